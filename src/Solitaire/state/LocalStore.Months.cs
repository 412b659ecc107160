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
        // A damaged list is made afresh rather than starting a match without a mission.
        if (ReadMissions(GetString(key, "")) is { } stored)
            return stored;
        var missions = Utils.ShuffleListInt(Enumerable.Range(0, MissionCount));
        SetString(key, Join(missions));
        return missions;
    }

    /// <summary>The month's completed days, 1 for a completed day; at least one entry per day, missing or damaged entries read as 0.</summary>
    public static List<int> GetAttendance(int Year, int Month, int dayInMonth)
    {
        var text = GetString(MonthKey(LS_Attendance, Year, Month), "");
        var days = text.Length == 0 ? [] : text.Split('-').Select(part => ParseInt(part) ?? 0).ToList();
        while (days.Count < dayInMonth)
            days.Add(0);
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

    private static int? ParseInt(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static string Join(IEnumerable<int> values) => string.Join("-", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
