namespace Solitaire.Engine;

/// <summary>Draws a picture resource stretched over its owner's rectangle, tinted, optionally cropped by a fill amount.</summary>
public sealed class PictureView : View
{
    private Sprite? sprite;
    private float fillAmount = 1f;

    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set { sprite = value; MarkChanged(); }
    }

    /// <summary>0..1 of the picture shown, from the left.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set { fillAmount = Math.Clamp(value, 0f, 1f); MarkChanged(); }
    }

    /// <summary>Stretched over the whole window, its margins beside the stage included, wherever it stands: a popup's dimming.</summary>
    public bool FillsWindow { get; set; }

    /// <summary>Sizes the owner to the picture's natural size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null)
            Owner.Size = new(sprite.Width, sprite.Height);
    }
}
