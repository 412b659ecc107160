/*
 * Checks when a new deal asks for confirmation: over a started game, at the table and on the home
 * screen, but not over an untouched deal, a won game or a daily match. Each test first builds the
 * game's state, by a move or through the store, then asks for a deal and looks at popupConfirm.
 * Enter accepts the question and Escape declines it.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;
using Solitaire.Tests.match;

namespace Solitaire.Tests.ui;

public class PopupConfirmTests
{
    private static GamePlay Game => GamePlay.Instance;

    // A started game of one card drawn: the statistics' open game as the first move leaves it.
    private const string StartedGame = "1_0_1";

    /// <summary>
    /// Tapping 5H moves it onto 6C, so column 1 reads "6C 5H" and the move count is 1. The check on
    /// IsGameStarted makes a failed setup show here and not in the test that uses it.
    /// </summary>
    private static HeadlessHost StartedTable()
    {
        var host = TableSetup.Game(new[] { "_KS 5H", "6C" }, stock: MoveTests.LiveStock, store: MemoryStore.AfterTutorial());
        host.Tap(MoveTests.At("5H"));
        host.Step(30);
        Assert.True(Statistics.IsGameStarted);
        return host;
    }

    /// <summary>
    /// The N key and the given button are two ways to the same question; any door other than "key"
    /// taps the button.
    /// </summary>
    private static void Knock(HeadlessHost host, string door, Button button)
    {
        if (door == "key")
            host.Key(Key.N);
        else
            host.Tap(PopupHost.Centre(button));
    }

    [Theory]
    [InlineData("key", Key.Enter)]
    [InlineData("key", Key.Escape)]
    [InlineData("button", Key.Enter)]
    [InlineData("button", Key.Escape)]
    public void A_new_deal_over_a_started_game_asks_first_Enter_deals_and_Escape_keeps_playing(string door, Key answer)
    {
        var host = StartedTable();
        Knock(host, door, Game.btnRePlay);
        host.StepSeconds(0.5);
        Assert.True(Game.popupConfirm.Owner.ActiveSelf);
        // The table must stay as it was while the question is open.
        Assert.Equal("6C 5H", TableSetup.Pile(1));

        host.Key(answer);
        // Four seconds let a new deal finish before the table is read.
        host.StepSeconds(4);
        Assert.False(Game.popupConfirm.Owner.ActiveSelf);
        var dealt = answer == Key.Enter;
        // A new deal starts counting from 0, while playing on keeps the one move of 5H. The new
        // deal also counts as not started until it is played.
        Assert.Equal(dealt ? 0 : 1, Game.Move_Count);
        Assert.Equal(dealt, TableSetup.Pile(1) != "6C 5H");
        Assert.Equal(!dealt, Statistics.IsGameStarted);
    }

    [Theory]
    [InlineData("key", Key.Enter)]
    [InlineData("button", Key.Escape)]
    public void Play_on_the_home_screen_over_a_started_saved_game_asks_first(string door, Key answer)
    {
        // The saved game and the continue flag go into the store before the host is created, so
        // the home screen starts with them.
        var store = MemoryStore.AfterTutorial();
        store.SetString(Statistics.LS_Stats_Game, StartedGame);
        store.SetInt(LocalStore.LS_Continue, 1);
        var host = GameHost.Create(store: store).Load(SceneNames.Home);
        host.Step();
        var view = host.Scene.Roots[0].GetComponent<MainView>()!;
        Knock(host, door, view.btnPlay);
        host.StepSeconds(0.5);
        Assert.True(view.popupConfirm.Owner.ActiveSelf);
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);

        host.Key(answer);
        host.Step(2);
        Assert.Equal(answer == Key.Enter ? SceneNames.GamePlayIndex : SceneNames.Home, host.Scene.BuildIndex);
    }

    [Theory]
    [InlineData("untouched deal")]
    [InlineData("won game")]
    [InlineData("daily match")]
    public void An_untouched_deal_a_won_game_and_a_daily_match_deal_again_without_asking(string table)
    {
        var store = MemoryStore.AfterTutorial();
        HeadlessHost host;
        if (table == "daily match")
        {
            // The saved normal game is started, but the daily match is what the replay deals again.
            store.SetString(Statistics.LS_Stats_Game, StartedGame);
            host = GameHost.Create(store: store);
            // The manager exists once the host is created, and the daily date must be set before
            // the game scene loads, which then deals that match.
            var manager = GameManager.Instance;
            (manager.IsDailyGame, manager.YearMision, manager.MonthMision, manager.DayMision) = (true, 2026, 12, 23);
            host.Load(SceneNames.GamePlayIndex);
            host.StepSeconds(4);
        }
        else if (table == "won game")
        {
            host = TableSetup.OneMoveFromWin(store);
            host.Tap(MoveTests.At("KH"));
            host.StepSeconds(2);
            Assert.False(Game.IsPlaying);
        }
        else
            host = TableSetup.Game(new[] { "_KS 5H", "6C" }, stock: MoveTests.LiveStock, store: store);

        // Called directly, so all three tables take the same path whatever is on the screen.
        Game.OnReplay();
        host.Step();
        Assert.False(Game.popupConfirm.Owner.ActiveSelf);
        // The lock shows that a deal is under way; without this check a replay that did nothing
        // would pass too.
        Assert.True(Game.Islock);
    }
}
