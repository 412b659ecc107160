namespace Solitaire;

/// <summary>The push-messaging SDK; it raises its events and finishes its tasks on threads of its own.</summary>
public interface IMessagingSdk
{
    /// <summary>Whether the SDK registers for a token by itself as it starts.</summary>
    bool TokenRegistrationOnInitEnabled { get; set; }

    event EventHandler<PushMessage>? MessageReceived;

    /// <summary>The device's registration token arrived.</summary>
    event EventHandler<string>? TokenReceived;

    /// <summary>Subscribes the device to the topic; the task ends when the server has taken the subscription.</summary>
    Task SubscribeAsync(string topic);

    /// <summary>Asks the player to allow notifications.</summary>
    Task RequestPermissionAsync();
}
