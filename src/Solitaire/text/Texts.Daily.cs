/*
 * Holds the daily challenge's wording, from the calendar and the monthly cup to the win and
 * failure messages, as Chinese and English pairs. The pairs are made once, and the language is
 * picked when Value is read, so a switch of language changes none of them. Texts is one partial
 * class, so a name used here cannot be used in its other parts; hence DailyHome beside Home.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText DailyChallenge = new("每日挑战", "Daily Challenge");
    public static readonly GameText DailyPlay = new("开始", "Play");

    /// <summary>The calendar's weekday heads, Monday first.</summary>
    public static readonly GameText Monday = new("一", "Mo");
    public static readonly GameText Tuesday = new("二", "Tu");
    public static readonly GameText Wednesday = new("三", "We");
    public static readonly GameText Thursday = new("四", "Th");
    public static readonly GameText Friday = new("五", "Fr");
    public static readonly GameText Saturday = new("六", "Sa");
    public static readonly GameText Sunday = new("日", "Su");

    /// <summary>
    /// Built anew from the fields at each read, so it does not depend on the order in which static
    /// fields are initialised. Monday is index 0 and Sunday 6, while DayOfWeek starts with Sunday
    /// as 0; (day + 6) % 7 turns Sunday's 0 into 6.
    /// </summary>
    public static IReadOnlyList<GameText> WeekdayHeads => [Monday, Tuesday, Wednesday, Thursday, Friday, Saturday, Sunday];

    public static readonly GameText ClaimTitle = new("月度奖杯", "Monthly Cup");
    public static readonly GameText ClaimMessage = new("本月每一天都完成了！", "Every day of the month completed!");
    /// <summary>
    /// Both amounts are plain words in the two strings, with no placeholder, so a change of the
    /// reward needs both edited.
    /// </summary>
    public static readonly GameText ClaimReward = new("10 提示 + 10 撤销", "10 hints + 10 undos");
    public static readonly GameText Claim = new("领取", "Claim");

    public static readonly GameText DailyWinTitle = new("挑战成功！", "Challenge Complete!");
    public static readonly GameText DailyWinMessage = new("今日任务已完成", "Mission completed");
    public static readonly GameText DailyNext = new("日历", "Calendar");
    public static readonly GameText DailyHome = new("主页", "Home");

    public static readonly GameText MissionLostTitle = new("任务失败", "Mission Failed");
    public static readonly GameText MissionLostMessage = new("这次没能完成任务。", "The mission was not completed.");
    public static readonly GameText MissionLostAdvice = new("同一天，同一任务，再试一次！", "Same day, same mission: try again!");
    public static readonly GameText DailyReplay = new("重玩", "Replay");
}
