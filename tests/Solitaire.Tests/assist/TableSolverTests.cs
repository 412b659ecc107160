/*
 * Checks the solver's two uses in the game: the verdict shown beside a table, and dealing again
 * until a deal is proved winnable. The settings are written to a store that the host starts with,
 * and a recording solver worker keeps the positions it was asked about, so tests can count and
 * inspect the questions. One test goes further and plays a line found by KlondikeSolver on the
 * real table, which shows that solver and game follow the same rules.
 */
using System.Numerics;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.assist;

public class TableSolverTests
{
    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// Gives an empty text while the label is hidden, so a verdict left in a hidden label does not
    /// count as shown.
    /// </summary>
    private static string Verdict => Game.tableSolver.txtVerdict.Owner.ActiveSelf ? Game.tableSolver.txtVerdict.Text : "";

    /// <summary>
    /// Writes both options even when off, so no test leans on the game's defaults.
    /// </summary>
    private static MemoryStore Store(bool verdict = false, bool winnableDeals = false)
    {
        var store = new MemoryStore();
        store.SetInt(SolverSettings.LS_ShowVerdict, verdict ? 1 : 0);
        store.SetInt(SolverSettings.LS_WinnableDeals, winnableDeals ? 1 : 0);
        return store;
    }

    private const string Clubs = "AC 2C 3C 4C 5C 6C 7C 8C 9C TC JC QC KC";

