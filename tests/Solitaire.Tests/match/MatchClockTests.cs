/*
 * Checks that the match clock counts only while the player can see a dealt table. One test covers
 * the table in several ways and expects MatchTime and its stored copy to stand still, then
 * uncovers it and expects the count to go on. Another follows the clock from a new deal to its
 * first tick, and the last is the plain case without interruption. Time passes only when the host
 * is stepped, and MatchTime counts whole seconds, so longer spans allow one second of difference.
 */
using Solitaire.Tests.Host;
using Solitaire.Tests.ui;

namespace Solitaire.Tests.match;

public class MatchClockTests
{
    private static GamePlay Game => GamePlay.Instance;

    private static PopupSetting Settings => Game.popupSetting;

    /// <summary>
    /// The wait after the tap gives a popup time to open or close, so that taps can be chained
    /// through nested popups.
    /// </summary>
    private static void Tap(HeadlessHost host, Solitaire.Engine.Component view)
    {
        host.Tap(PopupHost.Centre(view));
        host.StepSeconds(0.6);
    }

    /// <summary>
    /// The video overlay hangs under the persistent roots and not in the scene. Single makes the
    /// test fail if there is none or more than one.
    /// </summary>
    private static RewardedVideoOverlay Video(HeadlessHost host) =>
        host.Runtime.Persistent.Roots.SelectMany(r => r.GetComponentsInChildren<RewardedVideoOverlay>()).Single();

    /// <summary>What covers the table, and how the player uncovers it.</summary>
    public static TheoryData<string, Action<HeadlessHost>, Action<HeadlessHost>> Covers => new()
    {
        { "settings", host => Tap(host, Game.btnSetting), host => Tap(host, Settings.btnExit) },
        { "customization",
            host => { Tap(host, Game.btnSetting); Tap(host, Settings.btnCustomize); },
            host => { Tap(host, Settings.popupCustomize.btnExit); Tap(host, Settings.btnExit); } },
        { "tutorial",
            host => { Tap(host, Game.btnSetting); Tap(host, Settings.btnHowToPlay); },
            host => { Tap(host, Settings.popupTutorial.btnClose); Tap(host, Settings.btnExit); } },
        { "rewarded video",
            host => { Game.ChangeHint(0); Tap(host, Game.btnHint); },
            host => Tap(host, Video(host).btnClose) },
        { "minimised window", host => host.Runtime.IsMinimized = true, host => host.Runtime.IsMinimized = false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void The_clock_stands_while_the_table_is_covered_and_runs_on_when_it_shows_again(string cover,
        Action<HeadlessHost> coverIt, Action<HeadlessHost> uncover)
    {
        var host = TableSetup.Game(new[] { "KS" }, stock: "2C 3C", store: MemoryStore.AfterTutorial());
        // Lets the clock run first, so that standing still afterwards means something.
        host.StepSeconds(3);

        coverIt(host);
        var covered = Game.MatchTime;
        host.StepSeconds(20);
        Assert.True(Game.MatchTime == covered, $"{cover}: {covered} became {Game.MatchTime}");
        // The default of -1 tells a missing entry from a stored zero. The stored time must match
        // as well, since a match resumed from it would otherwise show another time.
        Assert.Equal(covered, host.Store.GetInt(LocalStore.LS_Time, -1));

        uncover(host);
        Assert.False(Game.IsClockPaused, cover);
        var shown = Game.MatchTime;
        host.StepSeconds(10);
        // Uncovering can fall anywhere between two ticks, so ten seconds may show nine or ten of
        // them.
        Assert.InRange(Game.MatchTime - shown, 9, 10);
        Assert.Equal(Utils.TimeString(Game.MatchTime), Game.txtTime.Text);
    }

    public static TheoryData<string> NewDeals => new() { "replay mid-match", "next game after a win" };

    [Theory]
    [MemberData(nameof(NewDeals))]
    public void A_new_deal_starts_its_clock_when_the_cards_are_down(string way)
    {
        var store = MemoryStore.AfterTutorial();
        var host = way == "next game after a win" ? TableSetup.OneMoveFromWin(store) : TableSetup.Game(new[] { "KS", "9H" }, stock: "2C 3C", store: store);
        // Gives the old match some time on its clock; without it a clock that was not reset would
        // go unnoticed.
        host.StepSeconds(5.5);
        switch (way)
        {
            case "replay mid-match":
                Game.OnReplay();
                break;
            default:
                // The king of hearts is the winning move, and the wait lets the win popup appear
                // before its replay button is pressed.
                host.Tap(MoveTests.At("KH"));
                host.StepSeconds(0.7);
                Game.popupWin.buttonReplay.Click();
                break;
        }

        var dealt = false;
        // The label must read 00:00 on each frame until the cards are down. The bound of 600
        // frames turns a deal that never ends into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 600 && !dealt; frame++)
        {
            Assert.Equal("00:00", Game.txtTime.Text);
            host.Step();
            dealt = Game.IsPlaying && !Game.Islock;
        }
        Assert.True(dealt, way);
        Assert.Equal(0, Game.MatchTime);
        // Just over one second holds exactly one tick when counting starts as the table unlocks. A
        // clock started during the deal would already be ahead.
        host.StepSeconds(1.05);
        Assert.Equal(1, Game.MatchTime);
        Assert.Equal(1, store.GetInt(LocalStore.LS_Time));
    }

    [Fact]
    public void Uncovered_the_clock_ticks_once_a_second()
    {
        var host = TableSetup.Game(new[] { "KS" }, stock: "2C 3C", store: MemoryStore.AfterTutorial());
        var start = Game.MatchTime;

        host.StepSeconds(30);

        Assert.InRange(Game.MatchTime - start, 29, 30);
    }
}
