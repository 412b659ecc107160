using Solitaire.Tests.Host;

namespace Solitaire.Tests.solver;

public class SolverTests
{
    private const string Clubs = "AC 2C 3C 4C 5C 6C 7C 8C 9C TC JC QC KC";
    private const string Diamonds = "AD 2D 3D 4D 5D 6D 7D 8D 9D TD JD QD KD";
    private const string Hearts = "AH 2H 3H 4H 5H 6H 7H 8H 9H TH JH QH KH";

    private static SolverResult Solve(TableSnapshot table, bool drawThree) =>
        new KlondikeSolver().Solve(SolverPosition.Of(table, drawThree));

    private static void AssertWinsByTheRules(Func<TableSnapshot> table, bool drawThree, int turnOvers = -1, string because = "")
    {
        var result = Solve(table(), drawThree);
        Assert.True(result.Outcome == SolveOutcome.Winnable, $"{because}: {result.Outcome}");
        var (end, turned) = LineReplay.Play(table(), drawThree, result.Line);
        Assert.True(LineReplay.IsWon(end));
        if (turnOvers >= 0)
            Assert.Equal(turnOvers, turned);
    }

    public static TheoryData<string, string[], string[], string, string> OneMoveFromWinning => new()
    {
        { "the last king on a column", ["KS"], ["AS 2S 3S 4S 5S 6S 7S 8S 9S TS JS QS", Clubs, Diamonds, Hearts], "", "" },
        { "the last king on the waste", [], [Clubs, "AS 2S 3S 4S 5S 6S 7S 8S 9S TS JS QS", Diamonds, Hearts], "KS", "" },
        { "the last king in the stock", [], [Clubs, Diamonds, Hearts, "AS 2S 3S 4S 5S 6S 7S 8S 9S TS JS QS"], "", "KS" },
    };

    [Theory]
    [MemberData(nameof(OneMoveFromWinning))]
    public void A_table_one_move_from_winning_is_won_by_that_move(string name, string[] columns, string[] foundations, string waste, string stock)
    {
        foreach (var drawThree in new[] { false, true })
        {
            var result = Solve(TableSetup.Snapshot(columns, foundations, waste, stock), drawThree);
            Assert.Equal(SolveOutcome.Winnable, result.Outcome);
            var moves = result.Line.Where(s => !s.IsDraw).ToList();
            Assert.True(moves.Count == 1, name);
            var empty = Array.FindIndex(foundations, f => f.Length < Clubs.Length);
            Assert.Equal(7 + empty, moves[0].To);
        }
    }

    [Fact]
    public void A_card_over_its_own_suits_lower_card_with_both_hosts_beneath_them_loses_the_table()
    {
        // 2S can go nowhere: its ace lies under it, and so do both red threes.
        var rest = TableSetup.Rest("3H 3D AS 2S", "AC 2C 3C 4C 5C 6C 7C 8C 9C TC JC QC KC AH 2H AD 2D", "3S 4H 4D")
            .Split(' ').Select(c => "_" + c);
        var table = TableSetup.Snapshot(["_3H _3D _AS 2S", "_4H _4D " + string.Join(" ", rest) + " 3S"],
            [Clubs, "AH 2H", "AD 2D", ""]);
        foreach (var drawThree in new[] { false, true })
            Assert.Equal(SolveOutcome.NotWinnable, Solve(table, drawThree).Outcome);
    }

    [Fact]
    public void Drawing_three_a_table_that_needs_its_waste_turned_over_is_won_through_the_turn()
    {
        // Seven lone spades block every column; of the waste and stock the 3S comes up only once the waste
        // is turned over and the draws of three fall differently.
        TableSnapshot Table() => TableSetup.Snapshot(["7S", "8S", "9S", "TS", "JS", "QS", "KS"],
            ["AS 2S", Clubs, Diamonds, Hearts], waste: "5S", stock: "6S 3S 4S");
        AssertWinsByTheRules(Table, drawThree: true, turnOvers: 1);
        AssertWinsByTheRules(Table, drawThree: false);
    }

