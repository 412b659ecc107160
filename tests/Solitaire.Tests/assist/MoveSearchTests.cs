/*
 * Checks which moves the search counts as useful, on tables given as text and without a host or a
 * running game. CheckIsConnectEndGame answers whether the match can go on and looks through the
 * whole stock and waste, while CheckIsConnectHint picks what to show the player and is stricter.
 * Both return card and target pile in order, which the tests compare as text.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.assist;

public class MoveSearchTests
{
    /// <summary>
    /// Columns are piles 0 to 6 and foundations 7 to 10. An underscore marks a face-down card, the
    /// last card of a list is the top one, and -1 means that no card is remembered.
    /// </summary>
    private static MoveSearch Search(string[] columns, string[]? foundations = null, string waste = "", string stock = "",
        int lastToAce = -1, int lastFromAce = -1) =>
        new(TableSetup.Snapshot(columns, foundations, waste, stock), lastToAce, lastFromAce);

    /// <summary>
    /// Writes the entries in the map's order as card&gt;pile, so "9H&gt;1" is the 9 of hearts to
    /// the second column and a wrong order fails too.
    /// </summary>
    private static string Text(OrderedDictionary<int, int> map) => string.Join(" ", map.Select(e => $"{TableSetup.Name(e.Key)}>{e.Value}"));

    [Fact]
    public void A_move_that_uncovers_a_face_down_card_is_useful()
    {
        var search = Search(new[] { "_2D 9H", "TS" });
        Assert.Equal("9H>1", Text(search.CheckIsConnectEndGame()));
    }

    /// <summary>
    /// The queen can go onto the king of hearts and leave column 0 empty. That helps only if
    /// another king can use the space: the king of diamonds lies on a hidden 3 in the first row,
    /// but is already at the bottom of its column in the second.
    /// </summary>
    [Theory]
    [InlineData("_3C KD", true)]
    [InlineData("KD", false)]
    public void A_lone_queen_that_empties_its_column_is_useful_only_while_a_king_waits(string kingColumn, bool useful)
    {
        var search = Search(new[] { "QC", "KH", kingColumn });
        Assert.Equal(useful ? "QC>1" : "", Text(search.CheckIsConnectEndGame()));
    }

    [Fact]
    public void A_move_that_frees_a_card_for_its_foundation_gives_both_entries_in_order()
    {
        // The 7 of hearts takes the 6 along onto the 8 of clubs, which bares the 8 of spades for
        // pile 7. The freeing move comes first, as the second depends on it.
        var search = Search(new[] { "8S 7H 6C", "8C" }, new[] { "AS 2S 3S 4S 5S 6S 7S", "", "", "" });
        Assert.Equal("7H>1 8S>7", Text(search.CheckIsConnectEndGame()));
        Assert.Equal("7H>1 8S>7", Text(search.CheckIsConnectHint()));
    }

    [Fact]
    public void A_king_alone_at_the_bottom_of_a_column_never_moves()
    {
        // Moving to the empty column would only give the same table again.
        var search = Search(new[] { "KH", "" });
        Assert.Empty(search.CheckIsConnectEndGame());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(51)]
    public void A_king_alone_that_can_go_home_keeps_the_table_alive_but_is_no_hint(int lastFromAce)
    {
        const string upToQueen = "AH 2H 3H 4H 5H 6H 7H 8H 9H TH JH QH";
        // Hearts lie on the fourth foundation, pile 10. The result must be the same with card 51
        // remembered as with none.
        var search = Search(new[] { "KH", "" }, new[] { "", "", "", upToQueen }, lastFromAce: lastFromAce);
        Assert.Equal("KH>10", Text(search.CheckIsConnectEndGame()));
        Assert.Empty(search.CheckIsConnectHint());
    }

    [Fact]
    public void The_card_just_taken_off_a_foundation_is_not_offered_back_and_the_card_just_put_there_not_down()
    {
        // The 3 fits pile 7, and the next search without the memory offers just that, so the
        // remembered card alone makes this result empty.
        var back = Search(new[] { "3H", "" }, new[] { "AH 2H", "", "", "" }, lastFromAce: TableSetup.Id("3H"));
        Assert.Empty(back.CheckIsConnectEndGame());
        Assert.Equal("3H>7", Text(Search(new[] { "3H" }, new[] { "AH 2H", "", "", "" }).CheckIsConnectEndGame()));

        // The foundation's 3 of hearts could come down onto the 4 of clubs, where the waste's 2 of clubs would follow.
        var columns = new[] { "_4D 9S", "4C" };
        var foundations = new[] { "AH 2H 3H", "", "", "" };
        Assert.Equal("3H>1", Text(Search(columns, foundations, waste: "2C").CheckIsConnectEndGame()));
        Assert.Empty(Search(columns, foundations, waste: "2C", lastToAce: TableSetup.Id("3H")).CheckIsConnectEndGame());
    }

    [Fact]
    public void A_card_deep_in_the_waste_that_fits_keeps_the_table_alive_but_not_the_hint()
    {
        // The 8 of diamonds lies at the bottom of the waste and fits the 9 of spades. The hint
        // considers the top card alone, here a 2 that fits nowhere.
        var search = Search(new[] { "KH", "9S" }, waste: "8D 3C 2C");
        Assert.Equal("8D>1", Text(search.CheckIsConnectEndGame()));
        Assert.Empty(search.CheckIsConnectHint());
        // Without the waste no move is left, so the entry above came from there.
        Assert.Empty(Search(new[] { "KH", "9S" }).CheckIsConnectEndGame());
    }

    [Fact]
    public void A_card_anywhere_in_the_stock_that_fits_counts()
    {
        var search = Search(new[] { "KH", "9S" }, stock: "8H 3C 2C");
        Assert.Equal("8H>1", Text(search.CheckIsConnectEndGame()));
    }

    [Fact]
    public void The_hint_offers_the_waste_top_only_when_nothing_on_the_table_qualifies()
    {
        // The ace could start any of four empty foundations; the first, pile 7, is given. In the
        // second search it would fit as well, but the move on the table comes before it.
        Assert.Equal("AS>7", Text(Search(new[] { "KH" }, waste: "AS").CheckIsConnectHint()));
        Assert.Equal("9H>1", Text(Search(new[] { "_2D 9H", "TS" }, waste: "AS").CheckIsConnectHint()));
    }
}
