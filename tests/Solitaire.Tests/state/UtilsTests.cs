/*
 * Pins down the helpers in Utils with tables of inputs and exact results: padded clocks and
 * scores, compact numbers, calendar and time stamp arithmetic, shuffling and random strings. Tests
 * of random helpers pass in a ScriptedRandom, which returns listed draws and records the requested
 * ranges, so both the result and the way it was drawn can be checked. Two tests go through static
 * state instead, the game's random source and the current language.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.state;

public class UtilsTests
{
    /// <summary>
    /// Minutes never roll over into hours: 3600 / 60 gives 60:00, and 6000 gives three digits of
    /// minutes. 61 is one minute and one second, so 01:01. Negative times read as 00:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(600, "10:00")]
    [InlineData(3600, "60:00")]
    [InlineData(5999, "99:59")]
    [InlineData(6000, "100:00")]
    [InlineData(-1, "00:00")]
    [InlineData(-61, "00:00")]
    public void TimeString_shows_minutes_and_seconds(long seconds, string expected)
    {
        Assert.Equal(expected, Utils.TimeString(seconds));
    }

    [Theory]
    [InlineData(9, "09")]
    [InlineData(0, "00")]
    [InlineData(10, "10")]
    [InlineData(100, "100")]
    [InlineData(-1, "00")]
    public void getT_pads_to_two_digits(long number, string expected)
    {
        Assert.Equal(expected, Utils.getT(number));
    }

    /// <summary>
    /// Five digits is a minimum width, so 1234567 is not cut, and a negative score reads as zero.
    /// </summary>
    [Theory]
    [InlineData(7, "00007")]
    [InlineData(0, "00000")]
    [InlineData(99, "00099")]
    [InlineData(9999, "09999")]
    [InlineData(12345, "12345")]
    [InlineData(1234567, "1234567")]
    [InlineData(-3, "00000")]
    public void GetStringScore_pads_to_five_digits(long number, string expected)
    {
        Assert.Equal(expected, Utils.GetStringScore(number));
    }

    /// <summary>
    /// Values below 10000, and negative ones, are printed in full. Above that the band is chosen
    /// before rounding: 999999 is in the K band, 999.999 rounds to 1000, and the text stays 1000K
    /// instead of moving up to 1M. With one decimal, 1250000 is 1.25 and becomes 1.3M; without, it
    /// is 1M. A decimal that rounds to zero is dropped, as in 1M for 1049999.
    /// </summary>
    [Theory]
    [InlineData(1234, "1234", "1234")]
    [InlineData(9999, "9999", "9999")]
    [InlineData(10000, "10K", "10K")]
    [InlineData(12345, "12K", "12.3K")]
    [InlineData(15500, "16K", "15.5K")]
    [InlineData(15550, "16K", "15.6K")] // half away from zero
    [InlineData(999999, "1000K", "1000K")]
    [InlineData(1000000, "1M", "1M")]
    [InlineData(1049999, "1M", "1M")]
    [InlineData(1250000, "1M", "1.3M")]
    [InlineData(2500000000, "3B", "2.5B")]
    [InlineData(999_999_999_999, "1000B", "1000B")]
    [InlineData(1_000_000_000_000, "1L", "1L")]
    [InlineData(long.MaxValue, "9223372L", "9223372L")]
    [InlineData(-20000, "-20000", "-20000")]
    [InlineData(0, "0", "0")]
    public void Compact_numbers_use_bands_and_round_half_away_from_zero(long num, string noFraction, string oneFraction)
    {
        Assert.Equal(noFraction, Utils.FormatNumber1(num));
        Assert.Equal(oneFraction, Utils.FormatNumber(num));
    }

    /// <summary>
    /// 1900 and 2000 cover the century rule: a year divisible by 100 is a leap year only if 400
    /// divides it too.
    /// </summary>
    [Theory]
    [InlineData(2024, 2, 29)]
    [InlineData(2026, 2, 28)]
    [InlineData(1900, 2, 28)]
    [InlineData(2000, 2, 29)]
    [InlineData(2026, 4, 30)]
    [InlineData(2026, 12, 31)]
    public void GetDayInMonth_follows_the_gregorian_calendar(int year, int month, int days)
    {
        Assert.Equal(days, Utils.GetDayInMonth(year, month));
    }

    /// <summary>
    /// Each row holds a time, its milliseconds since 1970 and its whole days. A day has 86,400,000
    /// ms, so 172,799,000 is one second short of two days and counts as 1, while -129,600,000 is
    /// -1.5 days and counts as -1.
    /// </summary>
    public static TheoryData<DateTime, long, long> Stamps => new()
    {
        { new DateTime(1970, 1, 1), 0, 0 },
        { new DateTime(1970, 1, 1, 0, 0, 1, 500), 1500, 0 },
        { new DateTime(1970, 1, 2, 23, 59, 59), 172_799_000, 1 },
        { new DateTime(1970, 1, 1).AddTicks(1), 0, 0 },
        // Before 1970 the counts truncate toward zero, not down.
        { new DateTime(1970, 1, 1).AddTicks(-1), 0, 0 },
        { new DateTime(1969, 12, 31, 12, 0, 0), -43_200_000, 0 },
        { new DateTime(1969, 12, 30, 12, 0, 0), -129_600_000, -1 },
        { new DateTime(2026, 3, 5, 10, 30, 0, DateTimeKind.Utc), 1_772_706_600_000, 20_517 },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void Time_stamps_count_from_1970_and_truncate_toward_zero(DateTime time, long milliseconds, long days)
    {
        Assert.Equal(milliseconds, Utils.TimeStemp(time));
        Assert.Equal(days, Utils.TimeStampDay(time));
    }

    [Fact]
    public void Time_stamps_read_the_raw_clock_value_whatever_its_kind()
    {
        var local = new DateTime(2026, 3, 5, 10, 30, 0, DateTimeKind.Local);
        // SpecifyKind changes the label and keeps the ticks, so equal stamps show that no time
        // zone conversion takes place.
        var utc = DateTime.SpecifyKind(local, DateTimeKind.Utc);

        Assert.Equal(Utils.TimeStemp(utc), Utils.TimeStemp(local));
    }

    [Theory]
    [InlineData(3, 5, "03-05")]
    [InlineData(12, 31, "12-31")]
    public void ToString_gives_month_and_day(int month, int day, string expected)
    {
        Assert.Equal(expected, Utils.ToString(new DateTime(2026, month, day, 23, 59, 0)));
    }

    [Theory]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 1, 2, 3 }, "1,2,3,")]
    [InlineData(new[] { -4 }, "-4,")]
    public void GetString_ends_every_value_with_a_comma(int[] list, string expected)
    {
        Assert.Equal(expected, Utils.GetString(list));
    }

    [Fact]
    public void ShuffleListInt_draws_from_the_top_down_and_leaves_its_argument_alone()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        // One draw is scripted for each step of the shuffle, for n = 4, 3 and 2. The upper bound n
        // is exclusive and the top index is n - 1, so the last draw of 1 leaves that value where
        // it is.
        var random = new ScriptedRandom(1, 0, 1);

        var shuffled = Utils.ShuffleListInt(list, random);

        // n = 4: swap 1 and 3 → 1 4 3 2; n = 3: swap 0 and 2 → 3 4 1 2; n = 2: swap 1 and 1.
        Assert.Equal([3, 4, 1, 2], shuffled);
        Assert.Equal([(0, 4), (0, 3), (0, 2)], random.Calls.Select(call => (call.Min, call.Max)));
        Assert.Equal([1, 2, 3, 4], list);
    }

    [Fact]
    public void ShuffleListInt_without_a_source_draws_from_the_game_s_random_source()
    {
        var random = new ScriptedRandom(1, 0, 1);
        // Creating the host makes this script the game's random source, which the overload without
        // a random argument then uses. Remaining is 0 at the end because all three draws came from
        // it.
        GameHost.Create(random: random);

        Assert.Equal([3, 4, 1, 2], Utils.ShuffleListInt([1, 2, 3, 4]));
        Assert.Equal(0, random.Remaining);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 9 })]
    public void ShuffleListInt_of_fewer_than_two_values_draws_nothing(int[] values)
    {
        var list = values.ToList();

        // The script is empty because no draw may happen. The result must still be a new list, so
        // that a caller can change it without touching the argument.
        var shuffled = Utils.ShuffleListInt(list, new ScriptedRandom());

        Assert.Equal(list, shuffled);
        Assert.NotSame(list, shuffled);
    }

    [Fact]
    public void ShuffleListInt_of_31_missions_is_a_permutation()
    {
        var missions = Enumerable.Range(0, 31).ToList();

        // The fixed seed makes the order repeatable, so the check that it differs from 0 to 30
        // cannot fail by chance. Sorting the result and comparing shows that no mission was lost
        // or doubled.
        var shuffled = Utils.ShuffleListInt(missions, new SeededRandom(7));

        Assert.Equal(missions, shuffled.Order());
        Assert.NotEqual(missions, shuffled);
    }

    /// <summary>
    /// A draw indexes the digits 0 to 9 followed by the letters a to z: 0 gives 0, 10 gives a and
    /// 35 gives z. Zero and negative lengths give an empty text and draw nothing.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 35, 10 }, "0za")]
    [InlineData(0, new int[0], "")]
    [InlineData(-2, new int[0], "")]
    public void GetRandomString_draws_one_letter_per_character(int length, int[] script, string expected)
    {
        var random = new ScriptedRandom(script);

        Assert.Equal(expected, Utils.GetRandomString(length, random));
        Assert.All(random.Calls, call => Assert.Equal((0, 36), (call.Min, call.Max)));
    }
    [Theory]
    [InlineData(Language.Chinese, 2026, 3, 5, "2026年3月", "3月5日")]
    [InlineData(Language.Chinese, 2026, 12, 31, "2026年12月", "12月31日")]
    [InlineData(Language.English, 2026, 3, 5, "March 2026", "March 5")]
    [InlineData(Language.English, 2027, 1, 1, "January 2027", "January 1")]
    [InlineData(Language.English, 2026, 12, 31, "December 2026", "December 31")]
    public void Dates_follow_the_patterns_and_month_names_of_the_language(Language language, int year, int month, int day,
        string monthYear, string monthDay)
    {
        // The language is static state. It has to be set before the patterns are read below, and
        // the finally block puts Chinese back even when an assertion fails, so that later tests do
        // not see English dates.
        Texts.Begin(language);
        try
        {
            var date = new DateTime(year, month, day);
            Assert.Equal((monthYear, monthDay), (Utils.FormatDate(date, Texts.MonthYearPattern), Utils.FormatDate(date, Texts.MonthDayPattern)));
        }
        finally
        {
            Texts.Begin(Language.Chinese);
        }
    }
}
