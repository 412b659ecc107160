using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds what the keyboard needs on a screen: the focus rings, the list of keys and the focus that drives them.</summary>
public static class KeyboardBuilders
{
    private const float RowStep = 0.48f;

    /// <summary>A hidden ring of four bars, drawn over what its parent drew before it.</summary>
    public static FocusRing Ring(SceneObject parent)
    {
        var node = SceneKit.Node("FocusRing", parent);
        var ring = node.AddComponent<FocusRing>();
        ring.bars = [.. new[] { "Top", "Bottom", "Left", "Right" }.Select(name => SceneKit.Picture(name, node, GamePictures.FocusBar))];
        node.SetActive(false);
        return ring;
    }

    /// <summary>The list of keys: each key on the left, what it does on the right.</summary>
    public static PopupKeys BuildPopupKeys(SceneObject parent)
    {
        var panel = PopupBuilders.LargePanel;
        var (popup, container) = PopupBuilders.Frame<PopupKeys>("PopupKeys", parent, "UI/PanelLarge", panel, Texts.KeysTitle);
        popup.btnExit = PopupBuilders.CloseButton(container, panel);
        var top = (Texts.KeyList.Count - 1) * RowStep / 2f - 0.3f;
        for (var i = 0; i < Texts.KeyList.Count; i++)
        {
            var (key, does) = Texts.KeyList[i];
            var y = top - i * RowStep;
            SceneKit.Label("Key" + i, container, key, 0.22f, -1.55f, y, 1.5f, PopupBuilders.Ink, TextAlignment.Left);
            SceneKit.Label("Does" + i, container, does, 0.2f, 0.75f, y, 3.1f, PopupBuilders.Caption, TextAlignment.Left);
        }
        return popup;
    }

    /// <summary>The screen's keyboard focus, its ring last of all so that it shows over the popups too.</summary>
    public static KeyboardFocus Focus(SceneObject root, PopupKeys popupKeys)
    {
        var focus = root.AddComponent<KeyboardFocus>();
        focus.popupKeys = popupKeys;
        focus.ring = Ring(root);
        return focus;
    }
}
