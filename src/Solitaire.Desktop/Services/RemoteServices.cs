using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>The remote services the settings name, over one HTTP client; what the settings leave out is not built, so it sends nothing.</summary>
public sealed class RemoteServices : IDisposable
{
    private readonly HttpClient? http;
    private readonly HttpRemoteConfig? config;
    private readonly NtfySubscription? messaging;

    public RemoteServices(ServicesSettings settings, IKeyValueStore store, ILog log)
    {
        Settings = settings;
        Dependencies = new ConfiguredServices(settings);
        if (!settings.HasServices)
            return;
        http = ServiceHttp.Create();
        if (settings.RemoteConfig is { } address)
            config = new HttpRemoteConfig(http, address, log);
        if (settings.PushServer is { } server)
            messaging = new NtfySubscription(http, server, InstallationId.Get(store), log);
    }

    public ServicesSettings Settings { get; }

    public IServicesSdk Dependencies { get; }

    public IRemoteConfigSdk? RemoteConfig => config;

    public IMessagingSdk? Messaging => messaging;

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
