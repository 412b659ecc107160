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

    /// <summary>Repaints the area from scratch: cleared, then every item that reaches into it, in order.</summary>
    public void Paint(PixelRect area, PixelRect stage)
    {
        Scissor(area);
        Raylib.ClearBackground(Color.Black);
        var inStage = false;
        foreach (var item in items)
        {
            if (!item.Bounds.IntersectsWith(area))
                continue;
            if (item.InStage && !inStage)
            {
                // The margins' items come first, then everything the stage clips.
                inStage = true;
                var clip = PixelRect.Intersect(area, stage);
                if (clip.IsEmpty)
                    break;
                Scissor(clip);
            }
            item.Draw();
        }
        Raylib.EndScissorMode();
    }

    private static void Scissor(PixelRect r) => Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
}
