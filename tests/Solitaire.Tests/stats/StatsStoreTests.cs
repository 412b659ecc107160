/*
 * Checks the text forms of a statistics column and of the open game, then the calls that change
 * them. A game goes through Deal, which writes the open record, Played, which marks it started and
 * counts it, Tick, which adds a second, and Win, which updates the columns and empties the record.
 * Each result goes to the column of the draw mode and to the total. GameHost.Create has to come
 * before those calls, since it puts the test's store behind the static statistics.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.stats;

/// <summary>The stored forms of the statistics, and how damaged or absent values read.</summary>
public class StatsStoreTests
{
    [Fact]
    public void A_column_is_stored_as_eight_numbers_and_reads_back_the_same()
    {
        var record = new StatsRecord
        {
            Started = 12, Won = 7, Streak = 2, LongestStreak = 4, BestTime = 185, FewestMoves = 96, BestScore = -20, TimePlayed = 7384,
        };
        Assert.Equal("12_7_2_4_185_96_-20_7384", record.Format());
        Assert.Equal(record.Format(), StatsRecord.Parse(record.Format())!.Format());
    }

    /// <summary>
    /// Besides a wrong field count or a field that is not a plain number, text is refused when its
    /// counts contradict each other: more won than started (1_2), a streak above the longest (2
    /// over 1), or a longest streak above the wins (3 over 2). A plus sign, a leading space and a
    /// number too large for 64 bits are refused too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1_1_1_1_1_1_1")]
    [InlineData("1_1_1_1_1_1_1_1_1")]
    [InlineData("1_1_1_1_x_1_1_1")]
    [InlineData("-1_0_0_0_0_0_0_0")]
    [InlineData("1_1_1_1_+1_1_1_1")]
    [InlineData(" 1_1_1_1_1_1_1_1")]
    [InlineData("1_2_1_1_1_1_1_1")]
    [InlineData("3_2_2_1_1_1_1_1")]
    [InlineData("3_2_1_3_1_1_1_1")]
    [InlineData("1_1_1_1_1_1_99999999999999999999_1")]
    public void Text_that_cannot_describe_a_column_is_damaged(string text) => Assert.Null(StatsRecord.Parse(text));

    /// <summary>
    /// The first field is 1 or 3 for the draw mode, the second the score at the deal, which may be
    /// negative, and the third 0 or 1 for whether the game has started.
    /// </summary>
    [Theory]
    [InlineData("1_0_0", false, 0L, false)]
    [InlineData("3_-15_1", true, -15L, true)]
    public void The_game_on_the_table_is_its_draw_mode_its_deal_score_and_whether_it_started(string text, bool three, long score, bool started)
    {
        Assert.Equal(new OpenGame(three, score, started), OpenGame.Parse(text));
        Assert.Equal(text, OpenGame.Parse(text)!.Format());
    }

    /// <summary>
    /// These fail on a draw mode other than 1 or 3, a score that is no number, a missing field, a
    /// started flag of 2, and a field too many.
    /// </summary>
    [Theory]
    [InlineData("2_0_0")]
    [InlineData("1_x_0")]
    [InlineData("1_0")]
    [InlineData("1_0_2")]
    [InlineData("1_0_0_0")]
    public void Text_that_cannot_describe_the_game_on_the_table_is_damaged(string text) => Assert.Null(OpenGame.Parse(text));

    [Fact]
    public void A_damaged_column_reads_as_zero_with_one_log_line_and_the_next_change_writes_it_whole()
    {
        var store = MemoryStore.AfterTutorial();
        store.SetString(Statistics.LS_Stats_One, "7_9_x");
        var host = GameHost.Create(store: store);

        Assert.Equal("0_0_0_0_0_0_0_0", Statistics.Read(StatsColumn.DrawOne).Format());
        Assert.Single(host.Log.Errors, e => e.Contains(Statistics.LS_Stats_One));

        // Counting restarts from the zero record, so nothing of the damaged text, such as its 7,
        // reaches the new value.
        Statistics.Deal(false, 0);
        Statistics.Played(30, false);
        Assert.Equal("1_0_0_0_0_0_0_30", store.GetString(Statistics.LS_Stats_One));
    }

    [Fact]
    public void A_damaged_record_of_the_game_on_the_table_is_dropped_with_one_log_line_so_that_game_is_not_counted()
    {
        var store = MemoryStore.AfterTutorial();
        store.SetString(Statistics.LS_Stats_Game, "3_12");
        var host = GameHost.Create(store: store);

        // With the record dropped there is no open game, so all three calls leave the columns
        // alone and Win reports no record.
        Statistics.Played(5, true);
        Statistics.Tick();
        Assert.Equal(RecordBroken.None, Statistics.Win(100, 60, 80, true));

        Assert.Single(host.Log.Errors);
        Assert.Equal("", store.GetString(Statistics.LS_Stats_Game));
        Assert.False(store.HasKey(Statistics.LS_Stats_Total));
    }

    [Fact]
    public void A_deal_a_first_move_seconds_and_a_win_write_the_columns_of_its_mode_and_the_total()
    {
        var store = MemoryStore.AfterTutorial();
        GameHost.Create(store: store);

        Statistics.Deal(true, 250);
        Assert.Equal("3_250_0", store.GetString(Statistics.LS_Stats_Game));
        // The game has not started yet, so this second is not counted and no column is written.
        Statistics.Tick();
        Assert.False(store.HasKey(Statistics.LS_Stats_Three));
        // The first Played starts the game and adds the 4 seconds gone by. The second finds it
        // started and adds nothing, and the Tick adds one, which makes the 5 stored below.
        Statistics.Played(4, true);
        Statistics.Played(9, true);
        Statistics.Tick();
        Assert.Equal("3_250_1", store.GetString(Statistics.LS_Stats_Game));
        Statistics.Win(400, 130, 88, true);

        // The best score is what was gained since the deal: 400 less 250 is 150.
        Assert.Equal("1_1_1_1_130_88_150_5", store.GetString(Statistics.LS_Stats_Three));
        Assert.Equal("1_1_1_1_130_88_150_5", store.GetString(Statistics.LS_Stats_Total));
        Assert.False(store.HasKey(Statistics.LS_Stats_One));
        Assert.Equal("", store.GetString(Statistics.LS_Stats_Game));
    }

    /// <summary>
    /// Counts stop at 2147483647 instead of wrapping to a negative number, which would make the
    /// column unreadable on its next load. In the second row 2147483645 plus 5 and 1 would pass the
    /// limit and is held there. In the last row the best values stay as they are because the win
    /// only ties them.
    /// </summary>
    [Theory]
    [InlineData("2147483647_0_0_0_0_0_0_0", "2147483647_1_1_1_60_80_100_6")]
    [InlineData("1_0_0_0_0_0_0_2147483645", "2_1_1_1_60_80_100_2147483647")]
    [InlineData("2147483647_2147483647_2147483647_2147483647_60_80_100_2147483647", "2147483647_2147483647_2147483647_2147483647_60_80_100_2147483647")]
    public void A_count_at_its_largest_stays_there_and_the_column_stays_readable(string before, string after)
    {
        var store = MemoryStore.AfterTutorial();
        store.SetString(Statistics.LS_Stats_One, before);
        var host = GameHost.Create(store: store);

        Statistics.Deal(false, 0);
        Statistics.Played(5, false);
        Statistics.Tick();
        Statistics.Win(100, 60, 80, false);

        Assert.Equal(after, store.GetString(Statistics.LS_Stats_One));
        Assert.Equal(after, Statistics.Read(StatsColumn.DrawOne).Format());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_total_keeps_one_streak_across_both_modes_and_the_better_records_of_each()
    {
        var store = MemoryStore.AfterTutorial();
        GameHost.Create(store: store);
        // Each win needs its own Deal and Played, because Win empties the record of the open game.
        void Won(bool three, int time, int moves)
        {
            Statistics.Deal(three, 0);
            Statistics.Played(0, three);
            Statistics.Win(500, time, moves, three);
        }

        Won(false, 300, 90);
        Won(true, 200, 120);
        Won(false, 400, 80);

        Assert.Equal("2_2_2_2_300_80_500_0", store.GetString(Statistics.LS_Stats_One));
        Assert.Equal("1_1_1_1_200_120_500_0", store.GetString(Statistics.LS_Stats_Three));
        // The three wins alternate modes, yet the total streak is 3. Its best time of 200 comes
        // from the three-card game and its 80 moves from the last one-card game.
        Assert.Equal("3_3_3_3_200_80_500_0", store.GetString(Statistics.LS_Stats_Total));
    }

    [Fact]
    public void Days_and_full_months_count_from_January_of_last_year_to_this_month_as_the_calendar_reads_them()
    {
        var store = MemoryStore.AfterTutorial();
        var today = GameHost.Create(store: store).Clock.Now;
        // Builds a month with its first days ticked; Days(3, 5) gives 1-1-1-0-0.
        string Days(int ticked, int of) => string.Join("-", Enumerable.Range(0, of).Select(d => d < ticked ? "1" : "0"));
        void Month(int year, int month, string text) => store.SetString(LocalStore.MonthKey(LocalStore.LS_Attendance, year, month), text);

        // This month and next January lie just outside the counted range and must add nothing.
        Month(today.Year - 2, 12, Days(31, 31));
        Month(today.Year - 1, 1, Days(31, 31));
        Month(today.Year - 1, 2, Days(28, 28));
        Month(today.Year - 1, 6, Days(29, 30));
        // A damaged entry is a day not completed, and entries past the month's end are not its days.
        Month(today.Year, 3, "1-1-x");
        Month(today.Year, 4, Days(30, 30) + "-1");
        // The current month has to come after April, or this would overwrite a month set above or
        // fall before it.
        Month(today.Year, today.Month, Days(3, 31));
        Month(today.Year + 1, 1, Days(31, 31));

        // The days add up to 123. The three full months are last January, last February and this
        // April; June lacks one day and March has only two.
        Assert.Equal((31 + 28 + 29 + 2 + 30 + 3, 3), DailyTally.Count(today));
    }
}
