/*
 * Exercises the bridge between game code and the analytics, rewarded video and link services on a
 * headless host with recording and scripted doubles. The constructor loads the Home scene and runs
 * one frame, so the bridge singleton exists before a test body starts. Most tests then call the
 * bridge, assert that nothing has happened yet, step the host and assert what was recorded.
 * Requests wait in queues that frames drain, so the number and place of the Step calls are part of
 * what is tested.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.services;

public class BridgeTests
{
    /// <summary>
    /// The same instance is handed to the SDK set, so HasVideo and ReportReward here act on the
    /// very requests the game code makes.
    /// </summary>
    private readonly ScriptedMediation mediation = new();
    private readonly TestSdks sdks;
    private readonly HeadlessHost host;

    public BridgeTests()
    {
        sdks = new TestSdks(mediation);
        host = GameHost.Create(sdks: sdks).Load(SceneNames.Home);
        host.Step();
    }

    private static Bridge Bridge => Bridge.instance!;

    private List<string> Sends => sdks.Analytics.Sends;

    /// <summary>
    /// Each row pairs a name with every send it must cause, in order: the event line first, then a
    /// track line only for a name that has a token.
    /// </summary>
    public static TheoryData<string, string[]> Events => new()
    {
        { "Win_First_Time", ["event Win_First_Time", "track k3vq7p"] },
        { "Win_3rd_Times", ["event Win_3rd_Times", "track m9ra2d"] },
        { "Win_Daily_Challenge_First_Time", ["event Win_Daily_Challenge_First_Time", "track p5wn8h"] },
        // The names are compared ordinally: a near miss has no token.
        { "win_3rd_times", ["event win_3rd_times"] },
        { "Win_3rd_Times ", ["event Win_3rd_Times "] },
        { "Level_Start", ["event Level_Start"] },
        { "", ["event "] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void SendEvent_logs_the_event_in_the_next_frame_and_tracks_only_its_own_token(string name, string[] expected)
    {
        Bridge.SendEvent(name);
        // Still empty, because the call only queues the event; the frame below sends it.
        Assert.Empty(Sends);

        host.Step();

        Assert.Equal(expected, Sends);
        Assert.All(sdks.Analytics.Events, e => Assert.Empty(e.Parameters));
    }

    [Fact]
    public void Events_of_a_frame_go_in_call_order_after_a_reward_action_queued_in_the_same_frame()
    {
        Bridge.ShowReward(() => Sends.Add("reward"));
        // This frame puts the video on show, so that the report below has a request to answer.
        host.Step();
        mediation.ReportReward();
        Bridge.SendEvent(GameConfig.Win_First_Time);
        Bridge.SendEvent("Second");
        Assert.Empty(Sends);

        // One frame drains the reward action and both events. The token of the first event goes
        // out right behind it, ahead of the second event.
        host.Step();

        Assert.Equal(["reward", "event Win_First_Time", "track k3vq7p", "event Second"], Sends);
    }

    [Fact]
    public void A_reward_reported_from_another_thread_runs_its_action_on_the_main_thread_in_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        Bridge.ShowReward(() => ranOn.Add(Environment.CurrentManagedThreadId));
        host.Step();
        Assert.Equal(1, mediation.Shows);

        mediation.ReportReward();
        Assert.Empty(ranOn);
        host.Step();

        Assert.Equal([mainThread], ranOn);
        // Thirty further frames show that the action is dropped after its run and does not repeat.
        host.Step(30);
        Assert.Single(ranOn);
    }

    [Fact]
    public void Of_two_requests_made_before_the_reward_only_the_second_action_runs()
    {
        var ran = new List<string>();
        Bridge.ShowReward(() => ran.Add("first"));
        Bridge.ShowReward(() => ran.Add("second"));
        host.Step();
        // Both requests reach the mediation, but there is room for one waiting action, so the
        // single report below runs the later one.
        Assert.Equal(2, mediation.Shows);

        mediation.ReportReward();
        host.Step(2);

        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void Without_a_video_nothing_happens_and_a_later_request_still_works()
    {
        mediation.HasVideo = false;
        // A copy, since the comparison below needs the values from before the request.
        var store = new Dictionary<string, object>(host.Store.Values);
        var logLines = host.Log.Infos.Count + host.Log.Errors.Count;
        var ran = 0;

        Bridge.ShowReward(() => ran++);
        host.StepSeconds(2);

        // The request still counts as a show; what is missing is the video, so the action stays
        // unrun.
        Assert.Equal((1, 0), (mediation.Shows, ran));
        Assert.Equal(store, host.Store.Values);
        Assert.Equal(logLines, host.Log.Infos.Count + host.Log.Errors.Count);
        Assert.Empty(Sends);
        // With all three queues empty, nothing left over from the failed request can run in a
        // later frame.
        Assert.Equal((0, 0, 0), (Bridge.ExecuteOnMainThread.Count, Bridge.QueueLogEvent.Count, ShowAds.Instance.ExecuteOnMainThread.Count));

        mediation.HasVideo = true;
        Bridge.ShowReward(() => ran++);
        host.Step();
        mediation.ReportReward();
        host.Step();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Copies_in_a_later_scene_remove_themselves_and_the_first_bridge_keeps_its_pending_sends()
    {
        var scenes = new SceneRegistry();
        // Adds no objects, so the singletons captured below do not come from a scene and the
        // copies in scene 1 are the later ones.
        scenes.Register("Empty", 0, _ => { });
        scenes.Register("WithCopies", 1, scene =>
        {
            scene.Add(new SceneObject("Bridge")).AddComponent<Bridge>();
            scene.Add(new SceneObject("ShowAds")).AddComponent<ShowAds>();
        });
        // Hides the field of the same name, so the sends counted below belong to this run alone.
        var sdks = new TestSdks(mediation);
        var run = new HeadlessHost(scenes);
        AppBootstrap.Start(run.Runtime, sdks.Platform);
        run.Load(0).Step();
        var bridge = Bridge.instance;
        var ads = ShowAds.mInstance;

        bridge!.SendEvent("Pending");
        // No frame is stepped between queueing the event and loading the scene, so the pending
        // send has to survive the load.
        run.Load(1);
        run.Step();

        Assert.Same(bridge, Bridge.instance);
        Assert.Same(ads, ShowAds.mInstance);
        // The copies' whole objects must go, not just their components.
        Assert.Empty(run.Scene.Roots);
        Assert.Equal(["event Pending"], sdks.Analytics.Sends);
        Assert.Single(run.Log.Infos, " showads Awake");
    }

    [Fact]
    public void Each_page_operation_opens_its_own_configured_address_and_nothing_when_its_page_is_not_configured()
    {
        // The order must match the expected addresses below. MoreGame is the operation that opens
        // PolicyPage.
        Action[] pages = [Bridge.OpenRate, Bridge.MoreGame, Bridge.OpenFacebook, Bridge.OpenInstagram, Bridge.OpenTwitter, Bridge.OpenYoutube];
        foreach (var open in pages)
            open();
        Assert.Empty(host.Services.OpenedLinks);

        Bridge.StorePage = "https://store.test/solitaire";
        Bridge.PolicyPage = "https://maker.test/policy";
        Bridge.FacebookPage = "https://maker.test/facebook";
        Bridge.InstagramPage = "https://maker.test/instagram";
        Bridge.TwitterPage = "https://maker.test/twitter";
        Bridge.YoutubePage = "https://maker.test/youtube";
        foreach (var open in pages)
            open();

        Assert.Equal(
            ["https://store.test/solitaire", "https://maker.test/policy", "https://maker.test/facebook", "https://maker.test/instagram",
             "https://maker.test/twitter", "https://maker.test/youtube"],
            host.Services.OpenedLinks);
    }

    [Fact]
    public void Without_a_store_page_rating_opens_nothing()
    {
        Assert.Null(Bridge.StorePage);

        Bridge.OpenRate();

        Assert.Empty(host.Services.OpenedLinks);
    }
}
