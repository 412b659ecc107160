/*
 * Checks the full-screen rewarded video from request to closing, and when its reward is paid. A
 * test asks through Bridge.ShowReward, steps a frame so that the overlay shows, then moves time on
 * or taps. Once the clip is watched, the report arrives on a worker thread and the reward action
 * runs on the main thread in a later frame. The constructor loads the Home scene on a host shared
 * by most tests, while those about window size and margins build their own.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.services;

public class RewardedVideoOverlayTests
{
    private readonly TestSdks sdks = new();
    private readonly HeadlessHost host;

    public RewardedVideoOverlayTests()
    {
        host = GameHost.Create(sdks: sdks).Load(SceneNames.Home);
        host.Step();
    }

    /// <summary>
    /// The overlay lives among the persistent roots, not in the scene. Single fails the test if
    /// there is no root of that name or more than one.
    /// </summary>
    private RewardedVideoOverlay Overlay =>
        host.Runtime.Persistent.Roots.Single(r => r.Name == "RewardedVideo").GetComponent<RewardedVideoOverlay>()!;

    /// <summary>
    /// Read afresh at each use, so a tap goes to where the button is at that moment.
    /// </summary>
    private Vector2 ClosePosition => new(Overlay.btnClose.Owner.Position.X, Overlay.btnClose.Owner.Position.Y);

    private Vector3 PartPosition(string name) => Overlay.clip.Owner.Find(name)!.Position;

    [Fact]
    public void Watched_to_the_end_the_reward_comes_from_a_worker_thread_and_its_action_runs_once_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // Storing the thread id on each run lets one list prove both how often the action ran and
        // on which thread.
        var ranOn = new List<int>();
        var diamonds = GameManager.diamond;
        Bridge.Instance.ShowReward(() =>
        {
            ranOn.Add(Environment.CurrentManagedThreadId);
            GameManager.ChangeDiamond(GameConfig.Reward_Diamond);
        });
        host.Step();

        Assert.True(Overlay.IsShowing);
        Assert.Same(Overlay.Owner, host.Runtime.Persistent.Roots[^1]);
        Assert.Equal("5秒后获得奖励", Overlay.txtCountdown.Text);
        // The video covers the screen: a tap anywhere lands on it, never on the scene below.
        Assert.Same(Overlay.Owner, host.Runtime.HitTest(new Vector2(0f, -1f))!.Parent);
        Assert.True(PartPosition("King3").Y > 5f, "the kings start above the screen");

        // With 0.1 seconds left the text still says 1, so the countdown rounds up, and no reward
        // has been reported yet.
        host.StepSeconds(RewardedVideoOverlay.ClipLength - 0.1);
        Assert.Equal("1秒后获得奖励", Overlay.txtCountdown.Text);
        Assert.Empty(sdks.Reports.ReportThreads);

        host.StepUntil(() => Overlay.IsWatched, maxFrames: 12);
        // The report has already come in from another thread, but the action waits for the next
        // frame. Running it directly in the report would change the diamonds off the main thread.
        Assert.Empty(ranOn);
        Assert.NotEqual(mainThread, Assert.Single(sdks.Reports.ReportThreads));
        host.Step();

        Assert.Equal([mainThread], ranOn);
        Assert.Equal(diamonds + GameConfig.Reward_Diamond, GameManager.diamond);
        Assert.Equal("已获得奖励", Overlay.txtCountdown.Text);
        Assert.Equal(new Vector3(1.65f, -0.4f, 0f), PartPosition("King3"));
        Assert.True(Overlay.IsShowing, "the player closes the video");

        host.Tap(ClosePosition);
        host.Step(30);
        Assert.False(Overlay.IsShowing);
        // Closing after the reward must not pay a second time.
        Assert.Single(ranOn);
        Assert.Contains("Sounds/sfx_ui_select", host.Sound.Played);
    }

    [Fact]
    public void A_minimised_window_pauses_the_video_and_it_pays_only_once_watched()
    {
        var ran = 0;
        Bridge.Instance.ShowReward(() => ran++);
        host.Step();
        host.StepSeconds(2);
        // The countdown starts at 5, so ten minimised seconds would outlast the clip if it kept
        // running. The unchanged text shows that it stands still.
        var countdown = Overlay.txtCountdown.Text;

        host.Runtime.IsMinimized = true;
        host.StepSeconds(10);
        Assert.False(Overlay.IsWatched);
        Assert.Equal(0, ran);
        Assert.Equal(countdown, Overlay.txtCountdown.Text);

        host.Runtime.IsMinimized = false;
        // Only 2 + 2 = 4 seconds have now been watched, so the clip is not over. Counting the
        // minimised time would have ended it here.
        host.StepSeconds(2);
        Assert.False(Overlay.IsWatched);
        host.StepUntil(() => Overlay.IsWatched, maxFrames: 75);
        host.Step(2);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Closed_early_it_earns_nothing_and_the_next_video_plays_from_its_start()
    {
        var ran = 0;
        Bridge.Instance.ShowReward(() => ran++);
        host.Step();
        host.StepSeconds(3);

        host.Tap(ClosePosition);
        // Stepping on past the point where the clip would have ended shows that closing stopped
        // it, not merely hid it.
        host.StepSeconds(5);

        Assert.False(Overlay.IsShowing);
        Assert.Equal(0, ran);
        Assert.Empty(sdks.Reports.ReportThreads);

        Bridge.Instance.ShowReward(() => ran++);
        host.Step();
        Assert.True(Overlay.IsShowing);
        // A full 5 again, though the first video was closed after three seconds: the position does
        // not carry over.
        Assert.Equal("5秒后获得奖励", Overlay.txtCountdown.Text);
        host.StepUntil(() => Overlay.IsWatched);
        host.Step();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_video_asked_for_while_one_shows_is_refused_and_the_reward_goes_to_the_latest_request()
    {
        var ran = new List<string>();
        Bridge.Instance.ShowReward(() => ran.Add("first"));
        // No frame is stepped between the requests. The second starts no new video, yet its action
        // replaces the first one, so the video already under way pays "second" only.
        Bridge.Instance.ShowReward(() => ran.Add("second"));
        host.Step();

        Assert.Contains("A rewarded video is already showing.", host.Log.Infos);
        host.StepUntil(() => Overlay.IsWatched);
        host.Step();

        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void Tapping_the_video_reports_a_click_and_earns_nothing()
    {
        var clicks = 0;
        sdks.Ads.AdClicked += _ => clicks++;
        var ran = 0;
        Bridge.Instance.ShowReward(() => ran++);
        host.Step();

        host.Tap(new Vector2(0f, -1f));
        // The video is closed straight after the click, so the count of 0 shows that a click alone
        // does not pay.
        host.Tap(ClosePosition);

        Assert.Equal((1, 0), (clicks, ran));
        Assert.False(Overlay.IsShowing);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    public void The_close_button_and_the_countdown_stay_inside_the_visible_width(int width, int height)
    {
        var tall = GameHost.Create(width, height, sdks: new TestSdks()).Load(SceneNames.Home);
        tall.Step();
        Bridge.Instance.ShowReward(() => { });
        tall.Step();

        var overlay = tall.Runtime.Persistent.Roots.Single(r => r.Name == "RewardedVideo").GetComponent<RewardedVideoOverlay>()!;
        // The middle of the screen is x = 0, so the visible range runs from -edge to edge.
        // Positions are centres, which is why half the width is added for the button on the right
        // and taken off for the countdown on the left.
        var edge = tall.Runtime.WorldWidth / 2f;
        var close = overlay.btnClose.Owner;
        var countdown = overlay.txtCountdown.Owner;
        Assert.InRange(close.Position.X + close.Size.X / 2f, 0f, edge);
        Assert.InRange(countdown.Position.X - countdown.Size.X / 2f, -edge, 0f);
        Assert.Equal(2f * edge, overlay.Bar.Size.X, 3);
    }

    [Fact]
    public void While_the_video_shows_the_window_margins_show_its_picture_and_the_screens_own_again_afterwards()
    {
        var game = GameHost.Create(store: MemoryStore.AfterTutorial()).Load(SceneNames.GamePlayIndex);
        game.StepSeconds(1);
        // Background 2 is chosen so that the table's picture differs from the video's,
        // Backgrounds/0; with the same picture the swap could not be seen.
        GameManager.Instance.CurentBg = (BackgroundMode)2;
        GamePlay.Instance.ChangeBackground();
        var table = game.Runtime.Backdrop;
        Assert.Equal("Backgrounds/2", table?.Path);

        Bridge.Instance.ShowReward(() => { });
        game.Step(3);
        var overlay = game.Runtime.Persistent.Roots.Single(r => r.Name == "RewardedVideo").GetComponent<RewardedVideoOverlay>()!;
        Assert.True(overlay.IsShowing);
        Assert.Equal("Backgrounds/0", game.Runtime.Backdrop?.Path);

        game.Tap(new Vector2(overlay.btnClose.Owner.Position.X, overlay.btnClose.Owner.Position.Y));
        // The very same object has to come back, not just one with an equal path.
        Assert.Same(table, game.Runtime.Backdrop);
    }
}
