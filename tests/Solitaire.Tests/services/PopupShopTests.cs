/*
 * Drives the shop popup with simulated taps and keys on the Home screen and checks the balance,
 * panel scale, title and visibility that result. Each test calls Home, which stores a balance and
 * builds the host, and most then tap the balance to open the shop. Half a second is stepped before
 * a button inside the panel is tapped, because by then the panel has come to rest at the origin.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;
using Solitaire.Tests.ui;

namespace Solitaire.Tests.services;

public class PopupShopTests
{
    private readonly MemoryStore store = MemoryStore.AfterTutorial();
    private readonly ScriptedMediation mediation = new();

    private (HeadlessHost Host, MainView View) Home(int width = 1080, int height = 1920, int diamonds = 0)
    {
        // The store must be set before the balance is written, and both before the scene loads, so
        // that the view starts with this balance.
        LocalStore.Store = store;
        LocalStore.SetDiamond(diamonds);
        var host = GameHost.Create(width, height, store: store, sdks: new TestSdks(mediation)).Load(SceneNames.Home);
        host.Step();
        return (host, host.Scene.Roots[0].GetComponent<MainView>()!);
    }

    // The left of the balance, away from the video button that sits on its right end.
    private static Vector2 Balance(MainView view) => PopupHost.Centre(view.btnShop) - new Vector2(0.6f, 0f);

    /// <summary>
    /// 12345 is shortened to 12.3K, while 9999 is still shown in full.
    /// </summary>
    [Theory]
    [InlineData(12345, "12.3K")]
    [InlineData(9999, "9999")]
    [InlineData(0, "0")]
    public void Tapping_the_balance_opens_the_shop_with_its_sound_and_the_stored_balance(int diamonds, string shown)
    {
        var (host, view) = Home(diamonds: diamonds);
        var shop = view.popupShop;
        Assert.False(shop.Owner.ActiveSelf);

        host.Tap(Balance(view));

        Assert.True(shop.Owner.ActiveSelf);
        Assert.Equal(shown, shop.txtCoin.Text);
        Assert.Equal(["Sounds/sfx_ui_shop"], host.Sound.Played);
        host.StepSeconds(0.5);
        Assert.Equal(Vector3.Zero, shop.Container.Position);
    }

    [Fact]
    public void The_video_button_on_the_balance_keeps_its_own_action_and_does_not_open_the_shop()
    {
        var (host, view) = Home();

        // The video button lies right of the centre, while Balance taps 0.6 to the left of it;
        // both points are on the same control.
        host.Tap(PopupHost.Centre(view.btnShop) + new Vector2(1.05f, 0f));
        host.Step();

        Assert.False(view.popupShop.Owner.ActiveSelf);
        Assert.Equal(1, mediation.Shows);
    }

    [Fact]
    public void Two_rewards_while_the_shop_is_open_raise_the_label_by_100_each_and_a_failed_video_changes_nothing()
    {
        var (host, view) = Home(diamonds: 40);
        var shop = view.popupShop;
        host.Tap(Balance(view));
        host.StepSeconds(0.5);

        // The tap still reaches the mediation, which is why three shows are counted at the end for
        // two rewards.
        mediation.HasVideo = false;
        host.Tap(PopupHost.Centre(shop.btnViewAds));
        host.Step(3);
        Assert.Equal("40", shop.txtCoin.Text);

        mediation.HasVideo = true;
        // From 40, each reported reward adds 100: first 140, then 240. The shop's label and the
        // one on the Home screen must agree each time.
        foreach (var expected in new[] { "140", "240" })
        {
            host.Tap(PopupHost.Centre(shop.btnViewAds));
            host.Step();
            mediation.ReportReward();
            host.Step(2);
            Assert.Equal(expected, shop.txtCoin.Text);
            Assert.Equal(expected, view.txtDiamond.Text);
        }
        Assert.Equal(240, LocalStore.GetDiamond());
        Assert.Equal(3, mediation.Shows);
    }

    /// <summary>
    /// At a width of 1080, a 16 by 9 screen is 1920 high and keeps scale 1. A height of 2400 gives
    /// 1920 / 2400 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(2400, 0.8f)]
    [InlineData(1920, 1f)]
    public void The_panel_shrinks_only_on_screens_taller_than_16_by_9(int height, float scale)
    {
        var (host, view) = Home(height: height);

        host.Tap(Balance(view));
        host.Step();

        Assert.Equal(scale, view.popupShop.Container.LocalScale.X, 3);
        Assert.Equal(scale, view.popupShop.Container.LocalScale.Y, 3);
    }

    [Fact]
    public void The_close_button_and_Escape_close_the_shop_and_a_language_switch_renames_it()
    {
        var (host, view) = Home();
        var shop = view.popupShop;
        var title = shop.Container.Find("Title")!.GetComponent<TextLabel>()!;

        host.Tap(Balance(view));
        host.StepSeconds(0.5);
        // The shop stays open during both switches, so its title has to follow the language
        // without being reopened.
        Texts.Switch(Language.English);
        Assert.Equal("Shop", title.Text);
        Texts.Switch(Language.Chinese);
        Assert.Equal("商店", title.Text);
        host.Tap(PopupHost.Centre(shop.btnExit));
        Assert.False(shop.Owner.ActiveSelf);

        host.Tap(Balance(view));
        host.StepSeconds(0.5);
        host.Key(Key.Escape);
        // Escape is checked after a further frame, whereas the tap on the close button is checked
        // straight away.
        host.Step();
        Assert.False(shop.Owner.ActiveSelf);
    }
}
