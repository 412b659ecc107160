/*
 * Checks SafeFoundation.IsSafe against a table of cards and foundation heights, with the case's
 * name as the failure message.
 */
namespace Solitaire.Tests.solver;

/// <summary>
/// Ids run 13 to a suit from the ace at 0, so 3 * 13 + 2 is the three of hearts. In these cases a
/// card must be next on its own foundation, with the other colour built to two below it and its
/// colour's other suit to three below: a seven needs fives and a four.
/// </summary>
public class SafeFoundationTests
{
    // Heights by suit: spades, clubs, diamonds, hearts.
    [Theory]
    [InlineData("ace of hearts on an empty table", 3 * 13 + 0, new[] { 0, 0, 0, 0 }, true)]
    [InlineData("two of hearts with nothing else up", 3 * 13 + 1, new[] { 0, 0, 0, 1 }, true)]
    [InlineData("three of hearts over the black aces", 3 * 13 + 2, new[] { 1, 1, 0, 2 }, true)]
    [InlineData("three of hearts with a black ace missing", 3 * 13 + 2, new[] { 1, 0, 0, 2 }, false)]
    [InlineData("four of hearts needs the ace of diamonds up", 3 * 13 + 3, new[] { 2, 2, 0, 3 }, false)]
    [InlineData("four of hearts over black twos and the ace of diamonds", 3 * 13 + 3, new[] { 2, 2, 1, 3 }, true)]
    [InlineData("seven of spades over red fives and the four of clubs", 6, new[] { 6, 4, 5, 5 }, true)]
    [InlineData("seven of spades with the clubs at three", 6, new[] { 6, 3, 5, 5 }, false)]
    [InlineData("a card that is not its foundation's next", 3 * 13 + 5, new[] { 13, 13, 13, 3 }, false)]
    [InlineData("king of clubs over everything else", 25, new[] { 13, 12, 13, 13 }, true)]
    public void A_card_is_safe_only_when_no_column_can_still_need_it(string name, int cardId, int[] built, bool safe) =>
        Assert.True(SafeFoundation.IsSafe(cardId, built) == safe, name);
}
