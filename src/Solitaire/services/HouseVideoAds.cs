namespace Solitaire;

/// <summary>
/// The game's own ad mediation: its one rewarded video is a promo clip of the game, shown in an overlay
/// above every scene; like a vendor SDK it reports the reward from a thread of its own.
/// </summary>
public sealed class HouseVideoAds(ISdkCallbackThread reports) : IAdMediationSdk
{
    public static readonly AdPlacement DefaultPlacement = new("DefaultRewardedVideo");

    // A house ad earns nothing, so its impressions carry no revenue.
    private static readonly ImpressionData Impression = new("house", "rewarded_video", "promo_clip", null);

    // Built when a video is first asked for, then reused.
    private RewardedVideoOverlay? overlay;

    public event Action? AdOpened;
    public event Action<AdPlacement>? AdClicked;
    public event Action? AdClosed;
    public event Action<bool>? AvailabilityChanged;
    public event Action? AdStarted;
    public event Action? AdEnded;
    public event Action<string>? AdShowFailed;
    public event Action<AdPlacement>? AdRewarded;
    public event Action<ImpressionData>? ImpressionSucceeded;

    public void ShowRewardedVideo()
    {
        if (overlay is { IsShowing: true })
        {
            const string reason = "A rewarded video is already showing.";
            GameApplication.Runtime.Platform.Log.Info(reason);
            AdShowFailed?.Invoke(reason);
            return;
        }
        overlay ??= Build();
        overlay.Play();
        AvailabilityChanged?.Invoke(false);
        AdOpened?.Invoke();
        ImpressionSucceeded?.Invoke(Impression);
        AdStarted?.Invoke();
    }

    private RewardedVideoOverlay Build()
    {
        var built = RewardedVideoBuilder.Build();
        GameApplication.Runtime.Persistent.Add(built.Owner);
        built.Watched += OnWatched;
        built.Closed += OnClosed;
        built.Clicked += () => AdClicked?.Invoke(DefaultPlacement);
        return built;
    }

    private void OnWatched()
    {
        AdEnded?.Invoke();
        reports.Post(() => AdRewarded?.Invoke(DefaultPlacement));
    }

    private void OnClosed()
    {
        AdClosed?.Invoke();
        AvailabilityChanged?.Invoke(true);
    }
}
