namespace Solitaire;

/// <summary>A failure of the push-messaging SDK that carries one of its error codes.</summary>
public sealed class MessagingException(MessagingError errorCode, string message) : Exception(message)
{
    public MessagingError ErrorCode { get; } = errorCode;
}