    [Fact]
    public void A_stock_card_put_on_a_column_only_to_take_the_card_that_turns_one_over_is_not_passed_by()
    {
        // 7H lies on the face-down 7S and 6H and can go only onto the 8S of the stock, once that is on the 9D;
        // the other black eight is deep in its foundation and the spades wait for the 7S.
        TableSnapshot Table() => TableSetup.Snapshot(
            ["_6H _7S 7H", "9D", "_KH _QH _JH _TH _9H 8H", "_KS _QS _JS _TS 9S", "_KD _QD _JD TD"],
            [Clubs, "AS 2S 3S 4S 5S 6S", "AH 2H 3H 4H 5H", "AD 2D 3D 4D 5D 6D 7D 8D"], stock: "8S");
        foreach (var drawThree in new[] { false, true })
            AssertWinsByTheRules(Table, drawThree);
    }

    // Tables won only through a move made for the place it leaves: a run split so the card it lay on goes up, a
    // whole column moved off so that a king can take it.
    public static TheoryData<string, string[], string[]> WonThroughAPlace => new()
    {
        { "the card left goes up", ["_KD _QD _JD _TD _9D _7D _6D _5D 8H 7S", "8D", "_KS _QS _JS _TS _9S _8S _6S 9H", "_KH _QH _JH TH"],
            [Clubs, "AH 2H 3H 4H 5H 6H 7H", "AD 2D 3D 4D", "AS 2S 3S 4S 5S"] },
        { "a twin left bare goes up", ["_7C _6H 8S", "_KC _QC _JC _TC _9C 8C 7H", "_KH _QH _JH _TH _9H _8H _KS _QS _JS _TS 9S"],
            ["AC 2C 3C 4C 5C 6C", "AS 2S 3S 4S 5S 6S 7S", "AH 2H 3H 4H 5H", Diamonds] },
        { "a built card comes down so the one beneath it can take a card", ["_4C _2S 3S", "6C", "5C",
                "_KS _QS _JS _TS _9S _8S _7S _6S _5S _4S _KH _QH _JH _TH _9H _8H _7H _6H _KC _QC _JC _TC _9C _8C 7C"],
            ["AC 2C 3C", "AS", "AH 2H 3H 4H 5H", Diamonds] },
        { "a king takes the emptied column", ["9H", "_KS _9S TS", "_8H _KD _JD _TD _9D _8D _7D _6D _5D _4D _3D _2D _AD KH", "_QH _JH TH", "QS", "JS", "QD"],
            [Clubs, "AH 2H 3H 4H 5H 6H 7H", "", "AS 2S 3S 4S 5S 6S 7S 8S"] },
    };

    [Theory]
    [MemberData(nameof(WonThroughAPlace))]
    public void A_table_won_only_through_a_move_that_makes_a_place_is_won(string name, string[] columns, string[] foundations)
    {
        foreach (var drawThree in new[] { false, true })
            AssertWinsByTheRules(() => TableSetup.Snapshot(columns, foundations), drawThree, because: name);
    }

    public static TheoryData<bool, bool> DealKinds => new() { { false, false }, { false, true }, { true, false }, { true, true } };

    [Theory]
    [MemberData(nameof(DealKinds))]
    public void Every_winning_line_of_a_set_of_deals_wins_when_played_by_the_rules(bool uniform, bool drawThree)
    {
        var solver = new KlondikeSolver(capacity: 20_000);
        var won = 0;
        for (var seed = 1; seed <= 30; seed++)
        {
            var random = new SeededRandom(seed);
            var deal = uniform ? Utils.ShuffleListInt(Enumerable.Range(0, 52), random) : new DealGenerator(random).GetListCardId();
            var result = solver.Solve(SolverPosition.Deal(deal, drawThree));
            if (result.Outcome != SolveOutcome.Winnable)
                continue;
            won++;
            var (end, _) = LineReplay.Play(Dealt(deal), drawThree, result.Line);
            Assert.True(LineReplay.IsWon(end), $"seed {seed}");
        }
        Assert.True(won > 10);
    }

