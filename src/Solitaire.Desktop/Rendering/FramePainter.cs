using SkiaSharp;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Repaints, on the processor, only the areas of the window's picture where a frame differs from the
/// one before; those areas are what needs presenting. The picture's pixels belong to the caller (the
/// window's own surface) and keep what was painted until the caller hands over other pixels.
/// </summary>
/// <remarks>
/// When frame after frame changes only items drawn over the same unchanged ones (the stars breathing
/// over the table and the popup, a dragged card, the match clock), those lower items are painted once
/// into a picture of their own, and each frame copies it back where it changed and draws only the rest.
/// </remarks>
public sealed class FramePainter : IDisposable
{
    // Frames whose changes lie over the same unchanged items, in a row, before those items are kept painted.
    private const int SteadyFrames = 3;

    private readonly Damage damage = new();
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly TintFilters filters = new();
    private SKBitmap? target;
    private SKCanvas? canvas;
    private SKBitmap? underlay;
    private SKPixmap? underlayPixels;
    private int underlayItems;
    private readonly int[] recentUnchanged = new int[SteadyFrames];
    private long frames;

    /// <summary>Paints where the frames differ, everything into pixels not painted before, and returns the areas painted.</summary>
    public Damage Paint(DrawList before, DrawList after, PixelRect stage, SKBitmap into)
    {
        damage.Clear();
        var alike = 0;
        if (!ReferenceEquals(into, target))
        {
            canvas?.Dispose();
            canvas = new SKCanvas(into);
            target = into;
            DropUnderlay();
            frames = 0;
            damage.Add(new PixelRect(0, 0, into.Width, into.Height));
        }
        else
            alike = damage.AddChanges(before, after);
        if (damage.IsEmpty)
            return damage;
        KeepUnchanged(after, alike, stage);
        foreach (var area in damage.Rectangles)
        {
            if (underlay != null)
                CopyUnderlay(area);
            else
            {
                canvas!.Save();
                canvas.ClipRect(new SKRect(area.Left, area.Top, area.Right, area.Bottom));
                canvas.Clear(SKColors.Black);
                canvas.Restore();
            }
            after.Paint(canvas!, area, stage, paint, filters, underlay != null ? underlayItems : 0, after.Count);
        }
        return damage;
    }

    /// <summary>
    /// Keeps the underlay while the items it holds stay as they were, and paints one of the items that stayed
    /// unchanged over the last few frames when they are more than it holds.
    /// </summary>
    private void KeepUnchanged(DrawList after, int unchanged, PixelRect stage)
    {
        if (underlay != null && unchanged < underlayItems)
            DropUnderlay();
        recentUnchanged[frames++ % SteadyFrames] = unchanged;
        var steady = frames < SteadyFrames ? 0 : recentUnchanged.Min();
        if (steady <= (underlay != null ? underlayItems : 0))
            return;
        DropUnderlay();
        underlay = new SKBitmap(target!.Info);
        using var under = new SKCanvas(underlay);
        under.Clear(SKColors.Black);
        after.Paint(under, new PixelRect(0, 0, underlay.Width, underlay.Height), stage, paint, filters, 0, steady);
        underlayPixels = underlay.PeekPixels();
        underlayItems = steady;
    }

    private void CopyUnderlay(PixelRect area)
    {
        var part = PixelRect.Intersect(area, new PixelRect(0, 0, underlay!.Width, underlay.Height));
        if (part.Width > 0 && part.Height > 0)
            underlayPixels!.ReadPixels(target!.Info.WithSize(part.Width, part.Height), target.GetAddress(part.X, part.Y), target.RowBytes,
                part.X, part.Y);
    }

    private void DropUnderlay()
    {
        underlayPixels?.Dispose();
        underlayPixels = null;
        underlay?.Dispose();
        underlay = null;
    }

    public void Dispose()
    {
        canvas?.Dispose();
        canvas = null;
        target = null;
        DropUnderlay();
        paint.Dispose();
        filters.Dispose();
    }
}