    /// <summary>
    /// In the first table the jack and queen of hearts go home, then the queen of spades, which
    /// frees the last kings. In the second only two black cards, the 2 and 3 of spades, are face
    /// up: the ace lies under the 2, and the red 3s and 4s that could take them are hidden, so
    /// nothing can move.
    /// </summary>
    public static TheoryData<string, string[], string[], string> Tables => new()
    {
        { "winnable", ["KS QH", "_KH QS", "JH"], [Clubs, "AD 2D 3D 4D 5D 6D 7D 8D 9D TD JD QD KD", "AS 2S 3S 4S 5S 6S 7S 8S 9S TS JS", "AH 2H 3H 4H 5H 6H 7H 8H 9H TH"], "可以获胜" },
        { "lost", ["_3H _3D _AS 2S", "_4H _4D " + string.Join(" ", TableSetup.Rest("3H 3D AS 2S", Clubs, "AH 2H AD 2D 3S 4H 4D").Split(' ').Select(c => "_" + c)) + " 3S"],
            [Clubs, "AH 2H", "AD 2D", ""], "已无法获胜" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void With_the_option_on_the_table_shows_its_verdict(string name, string[] columns, string[] foundations, string text)
    {
        var host = TableSetup.Game(columns, foundations, store: Store(verdict: true));
        Game.IsPlaying = true;
        host.Step(2);
        // Compared by hand so that a failure names the row and shows the text found.
        Assert.True(text == Verdict, $"{name}: \"{Verdict}\"");
    }

    [Fact]
    public void A_new_deal_clears_the_last_table_s_verdict_until_its_own_cards_are_down()
    {
        var host = TableSetup.Game(["KS QH", "_KH QS", "JH"], [Clubs, "AD 2D 3D 4D 5D 6D 7D 8D 9D TD JD QD KD", "AS 2S 3S 4S 5S 6S 7S 8S 9S TS JS", "AH 2H 3H 4H 5H 6H 7H 8H 9H TH"],
            store: Store(verdict: true));
        host.Step(2);
        // The old verdict has to be on screen first, or its absence after the replay would prove
        // nothing.
        Assert.Equal("可以获胜", Verdict);

        Game.OnReplay();
        host.Step();
        // Steps one frame at a time while the table is locked, so a stale verdict showing for a
        // single frame is caught.
        while (Game.Islock)
        {
            Assert.Equal("", Verdict);
            host.Step();
        }
    }

    [Fact]
    public void After_a_move_the_verdict_is_asked_again_for_the_new_table_and_shown()
    {
        var sdks = new TestSdks();
        // The jack of spades cannot go home before the 10, so a tap sends it to its only place,
        // the queen of hearts on column 0.
        var host = TableSetup.Game(["KS QH", "JS", "KH QS", "TS"], [Clubs, "AD 2D 3D 4D 5D 6D 7D 8D 9D TD JD QD KD", "AS 2S 3S 4S 5S 6S 7S 8S 9S", "AH 2H 3H 4H 5H 6H 7H 8H 9H TH JH"],
            store: Store(verdict: true), sdks: sdks);
        Game.IsPlaying = true;
        host.Step(2);
        // Kept as a base, so the checks below count only what the move adds.
        var asked = sdks.Solver.Asked.Count;
        Assert.Equal("可以获胜", Verdict);

        var jack = TableSetup.View("JS").Owner.Position;
        host.Tap(new Vector2(jack.X, jack.Y));
        host.StepSeconds(0.5);
        Assert.Equal("KS QH JS", TableSetup.Pile(0));
        Assert.Equal(asked + 1, sdks.Solver.Asked.Count);
        // The last card of column 0 in the question is the jack, so the solver was asked about the
        // table after the move and not before it.
        Assert.Equal(TableSetup.Id("JS"), sdks.Solver.Asked[^1].Columns[0][^1]);
        Assert.Equal("可以获胜", Verdict);
        // Each answer wakes a window that rests between frames.
        Assert.Equal(asked + 1, sdks.Wakes);

        // Nothing changed since: nothing is asked, and a language switch rewrites the verdict shown.
        GameManager.ChangeLanguage(Language.English);
        host.StepSeconds(1);
        Assert.Equal(asked + 1, sdks.Solver.Asked.Count);
        Assert.Equal("Winnable", Verdict);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dealt_games_winning_line_played_on_the_table_by_drags_and_stock_taps_wins_it(bool drawThree)
    {
        // Tries seeds until the solver proves a deal winnable, then plays that one and returns.
        // Lost or unproved deals are skipped.
        for (var seed = 1; ; seed++)
        {
            var store = MemoryStore.AfterTutorial();
            store.SetInt(LocalStore.LS_DrawMode, drawThree ? 1 : 0);
            var host = GameHost.Create(random: new SeededRandom(seed), store: store);
            host.Load(SceneNames.GamePlayIndex);
            // The deal must be down before the table is read, since the line is worked out from
            // this snapshot.
            host.StepSeconds(4);
            // The draw mode must match the one saved in the store, or the draws in the line would
            // turn up other cards than the table does.
            var result = new KlondikeSolver().Solve(SolverPosition.Of(TableSnapshot.Of(Game.CardContainers, Game.CardHide), drawThree));
            if (result.Outcome != SolveOutcome.Winnable)
                continue;

            foreach (var step in result.Line)
            {
                if (step.IsDraw)
                {
                    var stock = Game.CardHide.Owner.Position;
                    host.Tap(new Vector2(stock.X, stock.Y));
                }
                else
                {
                    // The card's top strip stays visible under the cards laid on it; the drop lands on the pile's own place.
                    var card = Game.dic_Cards[step.CardId];
                    // Checks that table and line still agree before the drag, so a divergence is
                    // reported at the first move that meets it.
                    Assert.Equal(step.From, card.Col);
                    var from = card.Owner.Position;
                    var to = Game.CardContainers[step.To].Owner.Position;
                    // Both ends carry the same offset, half the card's height less 0.12, so the
                    // card travels exactly from its own place to the pile's.
                    host.Drag(new Vector2(from.X, from.Y + card.Owner.Size.Y / 2f - 0.12f), new Vector2(to.X, to.Y + card.Owner.Size.Y / 2f - 0.12f));
                    Assert.True(step.To == card.Col, $"seed {seed}: {TableSetup.Name(step.CardId)} stays on {card.Col}, not on {step.To}");
                }
                // Lets the flight and any card turned up settle, as the next step takes the table
                // to be at rest.
                host.StepSeconds(0.4);
            }
            Assert.All(Enumerable.Range(7, 4), f => Assert.Equal(13, Game.CardContainers[f].listCards.Count));
            Assert.True(Game.popupWin.Owner.ActiveSelf);
            return;
        }
    }

    [Fact]
    public void With_the_option_off_nothing_is_asked_and_nothing_shows()
    {
        var sdks = new TestSdks();
        // The queen of hearts could take the jack, so there is a live table to judge and only the
        // option keeps the solver quiet.
        var host = TableSetup.Game(["KS QH", "JS"], store: Store(), sdks: sdks);
        Game.IsPlaying = true;
        host.Step(10);
        Assert.Empty(sdks.Solver.Asked);
        Assert.Equal("", Verdict);
    }

    private static (HeadlessHost Host, TestSdks Sdks) Dealt(int seed, bool daily = false)
    {
        var sdks = new TestSdks();
        var store = Store(winnableDeals: true);
        // The key ends in the year and month set on the manager below, and its 31 entries give
        // each day the same mission, so the daily game finds one for day 5.
        store.SetString("LS_Mission_202612", string.Join("-", Enumerable.Repeat((int)MissionType.Mission2, 31)));
        var host = GameHost.Create(random: new SeededRandom(seed), store: store, sdks: sdks);
        var manager = GameManager.Instance;
        (manager.IsDailyGame, manager.YearMision, manager.MonthMision, manager.DayMision) = (daily, 2026, 12, 5);
        host.Load(SceneNames.GamePlayIndex);
        host.StepSeconds(4);
        Assert.True(Game.IsPlaying);
        return (host, sdks);
    }

    [Fact]
    public void With_winnable_deals_on_the_game_deals_until_the_solver_proves_a_deal_winnable()
    {
        var tries = new List<int>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6, 7, 15 })
        {
            var (_, sdks) = Dealt(seed);
            // The verdict option is off in this store, so the questions counted are the deals
            // tried.
            tries.Add(sdks.Solver.Asked.Count);
            // The table on screen is the last deal asked about, and that one was proved.
            var dealt = SolverPosition.Of(TableSnapshot.Of(Game.CardContainers, Game.CardHide), drawThree: false);
            Assert.Equal(sdks.Solver.Asked[^1].Columns, dealt.Columns);
            Assert.Equal(sdks.Solver.Asked[^1].Stock, dealt.Stock);
            // Uses the game's own node budget, so the proof is repeated under the limit the deal
            // was accepted with.
            Assert.Equal(SolveOutcome.Winnable, new KlondikeSolver().Solve(dealt, GamePlay.WinnableDealNodeBudget).Outcome);
        }
        // At least one seed must have needed a second deal, or dealing again would not have been
        // tested at all.
        Assert.Contains(tries, t => t > 1);
        Assert.All(tries, t => Assert.InRange(t, 1, GamePlay.WinnableDealTries));
    }

    [Fact]
    public void A_daily_game_is_dealt_as_it_is()
    {
        // Winnable deals are switched on here too, so it is the daily flag that keeps the solver
        // from being asked.
        var (_, sdks) = Dealt(2, daily: true);
        Assert.Empty(sdks.Solver.Asked);
    }
}
