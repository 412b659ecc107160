/*
 * Pins how LocalStore keeps a month's daily records: the order of its missions, the days won and
 * the claimed cup, each under a key of its own. The tests write or read the raw text through
 * host.Store and call LocalStore for the parsed values, so both the stored format and its reading
 * are held fast. Damaged text must be logged once and replaced, which is why several tests read
 * the same month twice.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.daily;

public class MonthRecordsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each one gets a newly created
    /// host. LocalStore is static and its writes appear in this host's store, so the host has to
    /// exist before the first call.
    /// </summary>
    private readonly HeadlessHost host = GameHost.Create();

    /// <summary>
    /// With four-digit years the unpadded join stays unambiguous: 20261 is January and 202612 is
    /// December. Padding the month would leave records saved under the old keys unread.
    /// </summary>
    [Theory]
    [InlineData(LocalStore.LS_Attendance, 2026, 3, "LS_Attendance_20263")]
    [InlineData(LocalStore.LS_Attendance, 2026, 12, "LS_Attendance_202612")]
    [InlineData(LocalStore.LS_Mission, 2027, 1, "LS_Mission_20271")]
    [InlineData(LocalStore.LS_Claim, 2026, 10, "LS_Claim_202610")]
    public void A_month_s_key_joins_year_and_month_without_zeros(string key, int year, int month, string name) =>
        Assert.Equal(name, LocalStore.MonthKey(key, year, month));

    [Fact]
    public void A_new_month_s_missions_are_stored_once_as_a_permutation_of_31()
    {
        var missions = LocalStore.GetMission(2026, 3);

        var text = host.Store.GetString("LS_Mission_20263");
        // Thirty separators mean 31 numbers. The sorted comparison then shows that each of 0 to 30
        // occurs exactly once.
        Assert.Equal(30, text.Count(c => c == '-'));
        Assert.Equal(Enumerable.Range(0, 31), text.Split('-').Select(int.Parse).Order());
        Assert.Equal(missions, text.Split('-').Select(int.Parse));
        // A second read must return the stored order; a new shuffle would change a day's mission
        // under the player.
        Assert.Equal(missions, LocalStore.GetMission(2026, 3));
        Assert.Equal(text, host.Store.GetString("LS_Mission_20263"));
    }

    /// <summary>
    /// Three kinds of damage: an entry that is no number, a list that is too short, and one that
    /// repeats 0 and holds 31, which is out of range.
    /// </summary>
    [Theory]
    [InlineData("1-2-x")]
    [InlineData("0-1-2")]
    [InlineData("0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-31")]
    public void A_damaged_mission_list_is_made_afresh_rather_than_read(string damaged)
    {
        host.Store.SetString("LS_Mission_20264", damaged);

        var missions = LocalStore.GetMission(2026, 4);

        Assert.Equal(Enumerable.Range(0, 31), missions.Order());
        Assert.NotEqual(damaged, host.Store.GetString("LS_Mission_20264"));
        Assert.Single(host.Log.Errors, e => e.Contains("LS_Mission_20264"));
        // The second read finds the repaired list, so the log still holds a single error.
        Assert.Equal(missions, LocalStore.GetMission(2026, 4));
        Assert.Single(host.Log.Errors);
    }

    [Theory]
    [InlineData(2027, 2, 28)]
    [InlineData(2028, 2, 29)]
    [InlineData(2026, 4, 30)]
    [InlineData(2026, 12, 31)]
    public void A_month_never_played_has_a_zero_per_day_and_nothing_stored(int year, int month, int days)
    {
        Assert.Equal(Enumerable.Repeat(0, days), LocalStore.GetAttendance(year, month, days));
        // Reading alone must not create a record.
        Assert.False(host.Store.HasKey(LocalStore.MonthKey(LocalStore.LS_Attendance, year, month)));
    }

    [Fact]
    public void A_win_on_day_5_of_a_30_day_month_stores_thirty_entries()
    {
        var days = LocalStore.GetAttendance(2026, 4, 30);
        // Days count from 1 and the list from 0, so day 5 is index 4.
        days[4] = 1;
        LocalStore.SaveAttendance(days, 2026, 4, 30);

        Assert.Equal("0-0-0-0-1-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0", host.Store.GetString("LS_Attendance_20264"));
        Assert.Equal(1, LocalStore.GetAttendance(2026, 4, 30)[4]);
    }

    [Fact]
    public void A_short_or_damaged_attendance_reads_its_missing_and_unreadable_days_as_open()
    {
        host.Store.SetString("LS_Attendance_20264", "1-x-1");

        // The unreadable entry becomes 0 in its place instead of being dropped, so the 1 after it
        // still belongs to day 3. The 27 missing days are filled with zeros.
        Assert.Equal([1, 0, 1, .. Enumerable.Repeat(0, 27)], LocalStore.GetAttendance(2026, 4, 30));
    }

    /// <summary>
    /// Only 0 and 1 are valid entries, so a 2 becomes 0. The double dash encloses an empty entry
    /// that also becomes 0, which keeps the last win on day 5. The last row has only valid entries
    /// and counts as damaged by its length.
    /// </summary>
    [Theory]
    [InlineData("1-x-1", "1-0-1")]
    [InlineData("1-2-1", "1-0-1")]
    [InlineData("0-1-1--1", "0-1-1-0-1")]
    [InlineData("1-0-1-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0", "1-0-1")]
    public void A_damaged_attendance_is_logged_once_and_replaced_by_what_it_still_tells(string damaged, string kept)
    {
        host.Store.SetString("LS_Attendance_20264", damaged);
        var expected = kept.Split('-').Select(int.Parse).Concat(Enumerable.Repeat(0, 30)).Take(30).ToList();

        Assert.Equal(expected, LocalStore.GetAttendance(2026, 4, 30));
        Assert.Equal(expected, LocalStore.GetAttendance(2026, 4, 30));
        Assert.Single(host.Log.Errors, e => e.Contains("LS_Attendance_20264"));
        Assert.Single(host.Log.Errors);
    }

    /// <summary>
    /// Null stands for a month with nothing stored. SetClaim must lead to a claimed cup from each
    /// starting value, including one already claimed.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Only_a_stored_1_is_a_claimed_cup(int? stored, bool claimed)
    {
        if (stored is { } value)
            host.Store.SetInt("LS_Claim_20265", value);
        Assert.Equal(claimed, LocalStore.GetClaim(2026, 5));
        LocalStore.SetClaim(2026, 5);
        Assert.True(LocalStore.GetClaim(2026, 5));
    }
}
