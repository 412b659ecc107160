/*
 * Checks how ServiceControl starts the remote services and reacts to their answers: the
 * configuration fetch, push messaging and the dependency check. Scripted doubles take the place of
 * the services, and a test settles their tasks or delivers messages itself, often from a worker
 * thread, then compares the log lines and recorded calls. Start loads the Home scene and steps one
 * frame, so whatever must be in place at start-up is set before it. Fetch results and tokens are
 * acted on in the next frame, while messages and subscription results are logged without one.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.services;

public class ServiceControlTests
{
    /// <summary>
    /// Built without a time zone kind, so its round-trip text in the throttled case ends without a
    /// zone suffix.
    /// </summary>
    private static readonly DateTime ThrottleEnd = new(2026, 12, 24, 3, 30, 0);

    /// <summary>
    /// The test keeps these two doubles and hands the same objects to the SDKs, so it can both
    /// steer the services and read what was asked of them.
    /// </summary>
    private readonly ScriptedRemoteConfig config = new();
    private readonly ScriptedMessaging messaging = new();
    private readonly TestSdks sdks;
    /// <summary>
    /// Unset until Start runs or a test builds its own host; Lines reads its log, so it cannot be
    /// used earlier.
    /// </summary>
    private HeadlessHost host = null!;

    public ServiceControlTests() => sdks = new TestSdks(remoteConfig: config, messaging: messaging);

    /// <summary>
    /// Set once a host has started the services, so it is read only after that.
    /// </summary>
    private static ServiceControl Control => ServiceControl.mInstance!;

    private HeadlessHost Start()
    {
        host = GameHost.Create(sdks: sdks).Load(SceneNames.Home);
        host.Step();
        return host;
    }

    /// <summary>The lines logged since the remote services started, the other services' lines left out.</summary>
    private List<string> Lines => host.Log.Infos.SkipWhile(l => l != "Fetching data...").Skip(1)
        .Where(l => !l.StartsWith("Social", StringComparison.Ordinal) && l != " showads Awake" && l != "Messaging initialized"
            && !l.StartsWith("RequestPermissionAsync", StringComparison.Ordinal))
        .ToList();

    /// <summary>
    /// How the fetch task ends. This is separate from the status the service reports, and the two
    /// may disagree.
    /// </summary>
    public enum Outcome { Completed, Faulted, Canceled }

    /// <summary>
    /// The task's outcome decides the first line and the reported status the second. A completed
    /// task with a pending status therefore logs success and then "still pending". The reason
    /// counts only for a failure, where Invalid adds no line, and the value 7 leads to the fallback
    /// line.
    /// </summary>
    public static TheoryData<Outcome, LastFetchStatus, FetchFailureReason, string[]> Fetches => new()
    {
        { Outcome.Completed, LastFetchStatus.Success, FetchFailureReason.Error, ["Fetch completed successfully!", "key: ad_inhouse"] },
        { Outcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Throttled, ["Fetch encountered an error.", "Fetch throttled until 2026-12-24T03:30:00.0000000"] },
        { Outcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, ["Fetch encountered an error.", "Fetch failed for unknown reason"] },
        { Outcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Invalid, ["Fetch encountered an error."] },
        { Outcome.Completed, LastFetchStatus.Pending, FetchFailureReason.Error, ["Fetch completed successfully!", "Latest Fetch call still pending."] },
        { Outcome.Canceled, LastFetchStatus.Failure, FetchFailureReason.Error, ["Fetch canceled.", "Fetch failed for unknown reason"] },
        { Outcome.Completed, (LastFetchStatus)7, FetchFailureReason.Error, ["Fetch completed successfully!", "default roi"] },
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public void A_finished_fetch_logs_its_outcome_and_acts_on_the_last_fetch_status(
        Outcome outcome, LastFetchStatus status, FetchFailureReason reason, string[] expected)
    {
        Start();
        // The defaults are set before the fetch is asked for, and both happen during start-up.
        Assert.Equal(["defaults ad_inhouse=", "fetch 0"], config.Calls);
        // The status has to be in place before the task is settled, because it is read when the
        // result is handled.
        config.Info = new FetchInfo(status, reason, ThrottleEnd);
        switch (outcome)
        {
            case Outcome.Completed:
                config.Fetch.SetResult();
                break;
            case Outcome.Faulted:
                config.Fetch.SetException(new InvalidOperationException("the service said no"));
                break;
            default:
                config.Fetch.SetCanceled();
                break;
        }
        // Settling the task logs nothing by itself; the result is handled in the next frame.
        Assert.Empty(Lines);
        host.Step();

        Assert.Equal(expected, Lines);
        // Activation follows the reported status, not the task: the completed but pending case
        // must not activate.
        Assert.Equal(status == LastFetchStatus.Success, config.Calls.Contains("activate"));
        // The default is an empty list, which is never handed on.
        Assert.DoesNotContain("InitCrossAds", host.Log.Infos);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void An_activated_configuration_lists_its_keys_in_its_own_order_and_hands_on_a_non_empty_cross_promotion_list()
    {
        Start();

        // The answer comes from a worker thread, as a real service may deliver it, and the step
        // below handles it.
        WorkerThreadCallbacks.RunOnWorker(() => config.Succeed(("theme", "dark"), ("ad_inhouse", "3-V-G-N"), ("zeta", "")));
        host.Step();

        // The cross-promotion controller reads the list in its own pass, later in the same frame.
        Assert.Equal(["Fetch completed successfully!", "key: theme", "key: ad_inhouse", "InitCrossAds", "key: zeta", "Downloading!V"], Lines);
        Assert.Equal(1, KAcrossinstall.instance!.CrossAdsTotal);
        // A result from another thread has to wake the app, so that a frame comes to handle it.
        Assert.True(sdks.Wakes > 0);
    }

    [Fact]
    public void An_empty_cross_promotion_list_is_skipped_without_a_line_beyond_its_key()
    {
        Start();

        // The key is present but its value is empty: it is listed like the others, yet no
        // InitCrossAds line follows and no download starts.
        config.Succeed(("ad_inhouse", ""));
        host.Step();

        Assert.Equal(["Fetch completed successfully!", "key: ad_inhouse"], Lines);
        Assert.Empty(((MemoryPromoVideos)sdks.PromoVideos).Downloads);
    }

    /// <summary>
    /// Absent parts produce no line. The first message has no notification, sender or link and logs
    /// only its data; the last has nothing at all and leaves just the heading.
    /// </summary>
    public static TheoryData<PushMessage, string[]> Messages => new()
    {
        {
            new PushMessage(null, "", null, [KeyValuePair.Create("a", "1"), KeyValuePair.Create("b", "2")]),
            ["Received a new message", "data:", "  a: 1", "  b: 2"]
        },
        {
            new PushMessage(new PushNotification("Daily", "A new challenge"), "com_tovarek_solitaire_klondike_free", new Uri("https://maker.test/daily"), []),
            ["Received a new message", "title: Daily", "body: A new challenge", "from: com_tovarek_solitaire_klondike_free", "link: https://maker.test/daily"]
        },
        { new PushMessage(null, "", null, []), ["Received a new message"] },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_is_logged_line_by_line_in_order(PushMessage message, string[] expected)
    {
        Start();
        // Counting the lines first lets the check skip the start-up log and compare only what this
        // message added.
        var before = host.Log.Infos.Count;

        // No frame is stepped afterwards, so the lines are written during delivery and not queued
        // for the main thread.
        WorkerThreadCallbacks.RunOnWorker(() => messaging.Deliver(message));

        Assert.Equal(expected, host.Log.Infos.Skip(before));
    }

    /// <summary>
    /// Each entry settles the subscription task in its own way. In the last one the task carries
    /// two exceptions, and each gets its own line in order; only a MessagingException is prefixed
    /// with its error code's name.
    /// </summary>
    public static TheoryData<Action<TaskCompletionSource>, string[]> Subscriptions => new()
    {
        { s => s.SetResult(), ["SubscribeAsync completed"] },
        { s => s.SetCanceled(), ["SubscribeAsync canceled."] },
        {
            s => s.SetException(new MessagingException(MessagingError.InvalidTopic, "the server answered 400")),
            ["SubscribeAsync encounted an error.", "Error.InvalidTopic: the server answered 400"]
        },
        {
            s => s.SetException([new HttpRequestException("connection refused"), new MessagingException(MessagingError.ServerError, "the server answered 502")]),
            ["SubscribeAsync encounted an error.", "connection refused", "Error.ServerError: the server answered 502"]
        },
    };

    [Theory]
    [MemberData(nameof(Subscriptions))]
    public void The_subscription_outcome_is_logged_with_the_error_code_name_and_no_stack_trace(Action<TaskCompletionSource> finish, string[] expected)
    {
        Start();
        var before = host.Log.Infos.Count;

        // The outcome is logged as soon as the task is settled, with no frame in between.
        finish(messaging.Subscription);

        Assert.Equal(expected, host.Log.Infos.Skip(before));
        // Stack trace frames contain " at ", so this catches an exception logged in full instead
        // of by its message.
        Assert.DoesNotContain(host.Log.Infos, l => l.Contains(" at ", StringComparison.Ordinal));
    }

    [Fact]
    public void Messaging_is_set_up_on_the_default_topic_without_registering_a_token_at_start_up()
    {
        Start();

        Assert.Equal(["com_tovarek_solitaire_klondike_free"], messaging.Topics);
        // Token registration at start-up has to be switched off even though the topic is
        // subscribed.
        Assert.False(messaging.TokenRegistrationOnInitEnabled);
        Assert.Contains("Messaging initialized", host.Log.Infos);
        Assert.Contains("RequestPermissionAsync completed", host.Log.Infos);
        Assert.Equal(DependencyStatus.Available, Control.dependencyStatus);
    }

    [Fact]
    public void A_token_from_a_background_thread_reaches_attribution_in_the_next_frame_on_the_main_thread_and_is_never_logged()
    {
        Start();
        var mainThread = Environment.CurrentManagedThreadId;
        const string token = "4f1c9a0e5b7d4c2a9e8f7a6b5c4d3e2f";

        WorkerThreadCallbacks.RunOnWorker(() => messaging.DeliverToken(token));
        Assert.Contains("Received a registration token", host.Log.Infos);
        // The arrival is logged straight away without the token itself, but nothing is sent yet:
        // the hand-over waits for the main thread.
        Assert.DoesNotContain(sdks.Analytics.Sends, s => s.StartsWith("push token", StringComparison.Ordinal));
        Assert.True(sdks.Wakes > 0);

        host.Step();

        Assert.Equal(["push token " + token], sdks.Analytics.Sends);
        Assert.Equal([mainThread], sdks.Analytics.PushTokenThreads);
        // Errors are searched as well as infos, so the token cannot slip into either log.
        Assert.DoesNotContain(host.Log.Infos.Concat(host.Log.Errors), l => l.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_dependency_check_that_reports_later_from_another_thread_sets_up_messaging_then_and_the_fetch_has_not_waited()
    {
        var check = new TaskCompletionSource<DependencyStatus>();
        // The check is still open when the app starts. Until it reports, the status is
        // UnavailableOther and no topic is subscribed, but the fetch has already been asked for.
        sdks.Dependencies.Check = check.Task;
        Start();
        Assert.Equal(DependencyStatus.UnavailableOther, Control.dependencyStatus);
        Assert.Empty(messaging.Topics);
        Assert.Equal(["defaults ad_inhouse=", "fetch 0"], config.Calls);

        // Messaging is set up once the check reports, and no frame is stepped before the topic is
        // expected.
        WorkerThreadCallbacks.RunOnWorker(() => check.SetResult(DependencyStatus.Available));

        Assert.Equal(["com_tovarek_solitaire_klondike_free"], messaging.Topics);
    }

    public static TheoryData<string, string> Unavailable => new()
    {
        { "missing", "UnavailableMissing" },
        // A check that fails outright counts as unavailable for another reason.
        { "failed", "UnavailableOther" },
    };

    [Theory]
    [MemberData(nameof(Unavailable))]
    public void Unavailable_services_log_one_error_line_with_the_status_and_leave_messaging_unset(string check, string status)
    {
        // The first case returns a status, while the second throws. The thrown one also logs its
        // message as an info line, and its status becomes UnavailableOther.
        sdks.Dependencies.Check = check == "missing"
            ? Task.FromResult(DependencyStatus.UnavailableMissing)
            : Task.FromException<DependencyStatus>(new InvalidOperationException("no services SDK"));
        Start();
        // Several frames are stepped to show that the error is logged once and not repeated in
        // each frame.
        host.Step(5);

        Assert.Equal(["Could not resolve all service dependencies: " + status], host.Log.Errors);
        Assert.Equal(check == "failed", host.Log.Infos.Contains("The dependency check failed: no services SDK"));
        Assert.Empty(messaging.Topics);
        Assert.False(messaging.HasHandlers);
        // The configuration fetch does not depend on the check, so it is asked for even here.
        Assert.Equal(["defaults ad_inhouse=", "fetch 0"], config.Calls);
    }

    [Fact]
    public void Without_configured_services_nothing_is_fetched_or_subscribed_and_one_plain_line_says_so()
    {
        // These SDKs get no scripted configuration or messaging. The same UnavailableMissing
        // status that logs an error when services are configured must log none here.
        var bare = new TestSdks();
        bare.Dependencies.Check = Task.FromResult(DependencyStatus.UnavailableMissing);
        host = GameHost.Create(sdks: bare).Load(SceneNames.Home);
        host.Step(5);

        Assert.DoesNotContain("Fetching data...", host.Log.Infos);
        Assert.DoesNotContain("Messaging initialized", host.Log.Infos);
        // Services left unconfigured are off, which is no error.
        Assert.Empty(host.Log.Errors);
        Assert.Single(host.Log.Infos, "No remote services are configured: they are off");
    }

    [Fact]
    public void A_second_controller_in_a_later_scene_removes_itself_and_the_first_keeps_its_handlers_until_it_goes()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", 0, _ => { });
        // This scene brings its own ServiceControl, while the first comes from the bootstrap below
        // and outlives scene changes.
        scenes.Register("WithCopy", 1, scene => scene.Add(new SceneObject("ServiceControl")).AddComponent<ServiceControl>());
        host = new HeadlessHost(scenes);
        AppBootstrap.Start(host.Runtime, sdks.Platform);
        host.Load(0).Step();
        var first = ServiceControl.mInstance;

        host.Load(1);
        host.Step(3);

        Assert.Same(first, ServiceControl.mInstance);
        // The copy was the scene's only object, so empty roots show that it removed itself.
        Assert.Empty(host.Scene.Roots);
        // One topic and one fetch mean the copy did not repeat the set-up. The handlers must also
        // survive its removal, or the first controller would stop receiving messages.
        Assert.Single(messaging.Topics);
        Assert.Single(config.Calls, c => c.StartsWith("fetch", StringComparison.Ordinal));
        Assert.True(messaging.HasHandlers);

        // Destroying the controller that owns the handlers has to detach them, so the messaging
        // service keeps no callbacks into a destroyed object.
        host.Runtime.Destroy(first!.Owner);
        host.Step();
        Assert.False(messaging.HasHandlers);
    }
}
