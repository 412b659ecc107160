using System.Globalization;

namespace Solitaire;

/// <summary>The daily challenge's part of the statistics, read from the calendar's month records from January of last year to this month.</summary>
public static class DailyTally
{
    /// <summary>Days completed and months with every day completed, up to and including the month of <paramref name="today"/>.</summary>
    public static (int Days, int Months) Count(DateTime today)
    {
        var days = 0;
        var months = 0;
        for (var month = new DateTime(today.Year - 1, 1, 1); month <= today; month = month.AddMonths(1))
        {
            var ticked = TickedDays(month.Year, month.Month);
            days += ticked;
            if (ticked == Utils.GetDayInMonth(month.Year, month.Month))
                months++;
        }
        return (days, months);
    }

    /// <summary>The key of a month's completed days: year 2026, month 3 gives LS_Attendance_20263.</summary>
    public static string AttendanceKey(int year, int month) =>
        LocalStore.LS_Attendance + "_" + year.ToString(CultureInfo.InvariantCulture) + month.ToString(CultureInfo.InvariantCulture);

    // The month's text holds "1" for a completed day and "0" for another, joined by "-"; any other text
    // counts no day, with one log line.
    private static int TickedDays(int year, int month)
    {
        var key = AttendanceKey(year, month);
        var text = LocalStore.GetString(key, "");
        if (text.Length == 0)
            return 0;
        var entries = text.Split('-');
        if (entries.Length > Utils.GetDayInMonth(year, month) || entries.Any(e => e is not ("0" or "1")))
        {
            GameApplication.Runtime.Platform.Log.Error($"The daily record under {key} is damaged (\"{text}\"); it counts no day.");
            return 0;
        }
        return entries.Count(e => e == "1");
    }
}
