namespace Solitaire;

/// <summary>The push-messaging SDK's error codes.</summary>
public enum MessagingError
{
    /// <summary>The server refused the topic.</summary>
    InvalidTopic = 0,

    /// <summary>The server wants credentials the game does not have.</summary>
    Unauthorized = 1,

    /// <summary>The server asked the game to come back later.</summary>
    TooManyRequests = 2,

    /// <summary>The server failed on its side.</summary>
    ServerError = 3,
}
