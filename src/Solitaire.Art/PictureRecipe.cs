using SkiaSharp;

namespace Solitaire.Art;

/// <summary>A picture as a drawing recipe with its natural size in world units.</summary>
public sealed class PictureRecipe
{
    private readonly Action<SKCanvas> draw;

    /// <summary>Creates a recipe whose drawing works in world units, origin top-left, y down.</summary>
    internal PictureRecipe(string path, float width, float height, Action<SKCanvas> draw)
    {
        Path = path;
        Width = width;
        Height = height;
        this.draw = draw;
    }

    /// <summary>The resource path the game loads it by, for example "CardFaces/0/12".</summary>
    public string Path { get; }

    /// <summary>Width in world units.</summary>
    public float Width { get; }

    /// <summary>Height in world units.</summary>
    public float Height { get; }

    /// <summary>Draws the picture onto a canvas whose origin is its top-left corner and whose size is
    /// Width × pixelsPerUnit by Height × pixelsPerUnit pixels.</summary>
    public void Draw(SKCanvas canvas, float pixelsPerUnit)
    {
        canvas.Save();
        canvas.Scale(pixelsPerUnit);
        canvas.ClipRect(new SKRect(0, 0, Width, Height));
        draw(canvas);
        canvas.Restore();
    }

    public override string ToString() => Path;
}
