/*
 * Exercises the lose popup and the rate popup, each alone in the scene that PopupHost registers at
 * index 0. A test builds the popup, calls Show, presses one button through Press, which first
 * waits out the slide, and then reads the sounds played, the store and the current scene.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class PopupLoseAndRateTests
{
    [Fact]
    public void The_lose_popups_home_button_loads_the_home_scene_at_the_end_of_the_next_frame()
    {
        var (host, popup) = PopupHost.Create(PopupBuilders.BuildPopupLose);
        popup.Show();
        host.Press(popup.buttonHome);

        Assert.Equal(["Sounds/sfx_lose", "Sounds/sfx_ui_select"], host.Sound.Played);
        // The press only asks for the load: index 0, the popup's own scene, stays current until
        // one more frame has run.
        Assert.Equal(0, host.Scene.BuildIndex);
        host.Step();
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
    }

    [Fact]
    public void Later_closes_the_rate_popup_and_stores_nothing()
    {
        var (host, popup) = PopupHost.Create(PopupBuilders.BuildPopupRate);
        popup.Show();
        host.Press(popup.buttonExit);

        Assert.False(popup.Owner.ActiveSelf);
        Assert.Equal(["Sounds/sfx_ui_select"], host.Sound.Played);
        Assert.False(host.Store.Values.ContainsKey(LocalStore.LS_Rate));
    }

    [Fact]
    public void Rate_stores_that_the_player_rated_and_closes_each_time_it_is_pressed()
    {
        var (host, popup) = PopupHost.Create(PopupBuilders.BuildPopupRate);
        // The second round shows that the popup can be reopened and that the stored value stays 1
        // instead of counting up.
        for (var win = 0; win < 2; win++)
        {
            popup.Show();
            host.Press(popup.buttonRate);

            Assert.False(popup.Owner.ActiveSelf);
            Assert.Equal(1, host.Store.Values[LocalStore.LS_Rate]);
        }
        Assert.Equal(["Sounds/sfx_ui_select", "Sounds/sfx_ui_select"], host.Sound.Played);
    }
}
