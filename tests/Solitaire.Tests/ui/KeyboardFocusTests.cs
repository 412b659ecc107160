/*
 * Walks the keyboard focus over the home screen, the table and the popups in headless runs. A test
 * builds a scene, moves the focus with Tab or the arrows, presses Enter, and checks both what
 * happened and where the focus is afterwards. KeyboardFocus sits on the first root object of
 * either scene and tells whether the focus is on the table or on a component. While a popup is
 * open, only its own controls can be reached.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

/// <summary>The home screen, the table's buttons, the popups and the settings reached with Tab, the arrows and Enter.</summary>
public class KeyboardFocusTests
{
    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// Looked up from the scene that is current at the call, so a result must not be kept across a
    /// scene change.
    /// </summary>
    private static KeyboardFocus FocusOf(HeadlessHost host) => host.Scene.Roots[0].GetComponent<KeyboardFocus>()!;

    private static HeadlessHost Home()
    {
        var host = GameHost.Create(store: MemoryStore.AfterTutorial()).Load(SceneNames.Home);
        host.Step();
        return host;
    }

    /// <summary>
    /// The single Tab wakes the focus, which begins on the table itself and not on a button.
    /// </summary>
    private static HeadlessHost Table()
    {
        var host = TableSetup.Game(["KS", "QH"], stock: "4D", store: MemoryStore.AfterTutorial());
        host.Key(Key.Tab);
        return host;
    }

    /// <summary>Presses Tab until the focus is on the component; fails when a round of the screen misses it.</summary>
    private static void TabTo(HeadlessHost host, Component target)
    {
        var focus = FocusOf(host);
        // The limit of 40 presses turns an unreachable target into a failed assertion instead of
        // an endless loop.
        for (var i = 0; focus.Current != target; i++)
        {
            Assert.True(i < 40, $"Tab reaches {target.Owner.Name}");
            host.Key(Key.Tab);
        }
        // When the focus is already on the target no key is pressed, so an earlier key must have
        // made the ring visible.
        Assert.True(focus.ring.IsShown);
    }

    [Fact]
    public void On_the_home_screen_Tab_and_Enter_start_a_game()
    {
        var host = Home();
        var view = host.Scene.Roots[0].GetComponent<MainView>()!;
        // This first Tab makes the ring show even if the focus already rests on the Play button.
        host.Key(Key.Tab);
        TabTo(host, view.btnPlay);
        host.Key(Key.Enter);
        host.Step();
        Assert.Equal(SceneNames.GamePlay, host.Scene.Name);
    }

    [Fact]
    public void Tab_goes_round_the_tables_buttons_and_back_to_the_table()
    {
        var host = Table();
        var focus = FocusOf(host);
        Assert.True(focus.OnTable);
        var seen = new List<string>();
        // The press in the loop header leaves the table and the one in its step moves on, so each
        // stop is noted once and the table itself is not listed.
        for (host.Key(Key.Tab); !focus.OnTable; host.Key(Key.Tab))
        {
            Assert.True(seen.Count < 20, "Tab comes back to the table");
            seen.Add(focus.Current!.Owner.Name);
        }
        Assert.Equal(["btnBack", "btnSetting", "btnRePlay", "btnHint", "btnReturn"], seen);
    }

    [Fact]
    public void The_settings_open_by_keys_their_switches_flip_with_Enter_and_Esc_hands_the_focus_back_to_the_table()
    {
        var host = Table();
        var focus = FocusOf(host);
        TabTo(host, Game.btnSetting);
        host.Key(Key.Enter);
        // The popup needs time to open before its controls are walked.
        host.StepSeconds(0.6);
        // The popup on top holds the focus: the table and its buttons cannot be reached through its blocker.
        Assert.DoesNotContain(Game.btnSetting, focus.Stops());
        TabTo(host, Game.popupSetting.toggleDrawMode);
        host.Key(Key.Enter);
        Assert.True(GameManager.Instance.IsDrawMode3);
        // The hand switch lies above the draw switch, so the arrow moves by place on the screen.
        host.Key(Key.Up);
        Assert.Same(Game.popupSetting.toggleHandMode, focus.Current);

        host.Key(Key.Escape);
        // One more frame passes before the focus is expected back on the table.
        host.Step();
        Assert.False(Game.popupSetting.Owner.ActiveSelf);
        Assert.True(focus.OnTable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F1_and_the_settings_keys_button_show_every_key(bool home)
    {
        var host = home ? Home() : Table();
        var setting = host.Scene.Roots[0].GetComponentsInChildren<PopupSetting>().Single();
        // F1 opens the key list directly; the second half reaches the same list through the button
        // in the settings.
        host.Key(Key.F1);
        Assert.True(setting.popupKeys.Owner.ActiveSelf);
        var shown = setting.popupKeys.Owner.GetComponentsInChildren<TextLabel>().Select(l => l.Text).ToList();
        // Every entry of the key list must have its key name among the labels shown, so a new
        // entry the popup does not draw fails here.
        Assert.All(Texts.KeyList, row => Assert.Contains(row.Key.Value, shown));
        host.Key(Key.Escape);
        Assert.False(setting.popupKeys.Owner.ActiveSelf);

        setting.Show();
        host.StepSeconds(0.6);
        TabTo(host, setting.btnKeys);
        host.Key(Key.Enter);
        Assert.True(setting.popupKeys.Owner.ActiveSelf);
        Assert.True(setting.Owner.ActiveSelf, "the settings stay open beneath");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_question_before_a_new_deal_is_answered_by_the_focused_button(bool deal)
    {
        var host = TableSetup.Game(["_KS 5H", "6C"], stock: "AC", store: MemoryStore.AfterTutorial());
        // The 5H moves onto the 6C. Without a move made, the N key would deal at once and there
        // would be no question to answer.
        host.Tap(match.MoveTests.At("5H"));
        host.Step(30);
        host.Key(Key.Tab);
        host.Key(Key.N);
        host.StepSeconds(0.5);
        Assert.True(Game.popupConfirm.Owner.ActiveSelf);

        // The question on top takes the focus; the table and its buttons lie under its blocker.
        var focus = FocusOf(host);
        var answer = deal ? Game.popupConfirm.buttonYes : Game.popupConfirm.buttonNo;
        TabTo(host, answer);
        host.Key(Key.Enter);
        host.StepSeconds(4);

        Assert.False(Game.popupConfirm.Owner.ActiveSelf);
        // Yes gives a fresh deal with no moves and other cards in the second pile. No keeps the
        // one move and the pile 6C 5H.
        Assert.Equal(deal ? 0 : 1, Game.Move_Count);
        Assert.Equal(deal, TableSetup.Pile(1) != "6C 5H");
        Assert.True(focus.OnTable, "the focus is back on the table");
    }
}
