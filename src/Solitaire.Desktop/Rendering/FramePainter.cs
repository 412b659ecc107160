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
    // Kept for the frame's pixels while they last, painted again rather than made anew: the memory of a
    // window-sized picture made and freed again and again is not given back.
    private SKBitmap? underlay;
    private SKCanvas? underlayCanvas;
    private SKPixmap? underlayPixels;
    // How many items, from the first, the underlay holds; none while it holds nothing.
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
            DisposeUnderlay();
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
            if (underlayItems > 0)
                CopyUnderlay(area);
            else
            {
                canvas!.Save();
                canvas.ClipRect(new SKRect(area.Left, area.Top, area.Right, area.Bottom));
                canvas.Clear(SKColors.Black);
                canvas.Restore();
            }
            after.Paint(canvas!, area, stage, paint, filters, underlayItems, after.Count);
        }
        return damage;
    }

    /// <summary>
    /// Keeps the underlay while the items it holds stay as they were, and paints one of the items that stayed
    /// unchanged over the last few frames when they are more than it holds.
    /// </summary>
    private void KeepUnchanged(DrawList after, int unchanged, PixelRect stage)
    {
        if (unchanged < underlayItems)
            underlayItems = 0;
        recentUnchanged[frames++ % SteadyFrames] = unchanged;
        var steady = frames < SteadyFrames ? 0 : recentUnchanged.Min();
        if (steady <= underlayItems)
            return;
        if (underlay == null)
        {
            underlay = new SKBitmap(target!.Info);
            underlayCanvas = new SKCanvas(underlay);
            underlayPixels = underlay.PeekPixels();
        }
        underlayCanvas!.Clear(SKColors.Black);
        after.Paint(underlayCanvas, new PixelRect(0, 0, underlay.Width, underlay.Height), stage, paint, filters, 0, steady);
        underlayItems = steady;
    }

    private void CopyUnderlay(PixelRect area)
    {
        var part = PixelRect.Intersect(area, new PixelRect(0, 0, underlay!.Width, underlay.Height));
        if (part.Width > 0 && part.Height > 0)
            underlayPixels!.ReadPixels(target!.Info.WithSize(part.Width, part.Height), target.GetAddress(part.X, part.Y), target.RowBytes,
                part.X, part.Y);
    }

    private void DisposeUnderlay()
    {
        underlayPixels?.Dispose();
        underlayPixels = null;
        underlayCanvas?.Dispose();
        underlayCanvas = null;
        underlay?.Dispose();
        underlay = null;
        underlayItems = 0;
    }

    public void Dispose()
    {
        canvas?.Dispose();
        canvas = null;
        target = null;
        DisposeUnderlay();
        paint.Dispose();
        filters.Dispose();
    }
}
