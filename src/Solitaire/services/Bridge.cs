namespace Solitaire;

/// <summary>The one way game code reaches outside services; what it hands back runs on the main thread, in its per-frame pass.</summary>
public sealed class Bridge : Singleton<Bridge>
{
    // Outside pages; the game has no configuration files, so they are fixed here.
    public const string PolicyUrl = "https://solitaire.example/privacy";
    public const string FacebookUrl = "https://solitaire.example/facebook";
    public const string InstagramUrl = "https://solitaire.example/instagram";
    public const string TwitterUrl = "https://solitaire.example/twitter";
    public const string YoutubeUrl = "https://solitaire.example/youtube";

    /// <summary>Attribution event tokens of the analytics events that have one.</summary>
    public static readonly IReadOnlyDictionary<string, string> AttributionTokens = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [GameConfig.Win_First_Time] = "k3vq7p",
        [GameConfig.Win_3rd_Times] = "m9ra2d",
        [GameConfig.Win_Daily_Challenge_First_Time] = "p5wn8h",
    };

    /// <summary>The game's store page, or null while none is configured; the rate popup is offered only with one.</summary>
    public string? StorePage { get; set; }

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

    /// <summary>Opens the store page; without one configured there is nothing to open.</summary>
    public void OpenRate()
    {
        if (StorePage is { } page)
            Open(page);
    }

    /// <summary>Opens the maker's policy page.</summary>
    public void MoreGame() => Open(PolicyUrl);

    public void OpenFacebook() => Open(FacebookUrl);

    public void OpenInstagram() => Open(InstagramUrl);

    public void OpenTwitter() => Open(TwitterUrl);

    public void OpenYoutube() => Open(YoutubeUrl);

    // The opener logs its own refusals and failures; the bridge reads no result.
    private void Open(string url) => _ = Runtime.Platform.Links.Open(url);
}
