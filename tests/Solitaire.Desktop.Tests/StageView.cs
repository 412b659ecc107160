using SkiaSharp;

namespace Solitaire.Desktop.Tests;

/// <summary>A window showing the game's stage, so that screenshots are read in world units.</summary>
public interface IStageView
{
    /// <summary>The screenshot pixel of a world point.</summary>
    SKPointI Pixel(float worldX, float worldY);
}

/// <summary>A window of this size in pixels: ten world units as tall as fits, the origin at the window's middle.</summary>
public sealed record StageView(int Width, int Height) : IStageView
{
    public SKPointI Pixel(float worldX, float worldY)
    {
        var perUnit = Math.Min(Width / 5.625f, Height / 10f);
        return new SKPointI((int)MathF.Round(Width / 2f + worldX * perUnit), (int)MathF.Round(Height / 2f - worldY * perUnit));
    }
}
