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
            var length = Utils.GetDayInMonth(month.Year, month.Month);
            // Counted as the calendar shows the month: its own days only, a damaged entry as a day not completed.
            var ticked = LocalStore.GetAttendance(month.Year, month.Month, length).Take(length).Count(d => d == 1);
            days += ticked;
            if (ticked == length)
                months++;
        }
        return (days, months);
    }
}
