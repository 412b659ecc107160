/*
 * Checks that the shortcut keys act like the buttons they stand for, and that popups and a locked
 * table hold them back. The comparisons build one table, tap a button and take a text snapshot,
 * then build an equal table, press the key and compare the two texts. The later tests follow
 * Escape and N through stacked popups, the tutorial and the scene changes. Game is a static
 * instance replaced by each new table, so a snapshot has to be taken before the next table is
 * built.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;
using Solitaire.Tests.match;

namespace Solitaire.Tests.ui;

/// <summary>
/// Shortcut keys on the table and the home screen, each measured against its button or the popup it
/// closes.
/// </summary>
public class KeyboardShortcutsTests
{
    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// Each row is a key, whether Control is held, and the button it stands for. The text stock
    /// means the button on the stock pile, which is not a field of GamePlay.
    /// </summary>
    public static TheoryData<Key, bool, string> TableKeys => new()
    {
        { Key.Z, true, nameof(GamePlay.btnReturn) },
        { Key.H, false, nameof(GamePlay.btnHint) },
        { Key.Space, false, "stock" },
        { Key.D, false, "stock" },
        { Key.N, false, nameof(GamePlay.btnRePlay) },
        { Key.Escape, false, nameof(GamePlay.btnBack) },
    };

    /// <summary>
    /// Any name not listed falls through to the stock button, so a new row in TableKeys needs an
    /// arm here or it will be compared with the wrong button.
    /// </summary>
    private static Button ButtonOf(string name) => name switch
    {
        nameof(GamePlay.btnReturn) => Game.btnReturn,
        nameof(GamePlay.btnHint) => Game.btnHint,
        nameof(GamePlay.btnRePlay) => Game.btnRePlay,
        nameof(GamePlay.btnBack) => Game.btnBack,
        _ => Game.CardHide.button,
    };

    /// <summary>A dealt table after one move, so that there is something to undo, to hint and to draw.</summary>
    private static HeadlessHost Table()
    {
        var host = TableSetup.Game(new[] { "_KS 5H", "6C", "_9D 7H" }, stock: "2C 3C 4C", store: MemoryStore.AfterTutorial());
        // Hints and undos are given a fixed supply, so their buttons have something to spend and
        // the counters in the snapshot are predictable.
        Game.ChangeHint(3);
        Game.ChangeUndo(3);
        host.Tap(MoveTests.At("5H"));
        host.Step(30);
        // The setup move made sounds of its own; clearing them leaves only those of the key or tap
        // under test.
        host.Sound.Played.Clear();
        return host;
    }

    /// <summary>What the player sees: the scene, and on the table its piles, counters and the sounds since the move.</summary>
    private static string Snapshot(HeadlessHost host) => host.Scene.BuildIndex != SceneNames.GamePlayIndex
        ? "scene " + host.Scene.BuildIndex
        : string.Join(" | ", Enumerable.Range(0, 13).Select(TableSetup.Pile))
          + $" | hints {Game.Hint} undos {Game.Undo} score {Game.Score} moves {Game.Move_Count} | {string.Join(",", host.Sound.Played)}"
          + (Game.popupConfirm.Owner.ActiveSelf ? " | asking" : "");

    private static void Press(HeadlessHost host, Key key, bool control) => host.Key(key, control);

    [Theory]
    [MemberData(nameof(TableKeys))]
    public void Each_key_does_exactly_what_a_tap_on_its_button_does(Key key, bool control, string button)
    {
        var tapped = Table();
        var before = Snapshot(tapped);
        tapped.Tap(PopupHost.Centre(ButtonOf(button)));
        tapped.Step(60);
        // Taken now, because the next Table call makes Game point to another table.
        var byTap = Snapshot(tapped);

        var pressed = Table();
        Press(pressed, key, control);
        pressed.Step(60);

        // Without this check, a key and a button that both did nothing would pass as equal.
        Assert.NotEqual(before, byTap);
        Assert.Equal(byTap, Snapshot(pressed));
    }

    [Theory]
    [MemberData(nameof(TableKeys))]
    public void While_the_table_is_locked_each_key_does_what_its_button_does_then(Key key, bool control, string button)
    {
        var tapped = Table();
        var before = Snapshot(tapped);
        // The lock is set by hand, as if cards were still moving, and again on the second table,
        // which starts unlocked.
        Game.Islock = true;
        tapped.Tap(PopupHost.Centre(ButtonOf(button)));
        tapped.Step(60);
        var byTap = Snapshot(tapped);

        var pressed = Table();
        Game.Islock = true;
        Press(pressed, key, control);
        pressed.Step(60);

        Assert.Equal(byTap, Snapshot(pressed));
        // The hint button alone acts whenever it shows; every other one waits for the cards to land.
        Assert.Equal(button != nameof(GamePlay.btnHint), before == byTap);
    }

    /// <summary>
    /// Undo needs Control, while hint and new deal must be pressed without it. Enter is pressed
    /// with no Tab or arrow before it and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(Key.Z, false)]
    [InlineData(Key.H, true)]
    [InlineData(Key.N, true)]
    [InlineData(Key.Enter, false)]
    public void A_key_with_the_wrong_modifier_or_no_binding_does_nothing(Key key, bool control)
    {
        var host = Table();
        var before = Snapshot(host);

        Press(host, key, control);
        host.Step(60);

        Assert.Equal(before, Snapshot(host));
    }

    [Theory]
    [InlineData(Key.Z, true)]
    [InlineData(Key.H, false)]
    [InlineData(Key.Space, false)]
    [InlineData(Key.N, false)]
    public void Table_keys_do_nothing_while_a_popup_covers_the_table(Key key, bool control)
    {
        var host = Table();
        Game.popupSetting.Show();
        host.Step(40);
        // Opening the settings may add sounds, so the list is emptied before the snapshot that the
        // key press is compared with.
        host.Sound.Played.Clear();
        var before = Snapshot(host);

        Press(host, key, control);
        host.Step(60);

        Assert.Equal(before, Snapshot(host));
        // The snapshot does not record the settings popup, so its staying open is checked
        // separately.
        Assert.True(Game.popupSetting.Owner.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_popup_on_top_one_at_a_time_and_then_leaves_for_home()
    {
        var host = Table();
        Game.popupSetting.Show();
        host.StepSeconds(0.5);
        host.Tap(PopupHost.Centre(Game.popupSetting.btnCustomize));
        var customize = Game.popupSetting.popupCustomize;

        // The customize popup lies over the settings. The first Escape may close only that one,
        // and the second closes the settings and still stays on the table scene.
        Press(host, Key.Escape, false);
        Assert.Equal((false, true), (customize.Owner.ActiveSelf, Game.popupSetting.Owner.ActiveSelf));
        Press(host, Key.Escape, false);
        Assert.False(Game.popupSetting.Owner.ActiveSelf);
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
        Press(host, Key.Escape, false);
        // The scene change takes effect in the following frame.
        host.Step();
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
    }

    [Fact]
    public void Escape_over_the_rate_popup_means_later_and_over_the_win_popup_home()
    {
        var host = Table();
        // The rate popup is shown last, so it lies on top and takes the first Escape.
        Game.popupWin.Show(100, 100, RecordBroken.None);
        Game.popupRate.Show();
        host.StepSeconds(0.5);

        Press(host, Key.Escape, false);
        Assert.False(Game.popupRate.Owner.ActiveSelf);
        // Putting the rating off stores no answer, so the key must be absent and not merely hold
        // some default.
        Assert.False(host.Store.Values.ContainsKey(LocalStore.LS_Rate));
        Press(host, Key.Escape, false);
        host.Step();

        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
    }

    [Fact]
    public void During_a_match_Escape_leaves_the_tutorial_for_the_settings_and_then_closes_them()
    {
        var host = Table();
        Game.popupSetting.Show();
        host.StepSeconds(0.5);
        host.Tap(PopupHost.Centre(Game.popupSetting.btnHowToPlay));

        Press(host, Key.Escape, false);
        host.Step(2);
        // Opened from the settings, the tutorial returns to them and does not start a match,
        // unlike on the first run.
        Assert.False(Game.popupSetting.popupTutorial.Owner.ActiveSelf);
        Assert.True(Game.popupSetting.Owner.ActiveSelf);

        Press(host, Key.Escape, false);
        host.Step(2);
        Assert.False(Game.popupSetting.Owner.ActiveSelf);
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
    }

    [Fact]
    public void On_the_home_screen_N_starts_a_new_game_and_Escape_closes_the_settings()
    {
        var host = GameHost.Create(store: MemoryStore.AfterTutorial()).Load(SceneNames.Home);
        host.Step();
        var view = host.Scene.Roots[0].GetComponent<MainView>()!;
        view.OnSetting();
        host.StepSeconds(0.5);

        // While the settings are open the N key is swallowed; once they are closed the same key
        // leads to the table. The store holds no started game, so no question comes between.
        Press(host, Key.N, false);
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
        Press(host, Key.Escape, false);
        Assert.False(view.PopupSetting.Owner.ActiveSelf);
        Press(host, Key.N, false);

        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
    }

    [Fact]
    public void On_the_first_run_only_Escape_gets_past_the_tutorial_and_it_starts_the_first_match()
    {
        // An empty store marks a first run, which is what opens the tutorial on the home screen.
        var host = GameHost.Create(store: new MemoryStore()).Load(SceneNames.Home);
        host.Step();

        foreach (var key in new[] { Key.N, Key.Space })
            Press(host, key, false);
        // The frames give a wrongly accepted key time to change the scene before it is checked.
        host.Step(2);
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
        Assert.True(host.Scene.Roots[0].GetComponent<MainView>()!.PopupTutorial.Owner.ActiveSelf);

        Press(host, Key.Escape, false);
        host.Step(2);
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
        // Leaving the tutorial must also be remembered in the store, or it would open again on the
        // next start.
        Assert.False(LocalStore.IsFirst());
    }
}
