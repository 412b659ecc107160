namespace Solitaire.Tests.Host;

/// <summary>Mediation double: counts show requests, fails them while no video is available, and reports rewards from a thread of its own.</summary>
public sealed class ScriptedMediation : IAdMediationSdk
{
    public bool HasVideo { get; set; } = true;

    public int Shows { get; private set; }

    public event Action? AdOpened { add { } remove { } }
    public event Action<AdPlacement>? AdClicked { add { } remove { } }
    public event Action? AdClosed { add { } remove { } }
    public event Action<bool>? AvailabilityChanged { add { } remove { } }
    public event Action? AdStarted { add { } remove { } }
    public event Action? AdEnded { add { } remove { } }
    public event Action<string>? AdShowFailed;
    public event Action<AdPlacement>? AdRewarded;
    public event Action<ImpressionData>? ImpressionSucceeded;

    public void ShowRewardedVideo()
    {
        Shows++;
        if (!HasVideo)
            AdShowFailed?.Invoke("No fill");
    }

    /// <summary>Reports the reward from another thread and returns once the report was delivered.</summary>
    public void ReportReward() => WorkerThreadCallbacks.RunOnWorker(() => AdRewarded?.Invoke(new AdPlacement("DefaultRewardedVideo")));

    public void ReportImpression(ImpressionData data) => ImpressionSucceeded?.Invoke(data);
}
