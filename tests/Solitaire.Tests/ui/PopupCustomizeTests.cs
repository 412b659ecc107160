/*
 * Checks the popup that picks the background, the card backs and the card faces. A pick goes into
 * the store at once, while the table takes it on only when the popup closes, so tests compare the
 * picture paths of the table before the pick, after it and after closing. OpenOverTable deals a
 * small table and opens the popup through the settings, which stay open beneath. The static Game
 * and Customize properties refer to the table scene; the test on the home screen reaches its popup
 * through MainView instead.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class PopupCustomizeTests
{
    private static GamePlay Game => GamePlay.Instance;

    private static PopupCustomize Customize => Game.popupSetting.popupCustomize;

    /// <summary>A dealt table with a face-down column card, a face-up one and a stock, and the customization popup open over the settings.</summary>
    private static HeadlessHost OpenOverTable(MemoryStore? store = null)
    {
        var host = TableSetup.Game(new[] { "_KS 5H" }, stock: "2C 3C", store: store);
        Game.popupSetting.Show();
        // The customize button is tapped by its position, so the settings have to finish their
        // slide first.
        host.StepSeconds(0.5);
        host.Tap(PopupHost.Centre(Game.popupSetting.btnCustomize));
        return host;
    }

    private static string? Path(PictureView view) => view.Sprite?.Path;

    /// <summary>
    /// Each row gives the tab (0 background, 1 card back, 2 card face), the index of the item and
    /// the store key it writes. The last row picks item 0, the default, which needs some
    /// preparation in the test.
    /// </summary>
    public static TheoryData<int, int, string> Picks => new()
    {
        { 0, 2, LocalStore.LS_BgMode },
        { 1, 3, LocalStore.LS_CbMode },
        { 2, 5, LocalStore.LS_CfMode },
        { 1, 0, LocalStore.LS_CbMode },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_pick_is_stored_at_once_and_the_table_repaints_only_when_the_popup_closes(int tab, int item, string key)
    {
        var host = OpenOverTable();
        var tabs = new[] { Customize.toggleBg, Customize.toggleCb, Customize.toggleCf };
        // The background tab is on when the popup opens, so only the other two need a tap.
        if (tab != 0)
            host.Tap(PopupHost.Centre(tabs[tab]));
        if (item == 0)
        {
            // Start from another choice, so that picking the first item is a change.
            host.Tap(PopupHost.Centre(ItemToggles(tab)[1]));
            // Closing applies the second item to the table; the popup is then opened again, so
            // that the pictures noted below belong to that choice.
            Customize.OnClose();
            Game.popupSetting.btnCustomize.Click();
            host.Step();
        }
        // One picture of each kind that a choice can change: background, back of the stock, back
        // of a column card and face of a column card.
        var table = (Path(Game.background), Path(Game.CardHide.image), Path(TableSetup.View("KS").image), Path(TableSetup.View("5H").image));

        host.Tap(PopupHost.Centre(ItemToggles(tab)[item]));
        // A few frames are given so that a repaint that came late, but before closing, would still
        // be caught.
        host.Step(5);

        Assert.Equal(item, host.Store.GetInt(key, -1));
        Assert.Equal(table, (Path(Game.background), Path(Game.CardHide.image), Path(TableSetup.View("KS").image), Path(TableSetup.View("5H").image)));

        host.Tap(PopupHost.Centre(Customize.btnExit));

        Assert.False(Customize.Owner.ActiveSelf);
        Assert.True(Game.popupSetting.Owner.ActiveSelf);
        var manager = GameManager.Instance;
        Assert.Equal("Backgrounds/" + (int)manager.CurentBg, Path(Game.background));
        // The table's background and the backdrop of the runtime must be the same sprite object,
        // so closing has to update both.
        Assert.Same(Game.background.Sprite, host.Runtime.Backdrop);
        Assert.Equal("CardBacks/" + (int)manager.CurentCb, Path(Game.CardHide.image));
        Assert.Equal("CardBacks/" + (int)manager.CurentCb, Path(TableSetup.View("KS").image));
        Assert.Equal("CardFaces/" + (int)manager.CurentCf + "/" + TableSetup.Id("5H"), Path(TableSetup.View("5H").image));
        // The checks above compare the table with the manager; this one ties the manager to the
        // picked item, without which both could agree on a wrong one.
        Assert.Equal(item, tab switch { 0 => (int)manager.CurentBg, 1 => (int)manager.CurentCb, _ => (int)manager.CurentCf });
    }

    /// <summary>
    /// The order of the arms must match the tab numbers in Picks and the array of tabs in the test.
    /// </summary>
    private static Toggle[] ItemToggles(int tab) => tab switch
    {
        0 => Customize.listItemBg.Select(i => i.Toggle).ToArray(),
        1 => Customize.listItemCb.Select(i => i.Toggle).ToArray(),
        _ => Customize.listItemCf.Select(i => i.Toggle).ToArray(),
    };

    [Fact]
    public void Opening_with_background_2_chosen_shows_the_third_item_on_and_the_others_off()
    {
        var store = new MemoryStore();
        store.SetInt(LocalStore.LS_BgMode, 2);
        OpenOverTable(store);

        Assert.Equal([false, false, true, false, false, false], Customize.listItemBg.Select(i => i.Toggle.IsOn));
        // The index of an item equals the number of its mode, which is why a stored 2 lights the
        // third one.
        Assert.Equal([0, 1, 2, 3, 4, 5], Customize.listItemBg.Select(i => (int)i.BgMode));
        Assert.Equal([true, false, false, false, false, false], Customize.listItemCf.Select(i => i.Toggle.IsOn));
        // Turning the stored item on while opening must not be taken for a pick that writes
        // another value.
        Assert.Equal(2, store.GetInt(LocalStore.LS_BgMode, -1));
    }

    [Fact]
    public void Each_pick_plays_the_select_sound_for_the_item_turned_on_and_for_the_one_turned_off()
    {
        var host = OpenOverTable();
        host.Sound.Played.Clear();

        host.Tap(PopupHost.Centre(Customize.listItemBg[4].Toggle));
        // The second tap hits an item that is already on: it stays on and makes no sound, so the
        // two sounds both come from the first tap, one for the item turned on and one for the item
        // turned off.
        host.Tap(PopupHost.Centre(Customize.listItemBg[4].Toggle));

        Assert.Equal(["Sounds/sfx_ui_select", "Sounds/sfx_ui_select"], host.Sound.Played);
        Assert.Equal(BackgroundMode.BgMode4, GameManager.Instance.CurentBg);
        Assert.Single(Customize.listItemBg, i => i.Toggle.IsOn);
    }

    [Fact]
    public void Switching_tabs_shows_exactly_one_list_and_both_tabs_play_the_select_sound()
    {
        var host = OpenOverTable();
        var lists = new[] { Customize.ScrollBg, Customize.ScrollCb, Customize.ScrollCf };
        Assert.Equal([true, false, false], lists.Select(l => l.ActiveSelf));

        // The card-back tab comes twice in a row to cover a tap on the tab that is already on.
        foreach (var (tab, shown) in new[] { (Customize.toggleCf, 2), (Customize.toggleCb, 1), (Customize.toggleCb, 1), (Customize.toggleBg, 0) })
        {
            host.Sound.Played.Clear();
            // Must be read before the tap: a tab that is off changes two toggles, itself and the
            // one it replaces, and so gives two sounds, while one that is on gives none.
            var changes = tab.IsOn ? 0 : 2;
            host.Tap(PopupHost.Centre(tab));

            Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), lists.Select(l => l.ActiveSelf));
            Assert.Equal(changes, host.Sound.Played.Count(p => p == "Sounds/sfx_ui_select"));
        }
    }

    [Fact]
    public void Closing_on_the_home_screen_after_a_match_only_hides_it()
    {
        var host = TableSetup.Game(new[] { "KS" }, store: MemoryStore.AfterTutorial());
        // The home screen is reached by way of a match, so the popup closes after a table has
        // existed and gone, not on a fresh start.
        host.Tap(PopupHost.Centre(Game.btnBack));
        host.Step(2);
        var home = host.Scene.Roots[0].GetComponent<MainView>()!;
        var backdrop = host.Runtime.Backdrop;
        home.OnSetting();
        host.StepSeconds(0.5);
        host.Tap(PopupHost.Centre(home.PopupSetting.btnCustomize));
        var customize = home.PopupSetting.popupCustomize;

        host.Tap(PopupHost.Centre(customize.listItemBg[3].Toggle));
        host.Tap(PopupHost.Centre(customize.btnExit));

        Assert.False(customize.Owner.ActiveSelf);
        Assert.True(home.PopupSetting.Owner.ActiveSelf);
        // The pick of item 3 is stored, but the backdrop stays the very object it was before the
        // popup opened.
        Assert.Same(backdrop, host.Runtime.Backdrop);
        Assert.Equal(3, host.Store.GetInt(LocalStore.LS_BgMode, -1));
    }

    [Fact]
    public void A_damaged_stored_choice_shows_the_default_item_on_and_a_pick_replaces_it()
    {
        var store = new MemoryStore();
        // No card back has the number 47, so the popup has to fall back to item 0.
        store.SetInt(LocalStore.LS_CbMode, 47);
        var host = OpenOverTable(store);
        host.Tap(PopupHost.Centre(Customize.toggleCb));

        // Collects the indexes of the items that are on, so the check fails both when none is on
        // and when a second one is.
        Assert.Equal([0], Customize.listItemCb.Select((item, i) => (item, i)).Where(p => p.item.Toggle.IsOn).Select(p => p.i));
        host.Tap(PopupHost.Centre(Customize.listItemCb[1].Toggle));
        host.Tap(PopupHost.Centre(Customize.btnExit));

        Assert.Equal(1, store.GetInt(LocalStore.LS_CbMode, -1));
        Assert.Equal("CardBacks/1", Path(Game.CardHide.image));
    }

    /// <summary>
    /// The scales are 1920 over the height: 1920 / 2400 = 0.8 and 1920 / 2700 = 0.7111.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1080, 2700, 0.7111f)]
    public void On_a_tall_screen_the_tabs_move_down_by_the_lost_scale_and_the_lists_keep_their_scaled_gap(int width, int height, float scale)
    {
        var host = TableSetup.Game(new[] { "KS" }, width: width, height: height);
        // The positions are taken before the popup is first shown, while nothing has been scaled
        // or moved.
        var tabs = Customize.ToggleGroup.Position;
        var gap = tabs.Y - Customize.ScrollBg.Position.Y;

        Customize.Show();
        host.Step();

        Assert.Equal(scale, Customize.Container.LocalScale.X, 3);
        // The tabs go down by 1 - scale units: 0.2 at a height of 2400, about 0.289 at 2700, and
        // nothing at 1920.
        Assert.Equal(tabs.Y - (1f - scale), Customize.ToggleGroup.Position.Y, 3);
        Assert.Equal(tabs.X, Customize.ToggleGroup.Position.X, 4);
        // The distance from tabs to list shrinks with the panel, so at 0.8 a list lies 0.8 of the
        // old gap below the new place of the tabs.
        foreach (var list in new[] { Customize.ScrollBg, Customize.ScrollCb, Customize.ScrollCf })
            Assert.Equal(Customize.ToggleGroup.Position.Y - scale * gap, list.Position.Y, 3);
        // Every thumbnail stays inside the shrunk panel, below the tabs.
        var panelBottom = -PopupBuilders.LargePanel.Y / 2f * scale;
        var tabsBottom = Customize.ToggleGroup.Position.Y - 0.28f * scale;
        foreach (var item in Customize.listItemCf.Select(i => i.Owner))
        {
            // The size of an item is unscaled, so its half height is multiplied by the panel's
            // scale before its edges are compared.
            var half = item.Size.Y / 2f * scale;
            Assert.InRange(item.Position.Y - half, panelBottom, tabsBottom);
            Assert.InRange(item.Position.Y + half, panelBottom, tabsBottom);
        }
    }
    /// <summary>The share of pixels, in per cent, where two pictures of the same size differ clearly.</summary>
    private static double PercentDiffering(Solitaire.Art.RasterImage a, Solitaire.Art.RasterImage b)
    {
        var differing = 0;
        // Four bytes make a pixel, and the fourth is left out of the comparison. The differences
        // of the other three are added and must pass 90: 30 in each is not enough, 31 in each is.
        // The length comes from the first picture, so the second must be at least as long.
        for (var p = 0; p < a.Rgba.Length; p += 4)
            if (Math.Abs(a.Rgba[p] - b.Rgba[p]) + Math.Abs(a.Rgba[p + 1] - b.Rgba[p + 1]) + Math.Abs(a.Rgba[p + 2] - b.Rgba[p + 2]) > 90)
                differing++;
        // The array holds four bytes a pixel, hence 400 and not 100: 50 differing pixels out of
        // 1000 give 50 * 400 / 4000 = 5 per cent.
        return differing * 400.0 / a.Rgba.Length;
    }

    [Fact]
    public void Each_face_set_thumbnail_shows_cards_that_tell_it_from_every_other_set()
    {
        OpenOverTable();
        // Gives two rasterized pictures for each face set, the card behind at index 0 and the one
        // in front at index 1.
        var thumbs = Customize.listItemCf
            .Select(item => new[] { "Behind", "Front" }
                .Select(name => Solitaire.Art.Pictures.Rasterize(Solitaire.Art.Pictures.Find(Path(item.Owner.Find(name)!.GetComponent<PictureView>()!)!)!, 60))
                .ToArray())
            .ToArray();

        // Starting b after a compares each pair of sets once and no set with itself.
        for (var a = 0; a < thumbs.Length; a++)
            for (var b = a + 1; b < thumbs.Length; b++)
            {
                // The shares of the two cards are added, not averaged, so 1.5 and 3 per cent make
                // 4.5 and pass the limit of 4.
                var shown = PercentDiffering(thumbs[a][0], thumbs[b][0]) + PercentDiffering(thumbs[a][1], thumbs[b][1]);
                Assert.True(shown > 4, $"sets {a} and {b} differ in {shown:F1}% of their thumbnail");
            }
    }
}
