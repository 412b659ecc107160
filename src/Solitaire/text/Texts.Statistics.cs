/*
 * Holds the wording of the statistics: column heads, row names, the reset question and the win
 * popup's line about new records. Row names and record names are separate entries, because the
 * English record names stand in lower case inside a sentence.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText StatisticsTitle = new("统计", "Statistics");
    public static readonly GameText StatsDrawOne = new("翻一张", "Draw 1");
    public static readonly GameText StatsDrawThree = new("翻三张", "Draw 3");
    /// <summary>
    /// The total is not a plain sum: a win in each mode makes its streak 2 while each mode's own is
    /// 1, and its records are the better of the two.
    /// </summary>
    public static readonly GameText StatsTotal = new("总计", "Total");
    public static readonly GameText StatsStarted = new("开局数", "Games started");
    public static readonly GameText StatsWon = new("胜局数", "Games won");
    /// <summary>
    /// StatsRecord.WinRate rounds down: 2 won of 3 started gives 66.
    /// </summary>
    public static readonly GameText StatsWinRate = new("胜率", "Win rate");
    public static readonly GameText StatsStreak = new("当前连胜", "Current streak");
    public static readonly GameText StatsLongestStreak = new("最长连胜", "Longest streak");
    public static readonly GameText StatsBestTime = new("最短用时", "Best time");
    public static readonly GameText StatsFewestMoves = new("最少步数", "Fewest moves");
    /// <summary>
    /// StatsRecord.BestScore holds the gain since the deal: a win at 700 from a deal score of 200
    /// counts as 500.
    /// </summary>
    public static readonly GameText StatsBestScore = new("最高得分", "Best score");
    public static readonly GameText StatsTimePlayed = new("总用时", "Time played");
    public static readonly GameText StatsDaily = new("每日挑战", "Daily challenge");
    /// <summary>
    /// DailyTally starts at January of last year, so days from before then drop out of the count
    /// when a new year begins.
    /// </summary>
    public static readonly GameText StatsDaysCompleted = new("完成天数", "Days completed");
    public static readonly GameText StatsMonthsCompleted = new("完成月份", "Months completed");

    public static readonly GameText StatsReset = new("重置", "Reset");
    public static readonly GameText StatsResetQuestion = new("清除全部统计？", "Clear all statistics?");
    /// <summary>
    /// True because Statistics.Reset empties only the three columns, while the daily figures are
    /// read from the calendar's own records.
    /// </summary>
    public static readonly GameText StatsResetNote = new("每日挑战的记录保留", "Daily challenge days are kept.");
    public static readonly GameText StatsCancel = new("取消", "Cancel");

    /// <summary>The win popup's line when records fall: {0} the records, joined by <see cref="StatsRecordSeparator"/>.</summary>
    public static readonly GameText StatsNewRecord = new("新纪录：{0}", "New best: {0}");

    // The records' names in that line, short enough for three of them to fit.
    public static readonly GameText StatsRecordStreak = new("最长连胜", "streak");
    public static readonly GameText StatsRecordTime = new("最短用时", "time");
    public static readonly GameText StatsRecordMoves = new("最少步数", "moves");
    public static readonly GameText StatsRecordScore = new("最高得分", "score");

    /// <summary>
    /// The English separator includes its space and the Chinese one needs none: broken time and
    /// moves records read "New best: time, moves".
    /// </summary>
    public static readonly GameText StatsRecordSeparator = new("、", ", ");
}
