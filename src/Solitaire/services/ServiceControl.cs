using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// Connects the game to the remote configuration and to push messages as it starts: it reads the
/// cross-promotion list and subscribes the device to the game's topic, logging every step and telling
/// the player nothing. SDK callbacks only queue work for the main thread.
/// </summary>
public sealed class ServiceControl : Singleton<ServiceControl>
{
    /// <summary>The application's package identifier with each "." made "_": push servers take topics of letters, digits, "_" and "-" only.</summary>
    public const string DefaultTopic = "com_tovarek_solitaire_klondike_free";

    /// <summary>The remote-configuration key of the cross-promotion list.</summary>
    public const string AdInhouse = "ad_inhouse";

    /// <summary>The one line of a start with no remote service configured.</summary>
    public const string NoServices = "No remote services are configured: they are off";

    /// <summary>Work that SDK callbacks hand to the main thread.</summary>
    public readonly MainThreadQueue ExecuteOnMainThread = new();

    /// <summary>The dependency check's result; unavailable until it reports.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The push-messaging topic.</summary>
    public string topic = DefaultTopic;

    private IMessagingSdk? handlersOn;

    /// <summary>The living instance.</summary>
    public static ServiceControl? mInstance => instance;

    private static ServicePlatform Services => GameApplication.Services;

    private static ILog Log => GameApplication.Runtime.Platform.Log;

    protected override void Start()
    {
        if (instance != this)
            return;
        topic = Services.Topic;
        // A game with nothing configured simply has its services off: there is no dependency to fail.
        if (Services.RemoteConfig == null && Services.Messaging == null)
        {
            Log.Info(NoServices);
            return;
        }
        FetchData();
        Then(Services.Dependencies.CheckAndFixDependenciesAsync(), check =>
        {
            // A check that failed outright is unavailable for a reason of its own.
            if (check.Exception is { } failure)
                Log.Info("The dependency check failed: " + failure.GetBaseException().Message);
            dependencyStatus = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus == DependencyStatus.Available)
                InitializeMessaging();
            else
                Log.Error("Could not resolve all service dependencies: " + dependencyStatus);
        });
    }

    protected override void Update() => ExecuteOnMainThread.RunAll();

    protected override void OnDestroy()
    {
        if (handlersOn == null)
            return;
        handlersOn.MessageReceived -= OnMessageReceived;
        handlersOn.TokenReceived -= OnTokenReceived;
        handlersOn = null;
    }

    /// <summary>Registers the defaults and fetches the remote configuration afresh; without a configured address nothing is asked.</summary>
    public void FetchData()
    {
        if (Services.RemoteConfig is not { } config)
            return;
        var defaults = new Dictionary<string, string>(StringComparer.Ordinal) { [AdInhouse] = "" };
        Log.Info("Fetching data...");
        Then(config.SetDefaultsAsync(defaults), _ => Post(() =>
            Then(config.FetchAsync(TimeSpan.Zero), fetch => Post(() => FetchComplete(fetch)))));
    }

    /// <summary>Logs how the fetch went and, after a successful one, queues the activation.</summary>
    public void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled)
            Log.Info("Fetch canceled.");
        else if (fetchTask.IsFaulted)
            Log.Info("Fetch encountered an error.");
        else if (fetchTask.IsCompleted)
            Log.Info("Fetch completed successfully!");
        // The reason is in the fetch information; reading the exception keeps it from being reported as unobserved.
        _ = fetchTask.Exception;

        var info = Services.RemoteConfig!.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                ExecuteOnMainThread.Enqueue(Activate);
                break;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    // In ISO 8601, as the remote configuration's own line above it.
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("O", CultureInfo.InvariantCulture));
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            default:
                Log.Info("default roi");
                break;
        }
    }

    /// <summary>Sets up push messages once the dependency check found the services available.</summary>
    public void InitializeMessaging()
    {
        if (Services.Messaging is not { } messaging)
            return;
        messaging.TokenRegistrationOnInitEnabled = false;
        messaging.MessageReceived += OnMessageReceived;
        messaging.TokenReceived += OnTokenReceived;
        handlersOn = messaging;
        Then(messaging.SubscribeAsync(topic), task => LogTaskCompletion(task, "SubscribeAsync"));
        Log.Info("Messaging initialized");
        Then(messaging.RequestPermissionAsync(), task => LogTaskCompletion(task, "RequestPermissionAsync"));
    }

    public void OnMessageReceived(object? sender, PushMessage e)
    {
        Log.Info("Received a new message");
        if (e.Notification is { } notification)
        {
            Log.Info("title: " + notification.Title);
            Log.Info("body: " + notification.Body);
        }
        if (e.From.Length > 0)
            Log.Info("from: " + e.From);
        if (e.Link is { } link)
            Log.Info("link: " + link);
        if (e.Data.Count == 0)
            return;
        Log.Info("data:");
        foreach (var (key, value) in e.Data)
            Log.Info("  " + key + ": " + value);
    }

    /// <summary>Hands the token to the attribution SDK in the next pass; the token itself never goes to the log.</summary>
    public void OnTokenReceived(object? sender, string token)
    {
        Log.Info("Received a registration token");
        Post(() => Services.Attribution.SetPushToken(token));
    }

    /// <summary>Logs how the task ended; true only when it completed without being cancelled or failing.</summary>
    public bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Log.Info(operation + " canceled.");
            return false;
        }
        if (task.IsFaulted)
        {
            Log.Info(operation + " encounted an error.");
            // The message only: a stack trace tells the player's log nothing.
            foreach (var error in task.Exception!.Flatten().InnerExceptions)
            {
                var prefix = error is MessagingException { ErrorCode: var code } ? "Error." + code + ": " : "";
                Log.Info(prefix + error.Message);
            }
            return false;
        }
        if (task.IsCompleted)
        {
            Log.Info(operation + " completed");
            return true;
        }
        return false;
    }

    private void Activate()
    {
        var config = Services.RemoteConfig!;
        // The values are read without waiting, as the SDK makes them active at once.
        _ = config.ActivateAsync();
        foreach (var key in config.Keys)
        {
            Log.Info("key: " + key);
            if (key == AdInhouse && config.GetValue(key) is { Length: > 0 } value)
                KAcrossinstall.Instance.InitCrossAds(value);
        }
    }

    // A continuation runs on the thread that finished its task, as an SDK's own callbacks do.
    private static void Then<T>(T task, Action<T> next) where T : Task =>
        task.ContinueWith(finished => next((T)finished), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private void Post(Action action)
    {
        ExecuteOnMainThread.Enqueue(action);
        Services.Wake();
    }
}
