namespace Solitaire;

/// <summary>The outside services the game reaches through the bridge and the ad wrapper: one set on the desktop, doubles in tests.</summary>
public sealed class ServicePlatform
{
    public required IAdMediationSdk Ads { get; init; }
    public required IAnalyticsSdk Analytics { get; init; }
    public required IAttributionSdk Attribution { get; init; }
    public required ISocialSdk Social { get; init; }
    public required ISolverWorker Solver { get; init; }
}
