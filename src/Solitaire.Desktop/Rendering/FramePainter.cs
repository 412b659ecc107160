using SkiaSharp;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Keeps the window's picture in memory and repaints, on the processor, only the areas where a frame
/// differs from the one before; those areas are what needs presenting.
/// </summary>
public sealed class FramePainter(SKColorType colorType) : IDisposable
{
    private readonly Damage damage = new();
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly TintFilters filters = new();
    private SKBitmap? frame;
    private SKCanvas? canvas;

    /// <summary>The whole picture as last painted, as large as the window.</summary>
    public SKBitmap Frame => frame ?? throw new InvalidOperationException("Nothing was painted yet.");

    /// <summary>Paints where the frames differ, everything at a new window size, and returns the areas painted.</summary>
    public Damage Paint(DrawList before, DrawList after, PixelRect stage, int windowWidth, int windowHeight)
    {
        damage.Clear();
        if (frame == null || frame.Width != windowWidth || frame.Height != windowHeight)
        {
            Release();
            frame = new SKBitmap(new SKImageInfo(windowWidth, windowHeight, colorType, SKAlphaType.Premul));
            canvas = new SKCanvas(frame);
            damage.Add(new PixelRect(0, 0, windowWidth, windowHeight));
        }
        else
            damage.AddChanges(before, after);
        foreach (var area in damage.Rectangles)
        {
            canvas!.Save();
            canvas.ClipRect(new SKRect(area.Left, area.Top, area.Right, area.Bottom));
            canvas.Clear(SKColors.Black);
            canvas.Restore();
            after.Paint(canvas, area, stage, paint, filters);
        }
        return damage;
    }

    private void Release()
    {
        canvas?.Dispose();
        frame?.Dispose();
        canvas = null;
        frame = null;
    }

    public void Dispose()
    {
        Release();
        paint.Dispose();
        filters.Dispose();
    }
}
