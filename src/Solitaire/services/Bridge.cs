namespace Solitaire;

/// <summary>The one way game code reaches outside services; what it hands back runs on the main thread, in its per-frame pass.</summary>
public sealed class Bridge : Singleton<Bridge>
{
    /// <summary>The game's store page, or null while none is configured; the rate popup is offered only with one.</summary>
    public string? StorePage { get; set; }

    /// <summary>The maker's policy page; null when not configured.</summary>
    public string? PolicyPage { get; set; }

    public string? FacebookPage { get; set; }

    public string? InstagramPage { get; set; }

    public string? TwitterPage { get; set; }

    public string? YoutubePage { get; set; }

    /// <summary>Attribution event tokens of the analytics events that have one.</summary>
    public static readonly IReadOnlyDictionary<string, string> AttributionTokens = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [GameConfig.Win_First_Time] = "k3vq7p",
        [GameConfig.Win_3rd_Times] = "m9ra2d",
        [GameConfig.Win_Daily_Challenge_First_Time] = "p5wn8h",
    };

    /// <summary>Actions that must run on the main thread: reward callbacks.</summary>
    public readonly MainThreadQueue ExecuteOnMainThread = new();

    /// <summary>Pending analytics and attribution sends.</summary>
    public readonly MainThreadQueue QueueLogEvent = new();

    protected override void Update()
    {
        ExecuteOnMainThread.RunAll();
        QueueLogEvent.RunAll();
    }

    /// <summary>Asks for a rewarded video; <paramref name="e"/> runs on the main thread once the player has earned the reward, and never otherwise.</summary>
    public void ShowReward(Action e) => ShowAds.Instance.ShowAd(() => ExecuteOnMainThread.Enqueue(e));

    /// <summary>Queues one analytics send, and an attribution send for the events that have a token, for the next pass.</summary>
    public void SendEvent(string eventName) =>
        QueueLogEvent.Enqueue(() =>
        {
            var services = GameApplication.Services;
            services.Analytics.LogEvent(eventName, []);
            if (AttributionTokens.TryGetValue(eventName, out var token))
                services.Attribution.TrackEvent(token);
        });

    public void OpenRate() => Open(StorePage);

    /// <summary>Opens the maker's policy page.</summary>
    public void MoreGame() => Open(PolicyPage);

    public void OpenFacebook() => Open(FacebookPage);

    public void OpenInstagram() => Open(InstagramPage);

    public void OpenTwitter() => Open(TwitterPage);

    public void OpenYoutube() => Open(YoutubePage);

    // A page that is not configured opens nothing; the opener logs its own refusals and failures.
    private void Open(string? url)
    {
        if (url != null)
            _ = Runtime.Platform.Links.Open(url);
    }
}
