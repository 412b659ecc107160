using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>The remote services the settings name, over one HTTP client; what the settings leave out is not built, so it sends nothing.</summary>
public sealed class RemoteServices : IDisposable
{
    private readonly HttpClient? http;
    private readonly HttpRemoteConfig? config;
    private readonly NtfySubscription? messaging;

    /// <param name="dataFolder">Where the promo videos are cached.</param>
    public RemoteServices(ServicesSettings settings, IKeyValueStore store, string dataFolder, ILog log)
    {
        Settings = settings;
        Dependencies = new ConfiguredServices(settings);
        if (settings.HasServices)
            http = ServiceHttp.Create();
        PromoVideos = new PromoVideoFiles(dataFolder, http, log);
        if (http == null)
            return;
        if (settings.RemoteConfig is { } address)
            config = new HttpRemoteConfig(http, address, log);
        if (settings.PushServer is { } server)
            messaging = new NtfySubscription(http, server, InstallationId.Get(store), log);
    }

    public ServicesSettings Settings { get; }

    public IServicesSdk Dependencies { get; }

    public IRemoteConfigSdk? RemoteConfig => config;

    public IMessagingSdk? Messaging => messaging;

    /// <summary>The promo videos' cache files; with no service configured nothing is downloaded, and cached videos still play.</summary>
    public IPromoVideos PromoVideos { get; }

    /// <summary>Gives the bridge the configured pages; one left out stays null and is not offered.</summary>
    public void OfferPages(Bridge bridge)
    {
        bridge.StorePage = Settings.StorePage;
        bridge.PolicyPage = Settings.PolicyPage;
        bridge.FacebookPage = Settings.FacebookPage;
        bridge.InstagramPage = Settings.InstagramPage;
        bridge.TwitterPage = Settings.TwitterPage;
        bridge.YoutubePage = Settings.YoutubePage;
    }

    public void Dispose()
    {
        config?.Dispose();
        messaging?.Dispose();
        http?.Dispose();
    }
}
