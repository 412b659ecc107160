using SkiaSharp;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Repaints, on the processor, only the areas of the window's picture where a frame differs from the
/// one before; those areas are what needs presenting. The picture's pixels belong to the caller (the
/// window's own surface) and keep what was painted until the caller hands over other pixels.
/// </summary>
public sealed class FramePainter : IDisposable
{
    private readonly Damage damage = new();
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly TintFilters filters = new();
    private SKBitmap? target;
    private SKCanvas? canvas;

    /// <summary>Paints where the frames differ, everything into pixels not painted before, and returns the areas painted.</summary>
    public Damage Paint(DrawList before, DrawList after, PixelRect stage, SKBitmap into)
    {
        damage.Clear();
        if (!ReferenceEquals(into, target))
        {
            canvas?.Dispose();
            canvas = new SKCanvas(into);
            target = into;
            damage.Add(new PixelRect(0, 0, into.Width, into.Height));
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

    public void Dispose()
    {
        canvas?.Dispose();
        canvas = null;
        target = null;
        paint.Dispose();
        filters.Dispose();
    }
}
