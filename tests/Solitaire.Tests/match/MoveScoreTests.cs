/*
 * Tests the scoring rule alone, without a host or a table: MoveScore.Of gets the pile numbers, the
 * flags and the two cards directly. Each row is scored twice, once as a drag and once as a tap,
 * because the two can differ for the same move.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.match;

public class MoveScoreTests
{
    /// <summary>
    /// Null stays null and stands for no card uncovered or no card landed on.
    /// </summary>
    private static Card? C(string? name)
    {
        if (name == null)
            return null;
        var card = new Card();
        card.InitCard(TableSetup.Id(name));
        return card;
    }

    /// <summary>
    /// Piles 0 to 6 are columns, 7 to 10 foundations and 11 the waste, so 9 to 2 takes a card down
    /// from a foundation and costs 10. The rows hold no drag flag; the test passes it itself.
    /// </summary>
    [Theory]
    // source, target, by drag, target was empty, source emptied, turned up, uncovered, landed on, drag points, tap points
    [InlineData(3, 8, false, false, false, null, "5H", 10, 10)]
    [InlineData(11, 7, true, false, false, null, null, 10, 10)]
    [InlineData(8, 7, true, false, false, null, null, 0, 0)]
    [InlineData(11, 2, false, false, false, null, "8S", 5, 5)]
    [InlineData(9, 2, false, false, false, null, "8S", -10, -10)]
    [InlineData(1, 2, true, false, true, "_9C", null, 5, 0)]
    [InlineData(1, 2, false, true, false, null, "9S", 5, 0)]
    [InlineData(1, 2, false, false, true, "_9C", "9S", 5, 5)]
    [InlineData(1, 2, false, false, false, "8H", "9S", 5, 5)]
    [InlineData(1, 2, false, false, false, "9H", "9S", 0, 0)]
    public void Every_row_of_both_score_tables(int source, int target, bool targetEmpty, bool sourceEmptied, bool turned,
        string? uncovered, string? landedOn, int byDrag, int byTap)
    {
        // The underscore marks a face-down card and is no part of its name, so it goes before the
        // lookup.
        var u = C(uncovered?.TrimStart('_'));
        var l = C(landedOn);
        Assert.Equal(byDrag, MoveScore.Of(source, target, true, targetEmpty, sourceEmptied, turned, u, l));
        Assert.Equal(byTap, MoveScore.Of(source, target, false, targetEmpty, sourceEmptied, turned, u, l));
    }
}
