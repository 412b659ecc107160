/*
 * Exercises the solver's bounded table of positions: what it keeps when full, what it forgets, and
 * how it tells keys apart. Add gives a slot, or a negative number for a key already there, and
 * Done takes that slot with the size of the finished search.
 */
namespace Solitaire.Tests.solver;

public class SeenPositionsTests
{
    [Fact]
    public void A_table_with_no_room_left_forgets_no_position_the_search_is_still_inside()
    {
        // Done is never called here, so no entry may be dropped and only Full ends the loop,
        // possibly before all 16 places are taken.
        var seen = new SeenPositions(16);
        var kept = new List<ulong>();
        for (var key = 1UL; !seen.Full; key++)
            if (seen.Add(key, seen.HomeOf(key)) >= 0)
                kept.Add(key);
        Assert.InRange(kept.Count, 8, 16);
        Assert.All(kept, key => Assert.True(seen.Contains(key, seen.HomeOf(key))));
    }

    [Fact]
    public void Room_is_made_by_forgetting_a_position_whose_search_took_few_positions()
    {
        var seen = new SeenPositions(16);
        // The costly entry goes in first and must outlive 200 cheap ones, far more than 16 places
        // can hold.
        seen.Done(seen.Add(1000, seen.HomeOf(1000)), 100_000);
        for (var key = 1UL; key <= 200; key++)
            seen.Done(seen.Add(key, seen.HomeOf(key)), 1);
        Assert.False(seen.Full);
        Assert.True(seen.Contains(1000, seen.HomeOf(1000)));
        Assert.True(seen.Contains(200, seen.HomeOf(200)));
        Assert.False(seen.Contains(1, seen.HomeOf(1)));
    }

    [Fact]
    public void Keys_sharing_a_home_are_told_apart()
    {
        var seen = new SeenPositions(1024);
        // The home is passed apart from the key, so 5 and 6 can be made to collide on the home of
        // 7.
        Assert.True(seen.Add(5, seen.HomeOf(7)) >= 0);
        Assert.True(seen.Contains(5, seen.HomeOf(7)));
        Assert.False(seen.Contains(6, seen.HomeOf(7)));
        Assert.True(seen.Add(6, seen.HomeOf(7)) >= 0);
        Assert.True(seen.Add(5, seen.HomeOf(7)) < 0);
    }
}
