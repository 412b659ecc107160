using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>The remote services the settings name, over one HTTP client; what the settings leave out is not built, so it sends nothing.</summary>
public sealed class RemoteServices : IDisposable
{
    /// <summary>The id of the last push message received, so the next run asks for those that came after it.</summary>
    public const string LS_PushLastMessage = "LS_PushLastMessage";

    private readonly IKeyValueStore store;
    private readonly HttpClient? http;
    private readonly HttpRemoteConfig? config;
    private readonly NtfySubscription? messaging;
    private string? keptMessageId;

    /// <param name="dataFolder">Where the promo videos are cached.</param>
    public RemoteServices(ServicesSettings settings, IKeyValueStore store, string dataFolder, ILog log)
    {
        this.store = store;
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
        {
            keptMessageId = store.GetString(LS_PushLastMessage);
            messaging = new NtfySubscription(http, server, InstallationId.Get(store), log) { LastMessageId = keptMessageId };
        }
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

    /// <summary>Stores the id of the last push message received, on the main thread, for the frame's writes to make it durable.</summary>
    public void KeepPushPosition()
    {
        if (messaging?.LastMessageId is not { } id || id == keptMessageId)
            return;
        store.SetString(LS_PushLastMessage, id);
        keptMessageId = id;
    }

    public void Dispose()
    {
        config?.Dispose();
        messaging?.Dispose();
        http?.Dispose();
    }
}
