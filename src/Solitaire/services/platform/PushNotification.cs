namespace Solitaire;

/// <summary>What a push message asks to show: a title and a body.</summary>
public sealed record PushNotification(string Title, string Body);
