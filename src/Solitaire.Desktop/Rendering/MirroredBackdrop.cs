using SkiaSharp;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// A window-sized picture of the stage's background continued into the margins by mirroring it at the
/// stage's edges: the pixels either side of an edge are the same. Kept until the picture or the window changes.
/// </summary>
public sealed class MirroredBackdrop
{
    private SKImage? source;
    private SKImage? made;
    private (int Width, int Height, SKPointI Corner) shape;

    /// <param name="stagePicture">The background as the stage draws it.</param>
    /// <param name="corner">Where the stage draws its top-left pixel in the window.</param>
    public SKImage Get(SKImage stagePicture, int windowWidth, int windowHeight, SKPointI corner)
    {
        if (made != null && source == stagePicture && shape == (windowWidth, windowHeight, corner))
            return made;
        made?.Dispose();
        source = stagePicture;
        shape = (windowWidth, windowHeight, corner);
        using var surface = SKSurface.Create(new SKImageInfo(windowWidth, windowHeight, stagePicture.ColorType, SKAlphaType.Premul));
        using var shader = stagePicture.ToShader(SKShaderTileMode.Mirror, SKShaderTileMode.Mirror, SKMatrix.CreateTranslation(corner.X, corner.Y));
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawRect(0, 0, windowWidth, windowHeight, paint);
        made = surface.Snapshot();
        return made;
    }
}
