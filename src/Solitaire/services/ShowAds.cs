using Solitaire.Engine;

namespace Solitaire;

/// <summary>Wraps the ad-mediation SDK: shows rewarded videos, fires the requester's success event on the main thread and reports ad revenue.</summary>
public sealed class ShowAds : Singleton<ShowAds>
{
    /// <summary>The mediation platform named in revenue reports: the game serves its own videos.</summary>
    public const string AdPlatform = "house";

    /// <summary>Work that the SDK's handlers hand to the main thread.</summary>
    public readonly MainThreadQueue ExecuteOnMainThread = new();

    /// <summary>The success event of the latest show request; replaced by each request, never cleared.</summary>
    public Action? onSuccessEvent;

    /// <summary>A rewarded video covers the game, from the SDK's opened report to its closed or failed one.</summary>
    public bool IsShowingAd { get; private set; }

    /// <summary>The living wrapper.</summary>
    public static ShowAds? mInstance => instance;

    protected override void Awake()
    {
        base.Awake();
        if (instance != this)
            return;
        var social = GameApplication.Services.Social;
        if (social.IsInitialized)
            social.ActivateApp();
        else
            social.Init(OnInitComplete, OnHideGame);
        Runtime.Platform.Log.Info(" showads Awake");
    }

    protected override void Start()
    {
        var sdk = GameApplication.Services.Ads;
        sdk.AdOpened += RewardedVideoAdOpenedEvent;
        sdk.AdClicked += RewardedVideoAdClickedEvent;
        sdk.AdClosed += RewardedVideoAdClosedEvent;
        sdk.AvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        sdk.AdStarted += RewardedVideoAdStartedEvent;
        sdk.AdEnded += RewardedVideoAdEndedEvent;
        sdk.AdShowFailed += RewardedVideoAdShowFailedEvent;
        sdk.AdRewarded += RewardedVideoAdRewardedEvent;
        sdk.ImpressionSucceeded += ImpressionSuccessEvent;
    }

    protected override void Update() => ExecuteOnMainThread.RunAll();

    /// <summary>Queues a show request; in the next pass it becomes the current success event and the SDK is asked for a video.</summary>
    public void ShowAd(Action onSuccessEvent) =>
        ExecuteOnMainThread.Enqueue(() =>
        {
            this.onSuccessEvent = onSuccessEvent;
            GameApplication.Services.Ads.ShowRewardedVideo();
        });

    /// <summary>The player has earned the reward: the current success event fires in the next pass, on the main thread.</summary>
    public void RewardedVideoAdRewardedEvent(AdPlacement placement) =>
        ExecuteOnMainThread.Enqueue(() => onSuccessEvent?.Invoke());

    /// <summary>Sends the revenue of a shown ad to analytics; a report without revenue sends nothing.</summary>
    public void ImpressionSuccessEvent(ImpressionData impressionData)
    {
        if (impressionData.Revenue is not { } revenue)
            return;
        GameApplication.Services.Analytics.LogEvent("ad_impression",
        [
            AnalyticsParameter.Of("ad_platform", AdPlatform),
            AnalyticsParameter.Of("ad_source", impressionData.AdNetwork),
            AnalyticsParameter.Of("ad_unit_name", impressionData.AdUnit),
            AnalyticsParameter.Of("ad_format", impressionData.InstanceName),
            AnalyticsParameter.Of("value", revenue),
            AnalyticsParameter.Of("currency", "USD"),
        ]);
    }

    // The SDK may report from a thread of its own.
    public void RewardedVideoAdOpenedEvent() => ExecuteOnMainThread.Enqueue(() => IsShowingAd = true);

    public void RewardedVideoAdClosedEvent() => ExecuteOnMainThread.Enqueue(() => IsShowingAd = false);

    public void RewardedVideoAdShowFailedEvent(string error) => ExecuteOnMainThread.Enqueue(() => IsShowingAd = false);

    // The other reports change nothing: a video that fails or closes early simply leaves the success event unfired.

    public void RewardedVideoAdClickedEvent(AdPlacement obj) { }

    public void RewardedVideoAvailabilityChangedEvent(bool available) { }

    public void RewardedVideoAdStartedEvent() { }

    public void RewardedVideoAdEndedEvent() { }

    public void OnInitComplete() { }

    /// <summary>The social SDK hides or shows the game; only worth a log line.</summary>
    public void OnHideGame(bool isGameShown) => Runtime.Platform.Log.Info("Social SDK: game shown " + isGameShown);
}
