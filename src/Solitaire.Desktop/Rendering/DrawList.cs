using SkiaSharp;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>What one frame draws, in drawing order, each item found again by the view that drew it.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = new();
    private readonly Dictionary<(object Owner, int Part), int> positions = new();

    public int Count => items.Count;

    public DrawItem this[int index] => items[index];

    public void Add(in DrawItem item)
    {
        positions.Add((item.Owner, item.Part), items.Count);
        items.Add(item);
    }

    /// <summary>Where the item that the owner drew as that part stands in the list, or -1.</summary>
    public int IndexOf(object owner, int part) => positions.TryGetValue((owner, part), out var index) ? index : -1;

    /// <summary>How many items, from the first, this list draws exactly as the other does.</summary>
    public int SameStart(DrawList other)
    {
        var count = Math.Min(items.Count, other.items.Count);
        for (var i = 0; i < count; i++)
            if (!ReferenceEquals(items[i].Owner, other.items[i].Owner) || items[i].Part != other.items[i].Part || !items[i].LooksLike(other.items[i]))
                return i;
        return count;
    }

    public void Clear()
    {
        items.Clear();
        positions.Clear();
    }

    /// <summary>
    /// Draws, in order, the items from <paramref name="first"/> up to <paramref name="end"/> that reach into the area,
    /// each clipped to it and, when it keeps to the stage, to the stage.
    /// </summary>
    public void Paint(SKCanvas canvas, PixelRect area, PixelRect stage, SKPaint paint, TintFilters filters, int first, int end)
    {
        var stageArea = PixelRect.Intersect(area, stage);
        canvas.Save();
        canvas.ClipRect(Rect(area));
        var clippedToStage = false;
        for (var i = first; i < end; i++)
        {
            var item = items[i];
            if (!item.Bounds.IntersectsWith(area))
                continue;
            if (item.InStage != clippedToStage)
            {
                canvas.Restore();
                canvas.Save();
                canvas.ClipRect(Rect(item.InStage ? stageArea : area));
                clippedToStage = item.InStage;
            }
            item.Draw(canvas, paint, filters);
        }
        canvas.Restore();
    }

    private static SKRect Rect(PixelRect r) => new(r.Left, r.Top, r.Right, r.Bottom);
}
