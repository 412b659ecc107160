namespace Solitaire.Tests.Host;

/// <summary>Analytics and attribution double: every send in order, as "event NAME", "track TOKEN" or "push token TOKEN", with the parameters of each event.</summary>
public sealed class RecordingAnalytics : IAnalyticsSdk, IAttributionSdk
{
    private readonly Lock gate = new();

    /// <summary>What was sent, in order; a test may add its own marks to see where they fall among the sends.</summary>
    public List<string> Sends { get; } = new();

    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new();

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        lock (gate)
        {
            Sends.Add("event " + name);
            Events.Add((name, parameters));
        }
    }

    public void TrackEvent(string token)
    {
        lock (gate)
            Sends.Add("track " + token);
    }

    public void SetPushToken(string token)
    {
        lock (gate)
        {
            Sends.Add("push token " + token);
            PushTokenThreads.Add(Environment.CurrentManagedThreadId);
        }
    }

    /// <summary>The managed thread ids the push tokens were set on.</summary>
    public List<int> PushTokenThreads { get; } = new();
}
