using Solitaire.Engine;

namespace Solitaire;

/// <summary>Makes its picture the one the window's margins show too, so the table reaches the window's edges.</summary>
public sealed class ScreenBackground : Component
{
    // What the margins showed before this picture took them: a video over the table gives them back when it closes.
    private Sprite? previous;

    protected override void OnEnable()
    {
        previous = Runtime.Backdrop;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (GetComponent<PictureView>() is { Sprite: { } sprite } && Runtime.Backdrop == sprite)
            Runtime.Backdrop = previous;
    }

    /// <summary>Call after the picture changes.</summary>
    public void Refresh()
    {
        if (GetComponent<PictureView>() is { Sprite: { } sprite })
            Runtime.Backdrop = sprite;
    }
}
