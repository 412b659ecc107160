/*
 * Checks how AdsInfor.ParseList reads the promo list: entries split by semicolons, fields by
 * dashes, in the order ID, video, page, name. One bad entry makes the whole result null, not a
 * shorter list.
 */
namespace Solitaire.Tests.crosspromo;

public class CrossAdsListTests
{
    /// <summary>
    /// An empty name is accepted as long as its dash is there, since the entry still has four
    /// fields.
    /// </summary>
    public static TheoryData<string, (int Id, string Video, string Game, string Name)[]> Lists => new()
    {
        { "1-a-b-x;2-c-d-y", [(1, "a", "b", "x"), (2, "c", "d", "y")] },
        // Fields after the fourth are ignored.
        { "5-a-b-c-d", [(5, "a", "b", "c")] },
        { "3-https://a.test/v.mp4-https://a.test/game-Spider", [(3, "https://a.test/v.mp4", "https://a.test/game", "Spider")] },
        { "7-v-g-", [(7, "v", "g", "")] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_gives_its_entries_in_order_with_the_video_before_the_page(string text, (int Id, string Video, string Game, string Name)[] expected)
    {
        var entries = AdsInfor.ParseList(text);

        Assert.NotNull(entries);
        Assert.Equal(expected, entries.Select(e => (e.ID, e.videoUrl!, e.GameUrl!, e.NameGame!)));
    }

    /// <summary>
    /// A closing semicolon leaves an empty, short last entry, and 99999999999 is beyond the range
    /// of a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("1-a-b-x;")]
    [InlineData("x-a-b-c")]
    [InlineData("1-a-b-x;2-c-d")]
    [InlineData("1.5-a-b-c")]
    [InlineData("99999999999-a-b-c")]
    // A "-" splits the fields, so an ID cannot be negative.
    [InlineData("-4-a-b-c")]
    [InlineData("")]
    public void A_list_with_any_short_entry_or_an_id_that_is_not_an_integer_is_rejected_whole(string text) =>
        Assert.Null(AdsInfor.ParseList(text));
}
