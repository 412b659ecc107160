/*
 * Checks that DateText.Format writes a date by a pattern in the language it is given, first with
 * literal patterns and then with the ones kept in Texts, where each entry holds a separate pattern
 * per language.
 */
namespace Solitaire.Tests.text;

public class DateTextTests
{
    [Theory]
    [InlineData(Language.English, "MMMM yyyy", "December 2026")]
    [InlineData(Language.English, "MMMM d", "December 5")]
    [InlineData(Language.Chinese, "yyyy年M月", "2026年12月")]
    [InlineData(Language.Chinese, "M月d日", "12月5日")]
    [InlineData(Language.Chinese, "MMMM", "十二月")]
    [InlineData(Language.English, "dd/MM", "05/12")]
    public void A_pattern_writes_the_date_in_its_language(Language language, string pattern, string text) =>
        Assert.Equal(text, DateText.Format(new DateTime(2026, 12, 5), pattern, language));

    [Fact]
    public void The_table_s_patterns_give_the_title_and_the_day()
    {
        // Month and day are both single digits, so a pattern that padded them with a zero would
        // fail here.
        var march = new DateTime(2027, 3, 9);
        Assert.Equal("March 2027", DateText.Format(march, Texts.MonthTitlePattern.English, Language.English));
        Assert.Equal("2027年3月", DateText.Format(march, Texts.MonthTitlePattern.Chinese, Language.Chinese));
        Assert.Equal("March 9", DateText.Format(march, Texts.DayPattern.English, Language.English));
        Assert.Equal("3月9日", DateText.Format(march, Texts.DayPattern.Chinese, Language.Chinese));
    }
}
