using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// The window pixels that may differ between two frames, kept as a few rectangles: each is repainted
/// from scratch and put on screen, everything else stays as it was.
/// </summary>
public sealed class Damage
{
    /// <summary>Each rectangle costs a repaint pass and a copy to the screen; past this many they are merged.</summary>
    private const int MaxRectangles = 8;

    private readonly List<PixelRect> rectangles = new();

    public IReadOnlyList<PixelRect> Rectangles => rectangles;

    public bool IsEmpty => rectangles.Count == 0;

    public void Clear() => rectangles.Clear();

    /// <summary>
    /// Adds where the frames differ: items that changed, came or went, and items drawn in another order
    /// among the others. Items that keep their look and their order among themselves give the same pixels
    /// wherever no other item changed, so only the rest is damage. Returns how many items, from the first,
    /// both frames draw alike.
    /// </summary>
    public int AddChanges(DrawList before, DrawList after)
    {
        var alike = after.SameStart(before);
        var lastKept = alike - 1;
        for (var i = alike; i < after.Count; i++)
        {
            var item = after[i];
            var old = before.IndexOf(item.Owner, item.Part);
            if (old < 0)
            {
                Add(item.Bounds);
                continue;
            }
            var previous = before[old];
            // Kept items are those whose old positions rise in the new order; an item that falls behind moved.
            if (old > lastKept)
            {
                lastKept = old;
                if (previous.LooksLike(item))
                    continue;
            }
            Add(previous.Bounds);
            Add(item.Bounds);
        }
        for (var i = alike; i < before.Count; i++)
        {
            var item = before[i];
            if (after.IndexOf(item.Owner, item.Part) < 0)
                Add(item.Bounds);
        }
        return alike;
    }

    /// <summary>Adds an area, merged with a rectangle it overlaps enough that one pass costs no more than two.</summary>
    public void Add(PixelRect area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var i = 0; i < rectangles.Count; i++)
        {
            var union = PixelRect.Union(rectangles[i], area);
            if (Size(union) > Size(rectangles[i]) + Size(area))
                continue;
            rectangles.RemoveAt(i);
            Add(union);
            return;
        }
        if (rectangles.Count < MaxRectangles)
        {
            rectangles.Add(area);
            return;
        }
        var best = 0;
        for (var i = 1; i < rectangles.Count; i++)
            if (Growth(rectangles[i], area) < Growth(rectangles[best], area))
                best = i;
        var merged = PixelRect.Union(rectangles[best], area);
        rectangles.RemoveAt(best);
        Add(merged);
    }

    private static long Size(PixelRect r) => (long)r.Width * r.Height;

    private static long Growth(PixelRect r, PixelRect area) => Size(PixelRect.Union(r, area)) - Size(r);
}
