/*
 * Covers the saved match from both ends: what the game writes to the store after a deal, a move or
 * a draw, and what it makes of that when a match is continued. The map is one string of 13 fields
 * separated by bars: columns 0 to 6, foundations 7 to 10, the waste and the stock, each a list of
 * card ids joined by underscores. The count of face-up cards is stored apart, one key for each
 * column. GameHost.Continue starts from a given store, so damaged or odd values are written there
 * first and the outcome is read from the game and the store.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.match;

public class SavedGameTests
{
    private static GamePlay Game => GamePlay.Instance;

    [Fact]
    public void The_deal_is_saved_with_thirteen_fields_and_face_counts_of_one()
    {
        var host = GameHost.Create().Load(SceneNames.GamePlayIndex);
        host.StepSeconds(4);
        var fields = host.Store.GetString(LocalStore.LS_Map).Split('|');

        Assert.Equal(13, fields.Length);
        // Fields 7 to 11 are the foundations and the waste, all empty after a deal. The seven
        // columns take 1 + 2 + ... + 7 = 28 cards, which leaves 24 for the stock.
        Assert.All(fields.Skip(7).Take(5), f => Assert.Equal("", f));
        Assert.Equal(24, fields[12].Split('_').Length);
        Assert.All(Enumerable.Range(0, 7), k => Assert.Equal(1, host.Store.GetInt(LocalStore.LS_Face_Count + k)));
        Assert.Equal(1, host.Store.GetInt(LocalStore.LS_Continue));
    }

    [Fact]
    public void Moves_and_draws_save_and_a_continued_game_rebuilds_faces_and_spacing()
    {
        // The other cards go to the bottom of the stock so that the table holds a whole deck and
        // can be continued.
        var rest = TableSetup.Rest("_QS _JD 9C 8H", "2C 3C 4C 5C");
        var host = TableSetup.Game(new[] { "_QS _JD 9C 8H", "" }, stock: rest + " 2C 3C 4C 5C");
        GameManager.Instance.IsDrawMode3 = true;
        Game.CardHide.Onclicked();
        host.Step(10);
        var map = host.Store.GetString(LocalStore.LS_Map);
        // The draw takes 5C, 4C and 3C one after the other from the top, so the waste field lists
        // them in that order and the stock field now ends with 2C.
        Assert.EndsWith($"|{Id("5C")}_{Id("4C")}_{Id("3C")}|{string.Join("_", rest.Split(' ').Select(Id))}_{Id("2C")}", map);
        Assert.Equal(2, host.Store.GetInt(LocalStore.LS_Face_Count + 0));

        GameHost.Continue(host.Store, 1.5);
        Assert.Equal("_QS _JD 9C 8H", TableSetup.Pile(0));
        Assert.Equal("5C 4C 3C", TableSetup.Pile(11));
        Assert.EndsWith("_2C", TableSetup.Pile(CardHide.StockCol));
        var dv = Game.Distance_Vertical;
        var top = Game.CardContainers[0].Owner.Position.Y;
        // The 8H is the fourth card. The two face-down cards above it take a third of the spacing
        // each and the face-up 9C a whole one, so it lies 5/3 of the spacing below the top of the
        // column.
        Assert.Equal(top - 2 * dv / 3 - dv, TableSetup.View("8H").Owner.Position.Y, 3);
        Assert.True(Game.IsPlaying);
    }

    /// <summary>
    /// The first three rows fail on the text itself: too few fields, a card that is no number, and
    /// the id 60 where ids end at 51. In the others, ids run suit by suit with 13 to a suit and the
    /// ace first, so 14 is the two of the second suit and the run 0 to 13 spills into that suit by
    /// one card. The array gives the face counts to store, from column 0 on.
    /// </summary>
    public static TheoryData<string, int[]> DamagedTables => new()
    {
        { "1_2|3", [] },
        { "x|||||||||||", [] },
        { "60||||||||||||", [] },
        // Positions no game can reach: a foundation out of order, one not started by its ace, one of two suits,
        // and a column whose top card lies face down.
        { Table(foundation: "1_0"), [] },
        { Table(foundation: "14"), [] },
        { Table(foundation: string.Join("_", Enumerable.Range(0, 14))), [] },
        { Table(column: "3_4"), [0] },
    };

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void A_damaged_saved_table_deals_a_new_game_with_one_log_line_and_stores_its_zeros_at_once(string map, int[] faces)
    {
        var store = new MemoryStore();
        store.SetString(LocalStore.LS_Map, map);
        for (var k = 0; k < faces.Length; k++)
            store.SetInt(LocalStore.LS_Face_Count + k, faces[k]);
        // The counters get values that a new game would not have, so it shows which are reset and
        // which are kept: the time and the moves go to 0, the hints stay at 4.
        store.SetInt(LocalStore.LS_Continue, 1);
        store.SetInt(LocalStore.LS_Hint, 4);
        store.SetInt(LocalStore.LS_Move_Count, 17);
        store.SetInt(LocalStore.LS_Time, 500);
        var host = GameHost.Continue(store, 0.6);

        // Leaving now and continuing must not bring the old clock and count to the new table.
        Assert.Equal((0, 0), (store.GetInt(LocalStore.LS_Time), store.GetInt(LocalStore.LS_Move_Count)));
        host.StepSeconds(4);
        Assert.Equal(28, Game.CardContainers.Take(7).Sum(p => p.listCards.Count));
        Assert.Single(host.Log.Errors, e => e.Contains("saved table"));
        Assert.Equal(GamePlay.MoveText(0), Game.txtMove.Text);
        Assert.Equal(0, store.GetInt(LocalStore.LS_Move_Count));
        // The new clock may have ticked by now, so the stored time is compared with the running
        // one and not with 0.
        Assert.Equal(Game.MatchTime, store.GetInt(LocalStore.LS_Time));
        Assert.Equal(4, store.GetInt(LocalStore.LS_Hint));
    }

    [Fact]
    public void Counters_stored_below_zero_read_as_0_when_a_game_is_continued()
    {
        var store = new MemoryStore();
        foreach (var key in new[] { LocalStore.LS_Hint, LocalStore.LS_Undo, LocalStore.LS_Time, LocalStore.LS_Move_Count })
            store.SetInt(key, -7);
        // The table itself is valid, with all 52 cards in the stock, so only the counters are out
        // of range.
        store.SetString(LocalStore.LS_Map, Table());
        store.SetInt(LocalStore.LS_Continue, 1);
        var host = GameHost.Continue(store, 0.6);

        Assert.Equal((0, 0, 0, 0), (Game.Hint, Game.Undo, Game.MatchTime, Game.Move_Count));
        Assert.Equal(("0", "00:00", GamePlay.MoveText(0)), (Game.txtHint.Text, Game.txtTime.Text, Game.txtMove.Text));
        // With no undo left, the undo button shows its video sign.
        Assert.True(Game.viewAdsUndo.Owner.ActiveSelf);
    }

    // A table holding every card once: the given column 0 and foundation 7, the rest in the stock.
    private static string Table(string column = "", string foundation = "")
    {
        // Empty arguments leave empty entries in the split, which are dropped before parsing. With
        // foundation 14, for example, field 7 holds that card and the stock the other 51.
        var used = (column + "_" + foundation).Split('_', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        var fields = new string[13];
        Array.Fill(fields, "");
        fields[0] = column;
        fields[7] = foundation;
        fields[12] = string.Join("_", Enumerable.Range(0, 52).Where(id => !used.Contains(id)));
        return string.Join("|", fields);
    }

    /// <summary>
    /// Column 0 holds one card and so cannot have two face up, and a count below zero fits no
    /// column.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 1, 1, 1, 1, 1 }, "column 0")]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, -1 }, "column 6")]
    public void Face_counts_that_do_not_fit_their_columns_are_refused(int[] faces, string reason)
    {
        var ids = Enumerable.Range(0, 52).Select(i => i.ToString()).ToList();
        var columns = new List<string>();
        var next = 0;
        // Column k takes the next k + 1 ids: 0, then 1_2, then 3_4_5, and so on up to id 27. The
        // stock gets 28 to 51.
        for (var k = 0; k < 7; k++)
        {
            columns.Add(string.Join("_", ids.Skip(next).Take(k + 1)));
            next += k + 1;
        }
        var map = string.Join("|", columns) + "|||||" + "|" + string.Join("_", ids.Skip(next));
        // The same map is accepted with one card face up in each column, so the refusal below can
        // only come from the face counts.
        Assert.NotNull(SavedTable.Parse(map, new[] { 1, 1, 1, 1, 1, 1, 1 }, out _));
        Assert.Null(SavedTable.Parse(map, faces, out var why));
        Assert.Contains(reason, why);
    }

    private static string Id(string card) => TableSetup.Id(card).ToString();
}
