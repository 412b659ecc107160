using Solitaire.Engine;

namespace Solitaire;

/// <summary>Makes its picture the one the window's margins show too, so the table reaches the window's edges.</summary>
public sealed class ScreenBackground : Component
{
    protected override void OnEnable() => Refresh();

    /// <summary>Call after the picture changes.</summary>
    public void Refresh()
    {
        if (GetComponent<PictureView>() is { Sprite: { } sprite })
            Runtime.Backdrop = sprite;
    }
}
