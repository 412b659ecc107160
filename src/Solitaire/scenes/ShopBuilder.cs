/*
 * Assembles the shop popup's scene tree in one pass and returns its PopupShop with the exit
 * button, balance label and video button filled in, wiring no taps itself.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the shop popup: the balance under a large diamond, and the button that plays a rewarded video for diamonds.</summary>
public static class ShopBuilder
{
    public static PopupShop BuildPopupShop(SceneObject parent)
    {
        var panel = PopupBuilders.MediumPanel;
        var (popup, container) = PopupBuilders.Frame<PopupShop>("PopupShop", parent, "UI/PanelMedium", panel, Texts.ShopTitle);
        popup.btnExit = PopupBuilders.CloseButton(container, panel);
        SceneKit.Picture("Diamond", container, "UI/Diamond", 0f, 1.05f, new Vector2(1.1f, 1.1f));
        popup.txtCoin = SceneKit.Label("txtCoin", container, "0", 0.62f, 0f, 0.1f, color: PopupBuilders.Ink);
        SceneKit.Label("Explanation", container, Texts.ShopVideoReward, 0.24f, 0f, -0.6f, 4.2f, PopupBuilders.Caption);
        popup.btnViewAds = SceneKit.Button("btnViewAds", container, "UI/ButtonWideGreen", 0f, -1.55f, new Vector2(3.2f, 0.8f));
        // The icon and both captions are children of the button, so their offsets count from the
        // button and they move with it.
        var button = popup.btnViewAds.Owner;
        SceneKit.Picture("Video", button, "UI/IconVideo", -1.1f, 0f, new Vector2(0.46f, 0.46f));
        SceneKit.Label("Label", button, Texts.ShopWatchVideo, 0.28f, 0.15f, 0.12f, 2.3f);
        // The amount comes from GameConfig, so the caption follows when the reward there changes.
        SceneKit.Label("Reward", button, "+" + GameConfig.Reward_Diamond, 0.18f, 0.15f, -0.2f, 2.3f);
        return popup;
    }
}
