namespace Solitaire.Tests.Host;

/// <summary>The outside services of a headless run: the game's own rewarded videos (or a given mediation double) with recording doubles for the rest; remote services only when given.</summary>
public sealed class TestSdks
{
    public TestSdks(IAdMediationSdk? ads = null, ScriptedRemoteConfig? remoteConfig = null, ScriptedMessaging? messaging = null,
        IPromoVideos? promoVideos = null)
    {
        PromoVideos = promoVideos ?? new MemoryPromoVideos();
        Ads = ads ?? new HouseVideoAds(Reports);
        RemoteConfig = remoteConfig;
        Messaging = messaging;
    }

    public WorkerThreadCallbacks Reports { get; } = new();
    public IAdMediationSdk Ads { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingSocial Social { get; } = new();
    public InlineSolverWorker Solver { get; } = new();
    public ScriptedDependencies Dependencies { get; } = new();
    public ScriptedRemoteConfig? RemoteConfig { get; }
    public ScriptedMessaging? Messaging { get; }
    public IPromoVideos PromoVideos { get; }
    public RecordingVideoPlayer VideoPlayer { get; } = new();
    public RecordingSpeech Speech { get; } = new();

    /// <summary>How often a thread woke the frame loop.</summary>
    public int Wakes => wakes;

    private int wakes;

    public ServicePlatform Platform => new()
    {
        Ads = Ads,
        Analytics = Analytics,
        Attribution = Analytics,
        Social = Social,
        Solver = Solver,
        Dependencies = Dependencies,
        RemoteConfig = RemoteConfig,
        Messaging = Messaging,
        PromoVideos = PromoVideos,
        VideoPlayer = VideoPlayer,
        Speech = Speech,
        Wake = () => Interlocked.Increment(ref wakes),
    };
}
