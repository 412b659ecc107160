using Raylib_cs;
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

    public void Clear()
    {
        items.Clear();
        positions.Clear();
    }

    /// <summary>Draws the items from index <paramref name="from"/> up to <paramref name="to"/> that reach into the area, in order, clipped to it.</summary>
    public void Paint(PixelRect area, PixelRect stage, int from, int to, int targetHeight)
    {
        var stageArea = PixelRect.Intersect(area, stage);
        bool? inStage = null;
        for (var i = from; i < to; i++)
        {
            var item = items[i];
            if (!item.Bounds.IntersectsWith(area))
                continue;
            if (item.InStage != inStage)
            {
                inStage = item.InStage;
                Clip(item.InStage ? stageArea : area, targetHeight);
            }
            item.Draw(item.InStage ? stageArea : area);
        }
    }

    /// <summary>Limits drawing to the area of a target (window or texture) of the given height, whose rows GL counts from the bottom.</summary>
    public static void Clip(PixelRect area, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, targetHeight - area.Bottom, area.Width, area.Height);
    }
}
