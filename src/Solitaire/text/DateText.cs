using System.Globalization;
using System.Text;

namespace Solitaire;

/// <summary>
/// Writes a date with a pattern of the text table in the current language: "yyyy" the year, "MMMM" the
/// month's name, "MM"/"M" and "dd"/"d" the month and day with or without a leading zero; other characters
/// are copied.
/// </summary>
public static class DateText
{
    public static string Format(DateTime date, GameText pattern) => Format(date, pattern.Value, Texts.Current);

    public static string Format(DateTime date, string pattern, Language language)
    {
        var text = new StringBuilder();
        var i = 0;
        while (i < pattern.Length)
        {
            var letter = pattern[i];
            var count = 1;
            while (i + count < pattern.Length && pattern[i + count] == letter)
                count++;
            text.Append((letter, count) switch
            {
                ('y', _) => date.Year.ToString(new string('0', count), CultureInfo.InvariantCulture),
                ('M', >= 3) => Texts.MonthNames[date.Month - 1].In(language),
                ('M', _) => Number(date.Month, count),
                ('d', _) => Number(date.Day, count),
                _ => new string(letter, count),
            });
            i += count;
        }
        return text.ToString();
    }

    private static string Number(int value, int digits) => value.ToString(digits >= 2 ? "D2" : "D", CultureInfo.InvariantCulture);
}
