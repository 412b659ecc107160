/*
 * Drives the settings popup by taps and checks what each switch changes: the store, the manager,
 * the sound and the table. Most tests start a table with TableSetup.Game, open the popup with
 * OpenSettings and then tap its controls. Some switches act at once and others only when a scene
 * is next entered, so several tests go back to the home screen to see the rest of the effect.
 * Further tests cover the layout on tall screens and the popups that open over the settings.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class PopupSettingTests
{
    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// Looked up through the current GamePlay at each use, so after a scene change it gives the new
    /// scene's popup and not the old one.
    /// </summary>
    private static PopupSetting Settings => Game.popupSetting;

    /// <summary>Opens the settings of the game scene with its button and waits for the slide.</summary>
    private static void OpenSettings(HeadlessHost host)
    {
        host.Tap(PopupHost.Centre(Game.btnSetting));
        host.StepSeconds(0.5);
    }

    /// <summary>
    /// Sound is stored the other way round from the rest: 0 means on, while for hand and draw mode
    /// 1 means on. The last number counts the toggles that differ from sound on, hand off, draw
    /// off: all three for 1, 1, 1 and only the hand for 0, 1, 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, false, false, 0)]
    [InlineData(1, 1, 1, false, true, true, 3)]
    [InlineData(0, 1, 0, true, true, false, 1)]
    public void The_toggles_show_the_stored_settings_when_the_popup_first_opens(int sound, int hand, int draw,
        bool soundOn, bool handOn, bool drawOn, int selects)
    {
        var store = MemoryStore.AfterTutorial();
        store.SetInt(LocalStore.LS_Sound, sound);
        store.SetInt(LocalStore.LS_HandMode, hand);
        store.SetInt(LocalStore.LS_DrawMode, draw);
        var host = GameHost.Create(store: store).Load(SceneNames.Home);
        var home = host.Scene.Roots[0].GetComponent<MainView>()!;
        host.Step();

        host.Tap(PopupHost.Centre(home.btnSetting));
        host.Step();

        var popup = home.PopupSetting;
        Assert.Equal((soundOn, handOn, drawOn), (popup.toggleSound.IsOn, popup.toggleHandMode.IsOn, popup.toggleDrawMode.IsOn));
        // A toggle that changes from the scene's state to the stored one says so and stores the same value again.
        Assert.Equal(1 + selects, host.Sound.Shots.Count(s => s.Path == "Sounds/sfx_ui_select"));
        // The defaults of -1 make a lost key fail, as the stored values are 0 or 1.
        Assert.Equal((sound, hand, draw), (store.GetInt(LocalStore.LS_Sound, -1), store.GetInt(LocalStore.LS_HandMode, -1),
            store.GetInt(LocalStore.LS_DrawMode, -1)));
    }

    [Fact]
    public void Draw_three_switched_on_during_a_match_makes_the_very_next_stock_tap_draw_three()
    {
        // The last card listed is the top of the stock, so single draws start with 8C.
        var host = TableSetup.Game(new[] { "KS" }, stock: "2C 3C 4C 5C 6C 7C 8C");
        var stock = PopupHost.Centre(Game.CardHide);
        host.Tap(stock);
        host.Step(20);
        Assert.Equal("8C", TableSetup.Pile(11));

        OpenSettings(host);
        host.Tap(PopupHost.Centre(Settings.toggleDrawMode));
        // The switch has to reach both the running manager and the store.
        Assert.True(GameManager.Instance.IsDrawMode3);
        Assert.Equal(1, host.Store.GetInt(LocalStore.LS_DrawMode, 0));
        host.Tap(PopupHost.Centre(Settings.btnExit));
        host.Tap(stock);
        host.Step(30);

        // 8C came from the single draw; the next tap adds 7C, 6C and 5C together.
        Assert.Equal("8C 7C 6C 5C", TableSetup.Pile(11));
    }

    /// <summary>
    /// The toggles are passed by name because attribute arguments must be constants. The lookup
    /// below finds public fields only, so turning one into a property would break it.
    /// </summary>
    [Theory]
    [InlineData(nameof(PopupSetting.toggleVerdict), SolverSettings.LS_ShowVerdict)]
    [InlineData(nameof(PopupSetting.toggleWinnableDeals), SolverSettings.LS_WinnableDeals)]
    [InlineData(nameof(PopupSetting.toggleSafeMoves), LocalStore.LS_SafeMoves)]
    public void The_switches_that_start_off_keep_their_state_under_their_own_keys(string toggleName, string key)
    {
        var host = TableSetup.Game(new[] { "KS" }, store: MemoryStore.AfterTutorial());
        OpenSettings(host);
        var toggle = (Toggle)typeof(PopupSetting).GetField(toggleName)!.GetValue(Settings)!;
        Assert.False(toggle.IsOn);

        host.Tap(PopupHost.Centre(toggle));
        // The default is the opposite of the expected value here and in the last check, so a key
        // that was not written fails both.
        Assert.Equal(1, host.Store.GetInt(key, 0));
        Assert.Equal("Sounds/sfx_ui_select", host.Sound.Shots[^1].Path);
        host.Tap(PopupHost.Centre(toggle));
        Assert.Equal(0, host.Store.GetInt(key, 1));
    }

    [Fact]
    public void Left_handed_mode_leaves_the_current_table_and_the_next_entry_is_laid_out_for_the_left_hand_from_its_first_frame()
    {
        // The positions are taken before the switch, to compare with the same table afterwards.
        var host = TableSetup.Game(new[] { "KS" }, store: MemoryStore.AfterTutorial());
        var foundations = Game.AceContainer.Position;
        var stock = Game.CardHide.Owner.Position;
        var waste = Game.CardContainers[11].Owner.Position;

        OpenSettings(host);
        host.Tap(PopupHost.Centre(Settings.toggleHandMode));
        host.Tap(PopupHost.Centre(Settings.btnExit));
        host.Step(10);

        Assert.True(GameManager.Instance.IsLeftHanMode);
        Assert.Equal(1, host.Store.GetInt(LocalStore.LS_HandMode, 0));
        // The mode is already on and stored, yet the foundations, stock and waste have not moved.
        Assert.Equal((foundations, stock, waste), (Game.AceContainer.Position, Game.CardHide.Owner.Position, Game.CardContainers[11].Owner.Position));

        host.Tap(PopupHost.Centre(Game.btnBack));
        host.Step(2);
        var home = host.Scene.Roots[0].GetComponent<MainView>()!;
        host.Tap(PopupHost.Centre(home.btnPlay));
        host.Step();

        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
        // Game now gives the newly loaded table, whose piles must stand on its second set of
        // points after a single frame.
        Assert.Equal(Game.pointAce2.Position, Game.AceContainer.Position);
        Assert.Equal(Game.pointCardHide2.Position, Game.CardHide.Owner.Position);
        Assert.Equal(Game.pointRow2.Position, Game.CardContainers[11].Owner.Position);
    }

    [Fact]
    public void Sound_switched_off_in_the_game_silences_the_effects_at_once_and_the_managers_own_player_on_the_next_home_screen()
    {
        var host = TableSetup.Game(new[] { "KS" }, store: MemoryStore.AfterTutorial());
        OpenSettings(host);

        host.Tap(PopupHost.Centre(Settings.toggleSound));
        host.Tap(PopupHost.Centre(Settings.btnExit));

        // 1 is the stored value for sound off.
        Assert.Equal(1, host.Store.GetInt(LocalStore.LS_Sound, 0));
        // The toggle's own click still plays at full volume, and the exit button's click right
        // after it is already at 0.
        Assert.Equal(("Sounds/sfx_ui_select", 1f), host.Sound.Shots[^2]);
        Assert.Equal(("Sounds/sfx_ui_select", 0f), host.Sound.Shots[^1]);
        // The manager's player keeps its volume during the match and is silenced only once the
        // home screen is entered.
        Assert.Equal(1f, GameManager.Instance.audioSource.Volume);

        host.Tap(PopupHost.Centre(Game.btnBack));
        host.Step(2);
        Assert.Equal(0f, GameManager.Instance.audioSource.Volume);
    }

    /// <summary>
    /// At 2400 the scale is 1920 / 2400 = 0.8, so the buttons rise by 0.2 / 1.64, about 0.122; at
    /// 1920 nothing is lost and nothing moves.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0.8f)]
    public void On_a_tall_screen_the_panel_shrinks_and_the_buttons_rise_by_the_lost_scale_over_1_64(int width, int height, float scale)
    {
        var host = TableSetup.Game(new[] { "KS" }, width: width, height: height);
        // Measured relative to the container, so it does not matter where the panel waits before
        // it opens. Once open the container is at zero, and the buttons' own height can be
        // compared directly.
        var before = Settings.Buttons.Position.Y - Settings.Container.Position.Y;

        OpenSettings(host);

        Assert.Equal(scale, Settings.Container.LocalScale.X, 3);
        Assert.Equal(Settings.Container.LocalScale.X, Settings.Container.LocalScale.Y);
        Assert.Equal(before + (1f - scale) / 1.64f, Settings.Buttons.Position.Y, 3);
        Assert.Equal(Vector3.Zero, Settings.Container.Position);
    }

    [Fact]
    public void How_to_play_opens_the_tutorial_over_the_settings_and_finishing_it_leaves_the_settings_open()
    {
        var host = TableSetup.Game(new[] { "KS" }, store: MemoryStore.AfterTutorial());
        OpenSettings(host);

        host.Tap(PopupHost.Centre(Settings.btnHowToPlay));
        var tutorial = Settings.popupTutorial;
        Assert.True(tutorial.Owner.ActiveSelf);
        // The exit button is still there, but the tutorial covers it and takes the tap.
        Assert.Null(Reach(host, Settings.btnExit));
        // Four presses of Next run through the tutorial and close it; the wait lets each page
        // settle before the next press.
        for (var press = 0; press < 4; press++)
        {
            host.Tap(PopupHost.Centre(tutorial.btnNext));
            host.StepSeconds(0.5);
        }

        Assert.False(tutorial.Owner.ActiveSelf);
        Assert.True(Settings.Owner.ActiveSelf);
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
    }

    [Fact]
    public void Customize_opens_over_the_settings_in_place_with_the_current_choices_on()
    {
        var host = TableSetup.Game(new[] { "KS" });
        // Set before the popup opens, because it shows the choice that holds at that moment.
        GameManager.Instance.CurentCb = CardBackMode.CardBack4;
        OpenSettings(host);

        host.Tap(PopupHost.Centre(Settings.btnCustomize));

        var customize = Settings.popupCustomize;
        Assert.True(customize.Owner.ActiveSelf);
        Assert.True(Settings.Owner.ActiveSelf);
        // Checked straight after the tap with no wait, so the panel has to be in place at once and
        // not slide in.
        Assert.Equal(Vector3.Zero, customize.Container.Position);
        // CardBack4 is the item at index 4 of six, and the only one switched on.
        Assert.Equal([false, false, false, false, true, false], customize.listItemCb.Select(item => item.Toggle.IsOn));
    }

    /// <summary>The object a tap at the view's centre reaches, or null when something covers the view.</summary>
    private static SceneObject? Reach(HeadlessHost host, Component view)
    {
        var hit = host.Runtime.HitTest(PopupHost.Centre(view));
        return hit == view.Owner ? hit : null;
    }
}
