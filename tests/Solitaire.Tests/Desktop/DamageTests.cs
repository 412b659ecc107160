/*
 * Checks how Damage turns two frames, or single rectangles, into the areas to repaint. Frames are
 * described as lists of Square, which Item turns into real draw items and Frame into a DrawList.
 * The main theory compares the result with a slow pixel-by-pixel reference: Stack tells what lies
 * on a pixel before and after, and any difference must be covered. The other tests add rectangles
 * directly to see how they merge.
 */
using System.Numerics;
using SkiaSharp;
using Solitaire.Desktop.Rendering;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Tests.Desktop;

public sealed class DamageTests
{
    private const int Side = 100;
    private static readonly PixelRect Window = new(0, 0, Side, Side);

    /// <summary>A 20-pixel square drawn by the named owner at (x, y) with the alpha and texture given.</summary>
    public sealed record Square(string Owner, int X, int Y, byte Alpha = 255, uint Texture = 1);

    /// <summary>
    /// Each row holds a name, the squares before, the squares after, and the owners whose boxes the
    /// damage may touch. List order is drawing order, bottom first. Bringing "b" to the front may
    /// damage only its own box, while sending "c" to the back may damage the boxes of all three, so
    /// the last column is an upper limit, not the exact damage.
    /// </summary>
    public static TheoryData<string, Square[], Square[], string[]> Changes => new()
    {
        { "nothing changes", [new("a", 0, 0), new("b", 10, 10)], [new("a", 0, 0), new("b", 10, 10)], [] },
        { "a card moves", [new("a", 0, 0), new("b", 10, 10), new("c", 60, 60)], [new("a", 0, 0), new("b", 14, 12), new("c", 60, 60)], ["b"] },
        { "a card fades", [new("a", 0, 0), new("b", 10, 10)], [new("a", 0, 0), new("b", 10, 10, 128)], ["b"] },
        { "a card shows its face", [new("a", 0, 0), new("b", 10, 10)], [new("a", 0, 0), new("b", 10, 10, Texture: 2)], ["b"] },
        { "a card comes", [new("a", 0, 0)], [new("a", 0, 0), new("b", 50, 50)], ["b"] },
        { "a card goes", [new("a", 0, 0), new("b", 50, 50)], [new("a", 0, 0)], ["b"] },
        { "a card goes to the front", [new("a", 0, 0), new("b", 10, 10), new("c", 20, 20), new("d", 70, 70)],
            [new("a", 0, 0), new("c", 20, 20), new("d", 70, 70), new("b", 10, 10)], ["b"] },
        { "a card goes to the back", [new("a", 0, 0), new("b", 10, 10), new("c", 20, 20)],
            [new("c", 20, 20), new("a", 0, 0), new("b", 10, 10)], ["a", "b", "c"] },
        { "two cards trade places in the order", [new("a", 0, 0), new("b", 10, 10), new("c", 60, 60)],
            [new("b", 10, 10), new("a", 0, 0), new("c", 60, 60)], ["a", "b"] },
        { "one card moves and another goes", [new("a", 0, 0), new("b", 10, 10), new("c", 70, 0)],
            [new("a", 5, 0), new("b", 10, 10)], ["a", "c"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Damage_covers_every_pixel_that_differs_and_stays_within_what_changed(string change, Square[] before, Square[] after, string[] changed)
    {
        var damage = new Damage();
        damage.AddChanges(Frame(before), Frame(after));

        // Squares are records and compare by value, so a pixel counts as changed when an owner,
        // position, alpha, texture or the order over it differs. Going through all 100 by 100
        // pixels needs no knowledge of how Damage works.
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
                if (!Stack(before, x, y).SequenceEqual(Stack(after, x, y)))
                    Assert.True(damage.Rectangles.Any(r => r.Contains(x, y)), $"{change}: ({x}, {y}) differs but is not damaged");
        // Merging may fill the gaps between the boxes of what changed, never reach beyond them.
        var changedBoxes = Drawn(before).Concat(Drawn(after)).Where(d => changed.Contains(d.Square.Owner)).Select(d => d.Bounds).ToList();
        foreach (var area in damage.Rectangles)
        {
            // Joins the boxes of changed owners, from both frames, that meet this area. The empty
            // start is replaced, not united, because a union with the empty rectangle at (0, 0)
            // would stretch the reach to that corner. If no owner may change, the reach stays
            // empty and any damaged area fails.
            var reach = changedBoxes.Where(b => b.IntersectsWith(area)).Aggregate(PixelRect.Empty, (u, b) => u.IsEmpty ? b : PixelRect.Union(u, b));
            Assert.True(reach.Contains(area), $"{change}: {area} reaches beyond what changed");
        }
    }

    [Fact]
    public void Overlapping_areas_merge_and_distant_ones_stay_apart()
    {
        var damage = new Damage();
        damage.Add(new PixelRect(10, 10, 20, 20));
        // Overlaps the first: (10, 10)-(30, 30) and (12, 14)-(32, 34) join to (10, 10)-(32, 34),
        // which is 22 by 24.
        damage.Add(new PixelRect(12, 14, 20, 20));
        damage.Add(new PixelRect(70, 70, 10, 10));
        // Has no width, so it covers no pixel and must leave no entry in the list.
        damage.Add(new PixelRect(50, 0, 0, 10));

        Assert.Equal([new PixelRect(10, 10, 22, 24), new PixelRect(70, 70, 10, 10)], damage.Rectangles);
    }

    [Fact]
    public void Many_scattered_areas_are_merged_into_a_few_that_still_cover_them_all()
    {
        var damage = new Damage();
        // The steps 37 and 53 share no factor with 400, so the 30 small squares land at different
        // places spread over the area.
        var areas = Enumerable.Range(0, 30).Select(i => new PixelRect(i * 37 % 400, i * 53 % 400, 5, 5)).ToList();
        foreach (var area in areas)
            damage.Add(area);

        // The list is kept short at the price of repainting some untouched pixels; losing an area
        // would leave stale pixels on the screen.
        Assert.InRange(damage.Rectangles.Count, 1, 8);
        Assert.All(areas, area => Assert.Contains(damage.Rectangles, r => r.Contains(area)));
    }

    // One image per texture number, so items that name the same one look alike.
    private static readonly Dictionary<uint, SKImage> Images = new();

    /// <summary>
    /// Draws the square unturned from its top left corner, clipped to Window. Interning gives equal
    /// names the same object, so an owner in both frames matches by reference as well as by value.
    /// </summary>
    private static DrawItem Item(Square s)
    {
        SKImage image;
        // The image cache is static, so looking up and adding happen under one lock and a texture
        // number gets a single image.
        lock (Images)
            if (!Images.TryGetValue(s.Texture, out image!))
                Images[s.Texture] = image = SKImage.Create(new SKImageInfo(20, 20));
        return DrawItem.Picture(string.Intern(s.Owner), 0, new CachedPicture(image, false), new SKRect(0, 0, 20, 20), new Vector2(s.X, s.Y), new Vector2(20, 20),
            Vector2.Zero, 0f, false, new SKColor(255, 255, 255, s.Alpha), Window, inStage: true);
    }

    private static DrawList Frame(Square[] squares)
    {
        var list = new DrawList();
        foreach (var s in squares)
            list.Add(Item(s));
        return list;
    }

    /// <summary>
    /// Takes the bounds from the draw item, not from the square, so they include its spare pixel: a
    /// square at (10, 10) covers (9, 9) to (31, 31).
    /// </summary>
    private static IEnumerable<(Square Square, PixelRect Bounds)> Drawn(Square[] squares) => squares.Select(s => (s, Item(s).Bounds));

    /// <summary>What lands on the pixel, bottom to top: with blending, every item over it counts.</summary>
    private static IEnumerable<Square> Stack(Square[] squares, int x, int y) =>
        Drawn(squares).Where(d => d.Bounds.Contains(x, y)).Select(d => d.Square);
}
