namespace Solitaire;

/// <summary>A received push message: an optional notification, its sender, an optional link and its other values in their order.</summary>
public sealed record PushMessage(PushNotification? Notification, string From, Uri? Link, IReadOnlyList<KeyValuePair<string, string>> Data);
