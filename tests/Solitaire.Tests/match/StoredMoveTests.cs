/*
 * Reads the durable part of the store after each frame to check that the table, the score, the
 * move count and the undo count change there together. Settled arranges a table and gets it
 * written as the starting state, and Stored takes a snapshot of the four values. Each test then
 * starts one action, steps frame by frame and compares the snapshots with the states allowed
 * before and after it.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.match;

/// <summary>What a kill at any frame leaves in the store: a move, an undo, a card of the automatic finish whole, or not at all.</summary>
public class StoredMoveTests
{
    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// The map and the undo count must already be there, or the lookup throws; Settled sees to
    /// that. The score and the move count may be missing and then read as 0. The score is stored as
    /// text, the two counts as numbers.
    /// </summary>
    private static (string Map, string Score, int Moves, int Undo) Stored(MemoryStore store) =>
        ((string)store.Durable[LocalStore.LS_Map], (string)store.Durable.GetValueOrDefault(LocalStore.LS_Score, "0"),
            (int)store.Durable.GetValueOrDefault(LocalStore.LS_Move_Count, 0), (int)store.Durable[LocalStore.LS_Undo]);

    // The arranged table, stored and flushed as the last settled state.
    private static HeadlessHost Settled(string[] columns, string[]? foundations = null, string stock = "")
    {
        var host = TableSetup.Game(columns, foundations, stock: stock);
        Game.ChangeUndo(3);
        Game.SaveMap();
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_frame_of_a_move_stores_its_table_score_and_count_together_or_none_of_them(bool byDrag)
    {
        var host = Settled(new[] { "_KS 5H", "6C" }, stock: MoveTests.LiveStock);
        var before = Stored(host.Store);
        if (byDrag)
        {
            host.PointerDown(MoveTests.At("5H"));
            host.PointerMove(MoveTests.At("6C"), 12);
            // Cards held by the pointer have not moved yet as far as the store is concerned; only
            // the release may change it.
            Assert.Equal(before, Stored(host.Store));
            host.PointerUp();
        }
        else
            host.Tap(MoveTests.At("5H"));

        // The first snapshot is taken before any further step, so the frame of the release or the
        // tap itself is covered too.
        var seen = new List<(string, string, int, int)>();
        for (var frame = 0; frame < 20; frame++)
        {
            seen.Add(Stored(host.Store));
            host.Step();
        }
        var after = Stored(host.Store);
        Assert.Equal(("5", 1), (after.Score, after.Moves));
        Assert.Equal($"{TableSetup.Id("6C")}_{TableSetup.Id("5H")}", after.Map.Split('|')[1]);
        // A snapshot with the new map but the old score would equal neither state and fail here.
        Assert.All(seen, state => Assert.Contains(state, new[] { before, after }));
    }

    [Fact]
    public void Each_card_of_the_automatic_finish_is_stored_with_its_ten_points()
    {
        // Two aces lie on the foundations at the start and three cards are still to go: 2H, 2S and
        // the AC from the stock.
        var host = Settled(new[] { "2H", "2S" }, new[] { "AH", "AS", "", "" }, stock: "AC");
        var start = long.Parse(Stored(host.Store).Score);
        Game.OnSolve();

        var scores = new HashSet<long>();
        for (var frame = 0; frame < 30; frame++)
        {
            host.Step();
            var (map, score, _, _) = Stored(host.Store);
            var onFoundations = map.Split('|').Skip(7).Take(4).Sum(f => f.Length == 0 ? 0 : f.Split('_').Length);
            // The two aces there from the start earn nothing. With four cards on the foundations,
            // for example, the stored score must be the start plus 20 in that same frame.
            Assert.Equal(start + 10 * (onFoundations - 2), long.Parse(score));
            scores.Add(long.Parse(score));
        }
        Assert.Equal(start + 30, scores.Max());
    }

    [Fact]
    public void An_undo_is_stored_with_the_undo_it_spent_and_a_continued_game_resumes_from_it()
    {
        // The rest of the deck goes to the stock because the game is continued at the end, which
        // needs a complete table.
        var host = Settled(new[] { "_KS 5H", "6C" }, stock: TableSetup.Rest("_KS 5H", "6C"));
        var dealt = Stored(host.Store).Map;
        host.Tap(MoveTests.At("5H"));
        host.Step(20);

        Game.OnReturn();
        for (var frame = 0; frame < 20; frame++)
        {
            host.Step();
            var (map, _, _, undo) = Stored(host.Store);
            // Either the undo is not stored yet, with 3 left and the moved table, or it is, with 2
            // left and the dealt table. Any mix of the two makes the sides differ.
            Assert.Equal(undo == 3, map != dealt);
        }
        // The undo changes neither the score nor the count.
        Assert.Equal((dealt, "5", 1, 2), Stored(host.Store));

        GameHost.Continue(host.Store, 1.5);
        // The KS is face down again after the restart, so the face counts were taken back along
        // with the map.
        Assert.Equal("_KS 5H", TableSetup.Pile(0));
        Assert.Equal("6C", TableSetup.Pile(1));
        Assert.Equal((5, 1, 2), (Game.Score, Game.Move_Count, Game.Undo));
    }
}
