/*
 * Drives the statistics popup in a headless run, from the home screen and from the settings of an
 * open game, over a store seeded with known figures. Each test loads a scene, opens the popup by a
 * tap, a press or a direct call, and then compares the cell texts and the stored strings. The
 * expected texts follow from the seeded numbers, so a change to the seed must be carried into the
 * assertions.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;
using Solitaire.Tests.ui;

namespace Solitaire.Tests.stats;

/// <summary>The statistics popup: where it opens, what it shows, and the reset that asks first.</summary>
public class PopupStatisticsTests
{
    /// <summary>
    /// Both seeded columns hold started, won, current streak, longest streak, best time, fewest
    /// moves, best score and seconds played, in that order. The three-card column is left unset, so
    /// it must show as empty. November has all 30 days ticked and December two, which gives 32 days
    /// and one full month.
    /// </summary>
    private static MemoryStore Played()
    {
        var store = MemoryStore.AfterTutorial();
        store.SetString(Statistics.LS_Stats_One, "12_7_2_4_185_96_-20_3725");
        store.SetString(Statistics.LS_Stats_Total, "12_7_2_4_185_96_-20_3725");
        store.SetString(Statistics.LS_Stats_Game, "1_0_1");
        store.SetString(LocalStore.MonthKey(LocalStore.LS_Attendance, 2026, 11), string.Join("-", Enumerable.Repeat("1", 30)));
        store.SetString(LocalStore.MonthKey(LocalStore.LS_Attendance, 2026, 12), "1-0-1");
        return store;
    }

    /// <summary>
    /// Cells is indexed by row first and then by column, so this joins one text per row from top to
    /// bottom.
    /// </summary>
    private static string Column(PopupStatistics popup, StatsColumn column) =>
        string.Join(" ", popup.Cells.Select(row => row[(int)column].Text));

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0.8f)]
    public void The_home_screen_s_button_shows_each_mode_side_by_side_with_the_total_and_the_daily_block(int width, int height, float scale)
    {
        var host = GameHost.Create(width, height, store: Played()).Load(SceneNames.Home);
        host.Step();
        var home = host.Scene.Roots[0].GetComponent<MainView>()!;
        host.Tap(PopupHost.Centre(home.btnStatistics));
        host.StepSeconds(0.5);

        var popup = home.popupStatistics;
        Assert.True(popup.Owner.ActiveSelf);
        Assert.False(popup.Confirm.ActiveSelf);
        // The win rate is 7 of 12, shown as 58%; 185 seconds read 03:05 and 3725 seconds read
        // 1:02:05.
        Assert.Equal("12 7 58% 2 4 03:05 96 -20 1:02:05", Column(popup, StatsColumn.DrawOne));
        // With nothing played, the rate and the three best values show a dash instead of a zero.
        Assert.Equal("0 0 - 0 0 - - - 00:00", Column(popup, StatsColumn.DrawThree));
        Assert.Equal(Column(popup, StatsColumn.DrawOne), Column(popup, StatsColumn.Total));
        Assert.Equal(("32", "1"), (popup.txtDays.Text, popup.txtMonths.Text));
        Assert.Contains("Sounds/sfx_ui_select", host.Sound.Played);
        // On a tall screen the question shrinks with the panel, over a blocker that still covers the screen.
        Assert.Equal(scale, popup.Container.LocalScale.X, 3);
        Assert.Equal(scale, popup.ConfirmBox.LocalScale.X, 3);
        Assert.Equal(1f, popup.Confirm.LocalScale.X);
    }

    [Fact]
    public void The_game_s_settings_open_it_over_themselves_and_Escape_closes_the_question_then_the_popup_then_the_settings()
    {
        var host = TableSetup.Game(new[] { "KC" }, store: Played());
        var settings = GamePlay.Instance.popupSetting;
        var stored = host.Store.GetString(Statistics.LS_Stats_One);
        host.Tap(PopupHost.Centre(GamePlay.Instance.btnSetting));
        host.Press(settings.btnStatistics);
        var popup = settings.popupStatistics;
        host.Press(popup.btnReset);
        Assert.True(popup.Confirm.ActiveSelf);

        host.Key(Key.Escape);
        Assert.False(popup.Confirm.ActiveSelf);
        Assert.True(popup.Owner.ActiveSelf);
        host.Key(Key.Escape);
        Assert.False(popup.Owner.ActiveSelf);
        Assert.True(settings.Owner.ActiveSelf);
        host.Key(Key.Escape);
        Assert.False(settings.Owner.ActiveSelf);
        // Escape on the question has to count as a refusal, so the stored column must equal the
        // text taken before the popup opened.
        Assert.Equal(stored, host.Store.GetString(Statistics.LS_Stats_One));
    }

    [Fact]
    public void Reset_asks_first_then_clears_every_column_but_keeps_the_daily_days_and_counts_the_open_game_again_from_its_next_move()
    {
        var host = GameHost.Create(store: Played()).Load(SceneNames.Home);
        host.Step();
        var home = host.Scene.Roots[0].GetComponent<MainView>()!;
        home.OnStatistics();
        var popup = home.popupStatistics;

        host.Press(popup.btnReset);
        Assert.True(popup.Confirm.ActiveSelf);
        Assert.Equal("12", popup.Cells[0][0].Text);
        host.Tap(PopupHost.Centre(popup.btnCancel));
        Assert.False(popup.Confirm.ActiveSelf);
        Assert.Equal("12_7_2_4_185_96_-20_3725", host.Store.GetString(Statistics.LS_Stats_One));

        host.Tap(PopupHost.Centre(popup.btnReset));
        host.Tap(PopupHost.Centre(popup.btnConfirm));

        Assert.False(popup.Confirm.ActiveSelf);
        Assert.True(popup.Owner.ActiveSelf);
        foreach (var column in Enum.GetValues<StatsColumn>())
            Assert.Equal("0 0 - 0 0 - - - 00:00", Column(popup, column));
        Assert.Equal(("32", "1"), (popup.txtDays.Text, popup.txtMonths.Text));
        // The open game keeps its draw mode and deal score, but its started flag drops from 1 to
        // 0. The next Played therefore counts it as a new start and adds its 10 seconds.
        Assert.Equal("1_0_0", host.Store.GetString(Statistics.LS_Stats_Game));
        Statistics.Played(10, false);
        Assert.Equal("1_0_0_0_0_0_0_10", host.Store.GetString(Statistics.LS_Stats_Total));
    }
}
