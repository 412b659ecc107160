using System.Globalization;

namespace Solitaire;

/// <summary>The month records of the daily challenge: each day's mission, the completed days and the cup's claim.</summary>
public static partial class LocalStore
{
    public const int MissionCount = 31;

    /// <summary>The key of a month's record: the key, "_", then year and month without leading zeros or separator.</summary>
    public static string MonthKey(string key, int year, int month) =>
        key + "_" + year.ToString(CultureInfo.InvariantCulture) + month.ToString(CultureInfo.InvariantCulture);

    /// <summary>The month's 31 missions, element i for day i + 1; made as a random order and stored on first use.</summary>
    public static List<int> GetMission(int Year, int Month)
    {
        var key = MonthKey(LS_Mission, Year, Month);
        var text = GetString(key, "");
        if (ReadMissions(text) is { } stored)
            return stored;
        // A damaged list is made afresh rather than starting a match without a mission.
        if (text.Length > 0)
            LogDamage($"The missions under {key} are damaged (\"{text}\"); the month gets a new order.");
        var missions = Utils.ShuffleListInt(Enumerable.Range(0, MissionCount));
        SetString(key, Join(missions));
        return missions;
    }

    /// <summary>
    /// The month's completed days, 1 for a completed day, one entry per day; missing entries read as 0. A damaged
    /// list (an entry other than 0 or 1, or more entries than days) is logged and stored again as what it still tells.
    /// </summary>
    public static List<int> GetAttendance(int Year, int Month, int dayInMonth)
    {
        var key = MonthKey(LS_Attendance, Year, Month);
        var text = GetString(key, "");
        var entries = text.Length == 0 ? [] : text.Split('-').Select(ParseInt).ToList();
        var days = entries.Take(dayInMonth).Select(day => day is 1 ? 1 : 0).ToList();
        while (days.Count < dayInMonth)
            days.Add(0);
        if (entries.Count > dayInMonth || entries.Any(day => day is not (0 or 1)))
        {
            LogDamage($"The completed days under {key} are damaged (\"{text}\"); they read as \"{Join(days)}\".");
            SaveAttendance(days, Year, Month, dayInMonth);
        }
        return days;
    }

    /// <summary>Stores the month's first <paramref name="dayInMonth"/> entries joined by "-".</summary>
    public static void SaveAttendance(List<int> listData, int currentYear, int currentMonth, int dayInMonth) =>
        SetString(MonthKey(LS_Attendance, currentYear, currentMonth), Join(listData.Take(dayInMonth)));

    public static bool GetClaim(int Year, int Month) => GetInt(MonthKey(LS_Claim, Year, Month), 0) == 1;

    public static void SetClaim(int Year, int Month) => SetInt(MonthKey(LS_Claim, Year, Month), 1);

    private static List<int>? ReadMissions(string text)
    {
        if (text.Length == 0)
            return null;
        var missions = text.Split('-').Select(ParseInt).ToList();
        return missions.Count == MissionCount && missions.All(m => m is >= 0 and < MissionCount) ? missions.Select(m => m!.Value).ToList() : null;
    }

    private static void LogDamage(string message) => GameApplication.Runtime.Platform.Log.Error(message);

    private static int? ParseInt(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static string Join(IEnumerable<int> values) => string.Join("-", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