    [Fact]
    public void A_position_searched_twice_gets_the_same_answer_and_line()
    {
        var deal = new DealGenerator(new SeededRandom(3)).GetListCardId();
        var solver = new KlondikeSolver(capacity: 20_000);
        var first = solver.Solve(SolverPosition.Deal(deal, false));
        solver.Solve(SolverPosition.Deal(new DealGenerator(new SeededRandom(4)).GetListCardId(), true));
        var again = solver.Solve(SolverPosition.Deal(deal, false));
        Assert.Equal(first.Outcome, again.Outcome);
        Assert.Equal(first.Nodes, again.Nodes);
        Assert.Equal(first.Line, again.Line);
    }

    [Fact]
    public void A_deal_proved_lost_only_by_a_long_search_is_proved_lost()
    {
        // The game's deal 344 is proved lost drawing one after some 500,000 positions.
        var deal = new DealGenerator(new SeededRandom(344)).GetListCardId();
        Assert.Equal(SolveOutcome.NotWinnable, new KlondikeSolver().Solve(SolverPosition.Deal(deal, false)).Outcome);
    }

    // Uniform deals both lost drawing three: 2 takes some 2,400,000 positions drawing three but only
    // 12,000 drawing one; 682 is won drawing one.
    [Theory]
    [InlineData(2)]
    [InlineData(682)]
    public void A_deal_lost_drawing_three_is_proved_lost_whatever_drawing_one_says(int seed)
    {
        var deal = Utils.ShuffleListInt(Enumerable.Range(0, 52), new SeededRandom(seed));
        var result = new KlondikeSolver(capacity: 200_000).Solve(SolverPosition.Deal(deal, drawThree: true));
        Assert.Equal(SolveOutcome.NotWinnable, result.Outcome);
    }

    [Fact]
    public void A_search_that_runs_out_of_nodes_is_undecided()
    {
        var deal = new DealGenerator(new SeededRandom(5)).GetListCardId();
        var result = new KlondikeSolver().Solve(SolverPosition.Deal(deal, true), nodeBudget: 1);
        Assert.Equal(SolveOutcome.Undecided, result.Outcome);
        Assert.Empty(result.Line);
    }

    [Fact]
    public void Columns_in_another_order_are_one_position()
    {
        // Two tables that differ only in which column is which take the same search.
        string[] columns = ["_2D 9H", "TS", "_AD KH", "_3D QS JD", "", "", ""];
        var stock = TableSetup.Rest(columns);
        var a = Solve(TableSetup.Snapshot(columns, stock: stock), false);
        var b = Solve(TableSetup.Snapshot(columns.Reverse().ToArray(), stock: stock), false);
        Assert.Equal(a.Outcome, b.Outcome);
        Assert.Equal(a.Nodes, b.Nodes);
    }

    [Fact]
    public void Face_up_cards_on_either_twin_are_one_position()
    {
        // The 5H may lie on either black six; the tables differ in nothing else.
        string[] onSpades = ["_2D 6S 5H", "_AD 6C", "_3D QS JD", "", "", "", ""];
        string[] onClubs = ["_2D 6S", "_AD 6C 5H", "_3D QS JD", "", "", "", ""];
        var stock = TableSetup.Rest(onSpades);
        foreach (var drawThree in new[] { false, true })
        {
            var a = Solve(TableSetup.Snapshot(onSpades, stock: stock), drawThree);
            var b = Solve(TableSetup.Snapshot(onClubs, stock: stock), drawThree);
            Assert.Equal(a.Outcome, b.Outcome);
            Assert.Equal(a.Nodes, b.Nodes);
        }
    }

