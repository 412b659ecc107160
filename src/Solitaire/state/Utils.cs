using System.Globalization;
using System.Text;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Stateless helpers for the texts the screens show, time stamps, month lengths and list shuffles.</summary>
public static class Utils
{
    /// <summary>The alphabet of <see cref="GetRandomString"/>.</summary>
    public const string randomString = "0123456789abcdefghijklmnopqrstuvwxyz";

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    // The "K" band starts at ten thousand: 1,000 to 9,999 are shown in full.
    private static readonly (long Threshold, double Divisor, string Suffix)[] NumberBands =
    [
        (1_000_000_000_000, 1e12, "L"),
        (1_000_000_000, 1e9, "B"),
        (1_000_000, 1e6, "M"),
        (10_000, 1e3, "K"),
    ];

    /// <summary>Milliseconds from 1970-01-01 00:00:00 to <paramref name="time"/>, read as a raw clock value (no time-zone conversion).</summary>
    public static long TimeStemp(DateTime time) => (long)(time - Epoch).TotalMilliseconds;

    /// <summary>Whole days from 1970-01-01 00:00:00 to <paramref name="time"/>, truncated toward zero.</summary>
    public static long TimeStampDay(DateTime time) => (long)(time - Epoch).TotalDays;

    /// <summary>A match clock text "MM:SS"; minutes keep growing past 99 and negative times show "00:00".</summary>
    public static string TimeString(long time) => getT(time / 60) + ":" + getT(time % 60);

    /// <summary>At least two digits; a negative number shows "00".</summary>
    public static string getT(long number) =>
        number < 0 ? "00" : number.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>A score padded with zeros to five digits; a negative score shows "00000".</summary>
    public static string GetStringScore(long number) =>
        number < 0 ? "00000" : number.ToString("D5", CultureInfo.InvariantCulture);

    /// <summary>A compact number with no fraction digit: 15500 gives "16K".</summary>
    public static string FormatNumber1(long num) => FormatCompact(num, 0);

    /// <summary>A compact number with at most one fraction digit: 15500 gives "15.5K", 10000 gives "10K".</summary>
    public static string FormatNumber(long num) => FormatCompact(num, 1);

    private static string FormatCompact(long num, int fractionDigits)
    {
        foreach (var (threshold, divisor, suffix) in NumberBands)
        {
            if (num < threshold)
                continue;
            double shown = Math.Round(num / divisor, fractionDigits, MidpointRounding.AwayFromZero);
            // "0.#" leaves out a fraction digit of 0 together with the point.
            return shown.ToString(fractionDigits == 0 ? "0" : "0.#", CultureInfo.InvariantCulture) + suffix;
        }
        return num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A shuffled copy of <paramref name="list"/>, drawn from the game's random source.</summary>
    public static List<int> ShuffleListInt(IEnumerable<int> list) => ShuffleListInt(list, GameApplication.Runtime.Platform.Random);

    /// <summary>A shuffled copy of <paramref name="list"/> (Fisher–Yates, drawing R(0, n) for n from the length down to 2).</summary>
    public static List<int> ShuffleListInt(IEnumerable<int> list, IRandomSource random)
    {
        var copy = new List<int>(list);
        for (int n = copy.Count; n > 1; n--)
        {
            int k = random.R(0, n);
            (copy[k], copy[n - 1]) = (copy[n - 1], copy[k]);
        }
        return copy;
    }

    /// <summary>The number of days of a Gregorian month; the month must be 1..12 and the year 1..9999.</summary>
    public static int GetDayInMonth(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>The text "MM-dd" of <paramref name="time"/>.</summary>
    public static string ToString(DateTime time) => time.ToString("MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// <paramref name="time"/> in a date pattern of the text table, in the current language: "yyyy" is the year,
    /// "MMMM" the month's name, "M" the month's number and "d" the day's; anything else stands as it is.
    /// </summary>
    public static string FormatDate(DateTime time, GameText pattern)
    {
        // The project builds with invariant globalization, so the month names come from the table, not the culture.
        var text = new StringBuilder();
        var format = pattern.Value;
        for (var i = 0; i < format.Length;)
        {
            if (string.CompareOrdinal(format, i, "yyyy", 0, 4) == 0)
            {
                text.Append(time.Year.ToString("D4", CultureInfo.InvariantCulture));
                i += 4;
            }
            else if (string.CompareOrdinal(format, i, "MMMM", 0, 4) == 0)
            {
                text.Append(Texts.MonthNames[time.Month - 1].Value);
                i += 4;
            }
            else
            {
                text.Append(format[i] switch
                {
                    'M' => time.Month.ToString(CultureInfo.InvariantCulture),
                    'd' => time.Day.ToString(CultureInfo.InvariantCulture),
                    var c => c.ToString(),
                });
                i++;
            }
        }
        return text.ToString();
    }

    /// <summary>Each value in decimal followed by ",", for example "1,2,3,".</summary>
    public static string GetString(IEnumerable<int> list)
    {
        var text = new StringBuilder();
        foreach (var value in list)
            text.Append(value.ToString(CultureInfo.InvariantCulture)).Append(',');
        return text.ToString();
    }

    /// <summary><paramref name="length"/> characters drawn uniformly from <see cref="randomString"/>; 0 or less gives "".</summary>
    public static string GetRandomString(int length, IRandomSource random)
    {
        var text = new StringBuilder(Math.Max(length, 0));
        for (int i = 0; i < length; i++)
            text.Append(randomString[random.R(0, randomString.Length)]);
        return text.ToString();
    }
}
