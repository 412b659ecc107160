namespace Solitaire;

/// <summary>The outside services the game reaches through the bridge, the ad wrapper, the remote-services and the cross-promotion controllers: one set on the desktop, doubles in tests.</summary>
public sealed class ServicePlatform
{
    public required IAdMediationSdk Ads { get; init; }
    public required IAnalyticsSdk Analytics { get; init; }
    public required IAttributionSdk Attribution { get; init; }
    public required ISocialSdk Social { get; init; }
    public required ISolverWorker Solver { get; init; }
    public required IServicesSdk Dependencies { get; init; }

    /// <summary>The promo videos' cache files and downloads.</summary>
    public required IPromoVideos PromoVideos { get; init; }

    /// <summary>Plays the promo tile's video.</summary>
    public required IVideoPlayer VideoPlayer { get; init; }

    /// <summary>Reads texts aloud for a player who cannot see the table.</summary>
    public required ISpeech Speech { get; init; }

    /// <summary>The remote configuration; null when no address is configured.</summary>
    public IRemoteConfigSdk? RemoteConfig { get; init; }

    /// <summary>Push messages; null when no server is configured.</summary>
    public IMessagingSdk? Messaging { get; init; }

    /// <summary>The push-messaging topic the device subscribes to.</summary>
    public string Topic { get; init; } = ServiceControl.DefaultTopic;

    /// <summary>Wakes a frame loop that sleeps while nothing changes; any thread calls it after it queued main-thread work.</summary>
    public Action Wake { get; init; } = static () => { };
}