    [Fact]
    public void Two_columns_that_each_hide_what_the_other_needs_lose_without_a_search()
    {
        // The 5S can leave only onto a red six, and its ace lies under it; so with the 5C. Each column hides
        // its own red six and the other's.
        string[] columns = ["_AS _6H 5S", "_AC _6D 5C"];
        var table = TableSetup.Snapshot(columns, stock: TableSetup.Rest(columns));
        foreach (var drawThree in new[] { false, true })
        {
            var result = Solve(table, drawThree);
            Assert.Equal(SolveOutcome.NotWinnable, result.Outcome);
            Assert.Equal(0, result.Nodes);
        }
    }

    private static int[] Uniform(int seed) => Utils.ShuffleListInt(Enumerable.Range(0, 52), new SeededRandom(seed)).ToArray();

    private static int[] Deal39209() => ReferenceLine.Fixture("deal-39209.txt")[0].Split(' ')[1].Split(',').Select(int.Parse).ToArray();

    [Fact]
    public void Deals_won_only_through_cards_brought_back_from_the_foundations_are_never_called_lost()
    {
        // 9155 needs a queen from the waste put on a column so that a jack can come down onto it; 39209
        // needs eight cards brought down from the foundations in turn.
        var solver = new KlondikeSolver();
        Assert.NotEqual(SolveOutcome.NotWinnable, solver.Solve(SolverPosition.Deal(Uniform(9155), false)).Outcome);
        Assert.NotEqual(SolveOutcome.NotWinnable, solver.Solve(SolverPosition.Deal(Deal39209(), true)).Outcome);
    }

    // Tables along an outside solver's winning lines, each once called lost: the step after which the table is taken.
    public static TheoryData<string, bool, int> PositionsOnWinningLines => new()
    {
        { "uniform-d1-9155.line", false, 53 },
        // A waste card put down waits for a card under another one in its foundation: both come down first.
        { "uniform-d1-231.line", false, 188 },
        { "deal-39209-d3.line", true, 46 },
        { "uniform-d3-19.line", true, 125 },
        { "uniform-d3-22.line", true, 134 },
        { "uniform-d3-29.line", true, 56 },
        // Where the waste's top stands must stay apart from the rest of the position.
        { "uniform-d3-79.line", true, 10 },
        // A column emptied for a king that lies under a card of the waste, which must go first.
        { "uniform-d3-344.line", true, 43 },
        // Cards of two suits brought down from the foundations in turn, each onto the other.
        { "uniform-d1-41.line", false, 176 },
        // A waste card put on a column for a card that comes down onto it once the one above that has.
        { "uniform-d1-554.line", false, 193 },
    };

    [Theory]
    [MemberData(nameof(PositionsOnWinningLines))]
    public void A_table_on_a_known_winning_line_is_won_by_the_rules(string line, bool drawThree, int step)
    {
        var deal = line.StartsWith("deal-39209") ? Deal39209() : Uniform(int.Parse(line.Split('-', '.')[2]));
        var position = ReferenceLine.Along(deal, drawThree, ReferenceLine.Fixture(line)).ElementAt(step);
        AssertWinsByTheRules(() => Snapshot(position), drawThree);
    }

    private static TableSnapshot Snapshot(SolverPosition position)
    {
        string Pile(IEnumerable<int> ids, int faceDown = 0) =>
            string.Join(" ", ids.Select((id, i) => (i < faceDown ? "_" : "") + TableSetup.Name(id)));
        return TableSetup.Snapshot(position.Columns.Select((c, i) => Pile(c, position.FaceDown[i])).ToArray(),
            position.Foundations.Select(f => Pile(f)).ToArray(), Pile(position.Waste), Pile(position.Stock));
    }

    // A fresh deal as the game lays it: column k holds k + 1 cards, the top one face up.
    private static TableSnapshot Dealt(List<int> deal)
    {
        string Name(int id) => TableSetup.Name(id);
        var columns = new string[7];
        var at = 0;
        for (var c = 0; c < 7; c++)
        {
            columns[c] = string.Join(" ", deal.Skip(at).Take(c + 1).Select((id, i) => (i < c ? "_" : "") + Name(id)));
            at += c + 1;
        }
        return TableSetup.Snapshot(columns, stock: string.Join(" ", deal.Skip(28).Select(Name)));
    }
}
