namespace Solitaire.Tests.Host;

/// <summary>The outside services of a headless run: the game's own rewarded videos (or a given mediation double) with recording doubles for the rest.</summary>
public sealed class TestSdks
{
    public TestSdks(IAdMediationSdk? ads = null) => Ads = ads ?? new HouseVideoAds(Reports);

    public WorkerThreadCallbacks Reports { get; } = new();
    public IAdMediationSdk Ads { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingSocial Social { get; } = new();
    public InlineSolverWorker Solver { get; } = new();

    public ServicePlatform Platform => new() { Ads = Ads, Analytics = Analytics, Attribution = Analytics, Social = Social, Solver = Solver };
}
