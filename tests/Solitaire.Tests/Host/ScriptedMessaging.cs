namespace Solitaire.Tests.Host;

/// <summary>A push-messaging double: the test finishes the subscription and delivers messages and tokens, from whichever thread it likes.</summary>
public sealed class ScriptedMessaging : IMessagingSdk
{
    public bool TokenRegistrationOnInitEnabled { get; set; } = true;

    public TaskCompletionSource Subscription { get; } = new();

    /// <summary>The topics subscribed to, in order.</summary>
    public List<string> Topics { get; } = new();

    public event EventHandler<PushMessage>? MessageReceived;

    public event EventHandler<string>? TokenReceived;

    public bool HasHandlers => MessageReceived != null || TokenReceived != null;

    public Task SubscribeAsync(string topic)
    {
        Topics.Add(topic);
        return Subscription.Task;
    }

    public Task RequestPermissionAsync() => Task.CompletedTask;

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(this, message);

    public void DeliverToken(string token) => TokenReceived?.Invoke(this, token);
}
