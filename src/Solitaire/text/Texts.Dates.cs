namespace Solitaire;

public static partial class Texts
{
    /// <summary>A month with its year, for a calendar's title.</summary>
    public static readonly GameText MonthYearPattern = new("yyyy年M月", "MMMM yyyy");

    /// <summary>A day with its month.</summary>
    public static readonly GameText MonthDayPattern = new("M月d日", "MMMM d");

    public static readonly GameText January = new("一月", "January");
    public static readonly GameText February = new("二月", "February");
    public static readonly GameText March = new("三月", "March");
    public static readonly GameText April = new("四月", "April");
    public static readonly GameText May = new("五月", "May");
    public static readonly GameText June = new("六月", "June");
    public static readonly GameText July = new("七月", "July");
    public static readonly GameText August = new("八月", "August");
    public static readonly GameText September = new("九月", "September");
    public static readonly GameText October = new("十月", "October");
    public static readonly GameText November = new("十一月", "November");
    public static readonly GameText December = new("十二月", "December");

    /// <summary>The full month names, January first; after the fields they list, which this file initialises first.</summary>
    public static readonly IReadOnlyList<GameText> MonthNames =
        [January, February, March, April, May, June, July, August, September, October, November, December];
}
