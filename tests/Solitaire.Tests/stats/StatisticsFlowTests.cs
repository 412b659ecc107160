/*
 * Plays short games through the table and home scenes and checks what they leave in the stored
 * statistics. A test seeds a store, builds a table that is one tap from a win or has one harmless
 * move, acts on it, and reads the columns back through Statistics. The store outlives a host, so a
 * second host over the same store stands for a restart of the application. A game enters the
 * counts at its first move or draw, and an untouched deal leaves them alone.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;
using Solitaire.Tests.ui;
using static Solitaire.Tests.match.MoveTests;

namespace Solitaire.Tests.stats;

/// <summary>Which games the statistics count, played through the real scenes.</summary>
public class StatisticsFlowTests
{
    /// <summary>
    /// Read afresh at each use, because a flow can load the table scene again and the instance from
    /// before would then be stale.
    /// </summary>
    private static GamePlay Game => GamePlay.Instance;

    private const string Spades = "AS 2S 3S 4S 5S 6S 7S 8S 9S TS JS QS KS";
    private const string Hearts = "AH 2H 3H 4H 5H 6H 7H 8H 9H TH JH QH KH";
    private const string Diamonds = "AD 2D 3D 4D 5D 6D 7D 8D 9D TD JD QD KD";
    private const string ClubsToQueen = "AC 2C 3C 4C 5C 6C 7C 8C 9C TC JC QC";

    /// <summary>A table one tap from a win, and a table where the queen of hearts can go onto the king of clubs without ending anything.</summary>
    private static HeadlessHost NearWin(MemoryStore store) =>
        TableSetup.Game(new[] { "KC" }, new[] { Spades, Hearts, Diamonds, ClubsToQueen }, store: store);

    // The whole deck is on the table, so that the saved table can be continued.
    private static HeadlessHost OpenTable(MemoryStore store) =>
        TableSetup.Game(new[] { "KC", "QH", "_5S 9D" }, stock: TableSetup.Rest("KC QH 5S 9D"), store: store);

    /// <summary>
    /// The foundations hold 51 cards, so the tapped king of clubs is the last one and the single
    /// move ends the game. The frames let it land.
    /// </summary>
    private static void Win(HeadlessHost host)
    {
        host.Tap(At("KC"));
        host.Step(30);
    }

    /// <summary>
    /// The queen goes onto the king of clubs in the first pile. This is the cheapest way to turn an
    /// untouched deal into a started game.
    /// </summary>
    private static void MoveQueen(HeadlessHost host)
    {
        host.Tap(At("QH"));
        host.Step(30);
    }

    /// <summary>
    /// Leaves the table, waits for the home scene, and starts a new game from there. The four
    /// seconds at the end let the new deal finish before the columns are read.
    /// </summary>
    private static void PlayOnHome(HeadlessHost host)
    {
        Game.OnHome();
        host.Step(3);
        var home = host.Scene.Roots[0].GetComponent<MainView>()!;
        host.Press(home.btnPlay);
        Confirm(host);
        host.StepSeconds(4);
    }

    // Over a started game the new deal is asked for first; an untouched one deals at once.
    private static void Confirm(HeadlessHost host)
    {
        // The wait lets the question open before Enter answers it.
        host.StepSeconds(0.5);
        host.Key(Key.Enter);
    }

    /// <summary>Each flow, and the one-card column it leaves: started, won, current streak, longest streak.</summary>
    private static readonly Dictionary<string, Action<HeadlessHost, MemoryStore>> Flows = new()
    {
        ["win"] = (host, _) => Win(host),
        ["stuck table"] = (_, store) =>
        {
            // This flow builds its own table over the same store and ignores the host it is given,
            // whose deal was never touched and so is not counted. Drawing the 3C starts the game
            // and leaves no move to make, which ends the streak without a win.
            var host = TableSetup.Game(new[] { "KH", "9S" }, stock: "3C", store: store);
            Game.CardHide.Onclicked();
            host.Step(10);
        },
        ["replay button"] = (host, _) =>
        {
            MoveQueen(host);
            host.Tap(PopupHost.Centre(Game.btnRePlay));
            Confirm(host);
            host.StepSeconds(4);
        },
        ["N key"] = (host, _) =>
        {
            MoveQueen(host);
            host.Key(Key.N);
            Confirm(host);
            host.StepSeconds(4);
        },
        ["Play on the home screen"] = (host, _) =>
        {
            MoveQueen(host);
            PlayOnHome(host);
        },
        ["untouched deal replayed"] = (host, _) =>
        {
            // No Confirm here: with no move made, the N key deals without asking.
            host.Key(Key.N);
            host.StepSeconds(4);
        },
        ["untouched deal left by Play"] = (host, _) => PlayOnHome(host),
        ["continued after a restart, then won"] = (host, store) =>
        {
            host.Tap(At("QH"));
            host.Step(30);
            // A second host over the same store loads what the first one saved, as a restart
            // would.
            var again = GameHost.Create(store: store).Load(SceneNames.Home);
            again.Step();
            again.Press(again.Scene.Roots[0].GetComponent<MainView>()!.btnContinue);
            again.StepSeconds(2);
            Assert.Equal("KC QH", TableSetup.Pile(0));
            // The cards are swapped under the continued game without a new deal, so the win still
            // belongs to the game started before the restart and started stays at 1.
            TableSetup.Arrange(Game, new[] { "KC" }, new[] { Spades, Hearts, Diamonds, ClubsToQueen }, "", "");
            Win(again);
        },
    };

    /// <summary>
    /// The middle text seeds the column and the last one is started, won, streak and longest streak
    /// afterwards. A win over 4_2_0_2 gives 5 3 1 2, since a streak of 1 does not pass the longest
    /// of 2; over 4_2_2_2 both streaks rise to 3. A started game that is abandoned adds one start
    /// and sets the streak to 0, while an untouched deal changes nothing.
    /// </summary>
    [Theory]
    [InlineData("win", "", "1 1 1 1")]
    [InlineData("win", "4_2_0_2_200_120_400_3000", "5 3 1 2")]
    [InlineData("win", "4_2_2_2_200_120_400_3000", "5 3 3 3")]
    [InlineData("stuck table", "", "1 0 0 0")]
    [InlineData("stuck table", "4_3_3_3_200_120_400_3000", "5 3 0 3")]
    [InlineData("replay button", "4_3_3_3_200_120_400_3000", "5 3 0 3")]
    [InlineData("N key", "", "1 0 0 0")]
    [InlineData("Play on the home screen", "4_3_3_3_200_120_400_3000", "5 3 0 3")]
    [InlineData("untouched deal replayed", "4_3_3_3_200_120_400_3000", "4 3 3 3")]
    [InlineData("untouched deal left by Play", "4_3_3_3_200_120_400_3000", "4 3 3 3")]
    [InlineData("continued after a restart, then won", "", "1 1 1 1")]
    public void A_flow_counts_under_the_draw_mode_it_was_dealt_with(string flow, string before, string after)
    {
        var store = MemoryStore.AfterTutorial();
        store.SetString(Statistics.LS_Stats_One, before);
        store.SetString(Statistics.LS_Stats_Total, before);
        var host = flow == "win" ? NearWin(store) : OpenTable(store);
        Flows[flow](host, store);

        Assert.Equal(after, Counts(StatsColumn.DrawOne));
        Assert.Equal(after, Counts(StatsColumn.Total));
        Assert.Equal("0 0 0 0", Counts(StatsColumn.DrawThree));
    }

    [Fact]
    public void A_daily_match_counts_nothing_and_leaves_the_saved_normal_game_open()
    {
        var store = MemoryStore.AfterTutorial();
        MoveQueen(OpenTable(store));
        // Taken after the move, so the text already carries the started flag of the normal game.
        var normal = store.GetString(Statistics.LS_Stats_Game);

        var host = GameHost.Create(store: store);
        // The daily flags are set before the table scene is loaded, so that the scene begins as a
        // daily match.
        var manager = GameManager.Instance;
        (manager.IsDailyGame, manager.YearMision, manager.MonthMision, manager.DayMision) = (true, 2026, 12, 23);
        host.Load(SceneNames.GamePlayIndex);
        host.StepSeconds(4);
        TableSetup.Arrange(Game, new[] { "KC" }, new[] { Spades, Hearts, Diamonds, ClubsToQueen }, "", "");
        host.StepSeconds(3);
        Win(host);

        Assert.False(Game.IsPlaying);
        Assert.Equal(normal, store.GetString(Statistics.LS_Stats_Game));
        Assert.Equal("1 0 0 0", Counts(StatsColumn.Total));
        // Seconds of the daily match added to only one of the two columns would make these times
        // differ.
        Assert.Equal(Statistics.Read(StatsColumn.Total).TimePlayed, Statistics.Read(StatsColumn.DrawOne).TimePlayed);
    }

    /// <summary>
    /// The first two rows switch the mode before the first action, so the new mode counts; the last
    /// two switch after it, so the mode of the deal stays. In the third row, a game dealt with
    /// three cards and moved before the switch is still won under DrawThree.
    /// </summary>
    [Theory]
    [InlineData(false, "move", true, StatsColumn.DrawThree)]
    [InlineData(true, "draw", true, StatsColumn.DrawOne)]
    [InlineData(true, "move", false, StatsColumn.DrawThree)]
    [InlineData(false, "draw", false, StatsColumn.DrawOne)]
    public void A_game_counts_under_the_draw_mode_of_its_first_move_or_draw(bool dealtThree, string first, bool switchBefore, StatsColumn counted)
    {
        var store = MemoryStore.AfterTutorial();
        store.SetInt(LocalStore.LS_DrawMode, dealtThree ? 1 : 0);
        var host = OpenTable(store);
        if (switchBefore)
            GameManager.Instance.OpenDrawMode(!dealtThree);
        if (first == "move")
            MoveQueen(host);
        else
        {
            Game.CardHide.Onclicked();
            host.Step(30);
        }
        if (!switchBefore)
            GameManager.Instance.OpenDrawMode(!dealtThree);
        TableSetup.Arrange(Game, new[] { "KC" }, new[] { Spades, Hearts, Diamonds, ClubsToQueen }, "", "");
        Win(host);

        var other = counted == StatsColumn.DrawOne ? StatsColumn.DrawThree : StatsColumn.DrawOne;
        Assert.Equal("1 1 1 1", Counts(counted));
        Assert.Equal("0 0 0 0", Counts(other));
        Assert.Equal("1 1 1 1", Counts(StatsColumn.Total));
    }

    [Fact]
    public void A_win_keeps_its_time_moves_and_the_score_it_gained_since_its_deal()
    {
        var store = MemoryStore.AfterTutorial();
        // The score carries over between games, so the deal begins at 300 and only what is gained
        // above that may become the best score.
        store.SetString(LocalStore.LS_Score, "300");
        var host = NearWin(store);
        host.StepSeconds(5);
        Game.ChangeScore(40);
        Win(host);

        var r = Statistics.Read(StatsColumn.DrawOne);
        Assert.False(Game.IsPlaying);
        Assert.Equal((Game.MatchTime, 1, Game.Score - 300), (r.BestTime, r.FewestMoves, r.BestScore));
        // The winning move scores points too, so the gain exceeds the 40 added by hand.
        Assert.True(r.BestScore > 40);
        Assert.Equal(Game.MatchTime, r.TimePlayed);
        Assert.True(r.TimePlayed >= 5);
        Assert.Equal("", store.GetString(Statistics.LS_Stats_Game));
    }

    /// <summary>
    /// Only a strict improvement over an earlier value is a record. In the second row the streak
    /// reaches 1 against a longest of 2, one move ties the fewest, and a best time of 0 cannot be
    /// beaten. In the third row only the score beats its old value of -5. A first win has nothing
    /// to break, so the text stays empty.
    /// </summary>
    [Theory]
    [InlineData("1_1_1_1_5000_500_9999_5000", "新纪录：最长连胜、最短用时、最少步数", "New best: streak, time, moves")]
    [InlineData("3_2_0_2_0_1_9999_100", "", "")]
    [InlineData("3_1_0_1_0_1_-5_100", "新纪录：最高得分", "New best: score")]
    [InlineData("", "", "")]
    public void The_win_popup_names_the_records_the_win_broke_in_its_mode(string before, string chinese, string english)
    {
        var store = MemoryStore.AfterTutorial();
        store.SetString(Statistics.LS_Stats_One, before);
        var host = NearWin(store);
        Win(host);

        Assert.Equal(chinese, Game.popupWin.txtRecord.Text);
        // The label must follow a language switch while the popup is already open. The language is
        // static, so it is put back even when the assertion fails.
        Texts.Switch(Language.English);
        try
        {
            Assert.Equal(english, Game.popupWin.txtRecord.Text);
        }
        finally
        {
            Texts.Switch(Language.Chinese);
        }
    }

    private static string Counts(StatsColumn column)
    {
        var r = Statistics.Read(column);
        return $"{r.Started} {r.Won} {r.Streak} {r.LongestStreak}";
    }
}

