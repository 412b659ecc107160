/*
 * Opens the daily challenge calendar from the home screen on a chosen date and checks its grid,
 * the choice of a day, moving between months and the monthly cup. The popup shows one month from
 * the attendance kept in the store, and writes the chosen year, month and day to the shared
 * GameManager, from which Play starts the match. Stored data has to be set before Open is called,
 * since that builds the host, loads the scene and shows the popup. Later steps act on the popup by
 * clicks or by taps at a cell's position.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.daily;

public class CalendarTests
{
    private readonly MemoryStore store = MemoryStore.AfterTutorial();
    private HeadlessHost host = null!;

    private static GameManager Manager => GameManager.Instance;

    /// <summary>The calendar opened from the home screen on the given UTC date.</summary>
    private PopupDailyChallenge Open(int year, int month, int day, int height = 1920)
    {
        host = GameHost.Create(height: height, store: store);
        // The clock is set before the scene loads, so the calendar takes this date as today.
        host.Clock.Set(new DateTime(year, month, day, 10, 0, 0));
        host.Load(SceneNames.Home);
        host.Step();
        var view = host.Scene.Roots[0].GetComponent<MainView>()!;
        view.btnDaily.Click();
        host.StepSeconds(1);
        return view.popupDailyChallenge;
    }

    private static Vector2 At(SceneObject node) => new(node.Position.X, node.Position.Y);

    /// <summary>
    /// startDay is the number of blank cells before day 1. December 2026 begins on a Tuesday, so
    /// startDay is 1 and day 18 sits in cell 18 + 1 - 1 = 18. It changes with the month shown.
    /// </summary>
    private static Vector2 AtDay(PopupDailyChallenge popup, int day) => At(popup.ListItem[day + popup.startDay - 1].Owner);

    private static bool Highlighted(ItemAttendance cell) => cell.imageSelect.Owner.ActiveSelf;

    [Theory]
    [InlineData(2026, 3, 6, 31)] // starts on a Sunday
    [InlineData(2026, 6, 0, 30)] // starts on a Monday
    [InlineData(2027, 2, 0, 28)] // four full rows
    public void The_grid_starts_on_the_month_s_weekday_Monday_first_and_hides_the_cells_past_its_end(int year, int month, int blanks, int days)
    {
        var popup = Open(year, month, 10);

        Assert.Equal(42, popup.ListItem.Count);
        for (var g = 0; g < 42; g++)
        {
            var cell = popup.ListItem[g];
            // Blanks in front stay active with Id -1 and no number, whereas cells past the month's
            // end are switched off. March 2026 has 6 blanks and 31 days, so cells 37 to 41 are
            // off.
            if (g < blanks)
            {
                Assert.True(cell.Owner.ActiveSelf);
                Assert.Equal(-1, cell.Id);
                Assert.False(cell.txtTime.Owner.ActiveSelf);
            }
            else if (g < blanks + days)
                Assert.Equal((g - blanks + 1).ToString(), cell.txtTime.Text);
            else
                Assert.False(cell.Owner.ActiveSelf, $"cell {g}");
        }
        Assert.Equal($"0/{days}", popup.txtTotal.Text);
        Assert.Equal($"{year}年{month}月", popup.txtTime.Text);
    }

    [Fact]
    public void Days_still_to_come_are_greyed_and_cannot_be_chosen()
    {
        var popup = Open(2026, 12, 18);
        var today = popup.ListItem[18 + popup.startDay - 1];

        Assert.Equal(18, Manager.DayMision);
        Assert.True(Highlighted(today));
        for (var day = 1; day <= 31; day++)
            Assert.Equal(day <= 18 ? popup.ListItem[0].txtColorActive : popup.ListItem[0].txtColorInActive,
                popup.ListItem[day + popup.startDay - 1].txtTime.Color);

        // Choosing a day still to come leaves the mission on the 18th but takes the highlight off
        // it, so no cell is marked until a valid day is tapped.
        host.Tap(AtDay(popup, 25));
        host.Step();
        Assert.Equal(18, Manager.DayMision);
        Assert.DoesNotContain(popup.ListItem, Highlighted);

        host.Tap(AtDay(popup, 10));
        host.Step();
        Assert.Equal(10, Manager.DayMision);
        Assert.Equal([popup.ListItem[10 + popup.startDay - 1]], popup.ListItem.Where(Highlighted));
    }

    [Fact]
    public void A_completed_day_shows_its_tick_counts_and_cannot_be_chosen_or_played()
    {
        // Attendance is one text per month: a 1 or 0 for each day, joined by hyphens, under a key
        // ending in year and month. Here days 3 and 18 are done, which gives 2/31.
        store.SetString("LS_Attendance_202612", string.Join("-", Enumerable.Range(1, 31).Select(d => d is 3 or 18 ? 1 : 0)));
        var popup = Open(2026, 12, 18);
        var today = popup.ListItem[18 + popup.startDay - 1];

        Assert.Equal("2/31", popup.txtTotal.Text);
        Assert.True(today.ImageTick.Owner.ActiveSelf);
        Assert.False(Highlighted(today));
        host.Tap(AtDay(popup, 3));
        host.Step();
        Assert.Equal(18, Manager.DayMision);
        // The mission still points at the 18th, so Play itself has to refuse a completed day.
        popup.buttonPlay.Click();
        host.Step(3);
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
        Assert.False(Manager.IsDailyGame);
    }

    [Fact]
    public void Navigation_stays_within_January_of_last_year_and_this_month()
    {
        var popup = Open(2026, 12, 18);
        Assert.False(popup.buttonNext.Owner.ActiveSelf);
        Assert.True(popup.buttonPrevious.Owner.ActiveSelf);

        // Moving to an earlier month chooses no day: DayMision becomes -1, and Play then does
        // nothing until a day is tapped.
        popup.buttonPrevious.Click();
        Assert.Equal(-1, Manager.DayMision);
        Assert.Equal((2026, 11), (Manager.YearMision, Manager.MonthMision));
        Assert.Equal("2026年11月", popup.txtTime.Text);
        Assert.True(popup.buttonNext.Owner.ActiveSelf);
        popup.buttonPlay.Click();
        host.Step(3);
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);

        // From November 2026 it is 22 steps back to January 2025, the first month that can be
        // reached, and 23 forward again to December.
        for (var i = 0; i < 22; i++)
            popup.buttonPrevious.Click();
        Assert.Equal((2025, 1), (popup.Year, popup.Month));
        Assert.False(popup.buttonPrevious.Owner.ActiveSelf);
        Assert.True(popup.buttonNext.Owner.ActiveSelf);

        for (var i = 0; i < 23; i++)
            popup.buttonNext.Click();
        Assert.Equal((2026, 12), (popup.Year, popup.Month));
        Assert.Equal(18, Manager.DayMision);
        Assert.False(popup.buttonNext.Owner.ActiveSelf);
    }

    /// <summary>
    /// January 2027 back by 1 crosses one new year. Back by 13 presses once more than the 12 steps
    /// down to January 2026, the earliest month, and the same surplus press follows on the way
    /// forward. June 2026 back by 7 ends in November 2025.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 5, 1)]
    [InlineData(2027, 1, 31, 13)]
    [InlineData(2026, 6, 10, 7)]
    public void Coming_forward_into_this_month_selects_today_again_across_a_new_year_too(int year, int month, int day, int back)
    {
        var popup = Open(year, month, day);
        for (var i = 0; i < back; i++)
            popup.buttonPrevious.Click();
        for (var i = 0; i < back; i++)
            popup.buttonNext.Click();

        Assert.Equal((year, month), (popup.Year, popup.Month));
        Assert.Equal((year, month, day), (Manager.YearMision, Manager.MonthMision, Manager.DayMision));
        Assert.False(popup.buttonNext.Owner.ActiveSelf);
        Assert.Equal([popup.ListItem[day + popup.startDay - 1]], popup.ListItem.Where(Highlighted));
        // Starting the game proves that the day selected again can be played, not merely that it
        // is highlighted.
        popup.buttonPlay.Click();
        host.StepSeconds(1);
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
    }

    [Fact]
    public void In_January_the_previous_month_is_December_of_last_year()
    {
        var popup = Open(2027, 1, 5);
        popup.buttonPrevious.Click();
        Assert.Equal((2026, 12), (popup.Year, popup.Month));
        Assert.Equal("2026年12月", popup.txtTime.Text);
    }

    [Fact]
    public void Play_starts_today_s_mission_in_the_game_scene()
    {
        // Missions are stored like attendance, one number per day. The numbers count from zero, so
        // 10 is read back as Mission11.
        store.SetString("LS_Mission_202612", string.Join("-", Enumerable.Repeat(10, 31)));
        var popup = Open(2026, 12, 18);

        popup.buttonPlay.Click();
        host.StepSeconds(1);

        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
        Assert.True(Manager.IsDailyGame);
        Assert.Equal(MissionType.Mission11, GamePlay.Instance.MissionType);
        Assert.Equal(Texts.Mission11.Value, GamePlay.Instance.txtMission.Text);
        Assert.True(GamePlay.Instance.txtMission.Owner.ActiveInHierarchy);
        Assert.False(GamePlay.Instance.txtScore.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_completed_month_shows_its_trophy_and_its_cup_is_claimed_once()
    {
        // November has 30 days, so 30 ones make it complete. December has no record, and so the
        // calendar opens without a claim panel.
        store.SetString("LS_Attendance_202611", string.Join("-", Enumerable.Repeat(1, 30)));
        store.SetInt(LocalStore.LS_Hint, 2);
        store.SetInt(LocalStore.LS_Undo, 7);
        var popup = Open(2026, 12, 18);
        Assert.False(popup.PanelClaim.Owner.ActiveSelf);

        popup.buttonPrevious.Click();
        host.Step();

        Assert.Equal("30/30", popup.txtTotal.Text);
        Assert.True(popup.skeletoncup.Owner.ActiveInHierarchy);
        // The animation is named after the month's number, 11, while the sprite list counts from
        // zero and holds November at index 10.
        Assert.Equal(("idle-11", true), (popup.skeletoncup.AnimationName, popup.skeletoncup.Loop));
        Assert.False(popup.cupOff.Owner.ActiveSelf);
        Assert.Same(popup.spritesOn[10], popup.PlancupOn.Sprite);
        Assert.True(popup.PanelClaim.Owner.ActiveInHierarchy);
        Assert.True(popup.PanelClaim.ParticleLeft.IsPlaying && popup.PanelClaim.ParticleRight.IsPlaying);
        Assert.Contains("Sounds/sfx_cup", host.Sound.Played);

        host.Tap(At(popup.buttonClaim.Owner));
        host.Step();
        // A claim adds ten hints and ten undos, 2 to 12 and 7 to 17, and sets a flag for that
        // month.
        Assert.Equal((12, 17), (store.GetInt(LocalStore.LS_Hint), store.GetInt(LocalStore.LS_Undo)));
        Assert.Equal(1, store.GetInt("LS_Claim_202611"));
        Assert.False(popup.PanelClaim.Owner.ActiveSelf);

        // Leaving the month and coming back shows it anew. The flag keeps the claim panel away and
        // the counters unchanged, while the trophy stays.
        popup.buttonNext.Click();
        popup.buttonPrevious.Click();
        Assert.False(popup.PanelClaim.Owner.ActiveSelf);
        Assert.Equal("idle-11", popup.skeletoncup.AnimationName);
        Assert.Equal((12, 17), (store.GetInt(LocalStore.LS_Hint), store.GetInt(LocalStore.LS_Undo)));
    }

    [Fact]
    public void Closing_an_unclaimed_month_keeps_its_cup_for_the_next_showing()
    {
        store.SetString("LS_Attendance_202612", string.Join("-", Enumerable.Repeat(1, 31)));
        var popup = Open(2026, 12, 18);
        Assert.True(popup.PanelClaim.Owner.ActiveInHierarchy);

        host.Tap(At(popup.buttonExit.Owner));
        host.Step();
        Assert.False(popup.Owner.ActiveSelf);
        // Closing writes no claim flag, which is what brings the panel back the next time the
        // popup opens.
        Assert.False(store.HasKey("LS_Claim_202612"));

        host.Scene.Roots[0].GetComponent<MainView>()!.btnDaily.Click();
        host.Step();
        Assert.True(popup.PanelClaim.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// The scale is the 16 by 9 height divided by the actual one: 1920 / 2160 = 0.889 at the same
    /// width.
    /// </summary>
    [Theory]
    [InlineData(1920, 1f)]
    [InlineData(2160, 0.889f)]
    public void The_claim_panel_keeps_its_size_on_16_by_9_and_shrinks_on_a_taller_screen(int height, float scale)
    {
        store.SetString("LS_Attendance_202612", string.Join("-", Enumerable.Repeat(1, 31)));
        var popup = Open(2026, 12, 18, height);

        Assert.Equal(scale, popup.PanelClaim.Container.LocalScale.X, 3);
        Assert.Equal(scale, popup.Container.LocalScale.X, 3);
    }

    [Fact]
    public void The_title_and_the_weekdays_follow_a_language_switch()
    {
        var popup = Open(2026, 12, 18);
        // The language is shared by all tests in the process, so it must be switched back even
        // when an assertion fails.
        try
        {
            Texts.Switch(Language.English);
            Assert.Equal("December 2026", popup.txtTime.Text);
            Assert.Contains(popup.Container.GetComponentsInChildren<TextLabel>(), l => l.Text == "Mo");
            popup.buttonPrevious.Click();
            Assert.Equal("November 2026", popup.txtTime.Text);
        }
        finally
        {
            Texts.Switch(Language.Chinese);
        }
        // The month reached while in English is shown in Chinese without reopening the popup, so
        // the title follows the switch both ways.
        Assert.Equal("2026年11月", popup.txtTime.Text);
    }
}
