/*
 * Holds the vector shapes of the button glyphs and hands them out by name. Each table entry is a
 * Lazy around a builder method, so a path is built on the first call to Of and the same instance
 * is returned afterwards. The builders compose simple outlines with the Shapes helpers, in a box
 * from 0 to 1 with y down. Buttons takes Names to decide which pictures exist, and callers scale
 * the path to their own size. Adding a glyph here therefore also needs a colour in Buttons.
 */
using SkiaSharp;
using Solitaire.Art.Drawing;
using static Solitaire.Art.Drawing.Shapes;

namespace Solitaire.Art.Ui;

/// <summary>The button glyphs as filled paths in a 1 × 1 box, built once and drawn in any colour.</summary>
internal static class Icons
{
    /// <summary>
    /// Common stroke width as a fraction of the box; a glyph drawn at size 0.42 gets lines about
    /// 0.046 world units wide.
    /// </summary>
    private const float Line = 0.11f;

    private static readonly Dictionary<string, Lazy<SKPath>> glyphs = new()
    {
        ["Home"] = new(Home),
        ["Replay"] = new(Replay),
        ["Hint"] = new(Bulb),
        ["Undo"] = new(Undo),
        ["Solve"] = new(Wand),
        ["Settings"] = new(Gear),
        ["Play"] = new(Play),
        ["Continue"] = new(Continue),
        ["Daily"] = new(Calendar),
        ["Close"] = new(Cross),
        ["Rank"] = new(Trophy),
        ["Video"] = new(Camera),
        ["Previous"] = new(() => Chevron(-1)),
        ["Next"] = new(() => Chevron(1)),
        ["Help"] = new(Question),
        ["Customize"] = new(Palette),
        ["Shop"] = new(Gem),
        ["Stats"] = new(Bars),
        ["Keys"] = new(Keyboard),
    };

    /// <summary>The glyph names, in catalogue order.</summary>
    public static IEnumerable<string> Names => glyphs.Keys;

    /// <summary>
    /// The returned path is shared by all callers, so they must not transform or dispose it; they
    /// scale the canvas instead. An unknown name throws KeyNotFoundException.
    /// </summary>
    public static SKPath Of(string name) => glyphs[name].Value;

    /// <summary>An open ring with its arrow head at the upper right: replay, and the stock's recycle mark.</summary>
    private static SKPath Replay()
    {
        const float r = 0.29f;
        const float end = -40f;
        // Angles grow clockwise from the right. The arc starts at -40 + 75 = 35 degrees and sweeps
        // 285 to 320, which is -40 again, leaving a 75 degree gap for the arrow head.
        var ring = Stroked(Build(p => p.AddArc(new SKRect(0.5f - r, 0.5f - r, 0.5f + r, 0.5f + r), end + 75, 285)), Line);
        var a = end * MathF.PI / 180;
        var tip = new SKPoint(0.5f + (r * MathF.Cos(a)), 0.5f + (r * MathF.Sin(a)));
        // Unit vector in the direction of the sweep at the arc's end, found by turning the radial
        // one a quarter turn; with it the head keeps pointing along the ring if end changes.
        var along = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
        var radial = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        // The point lies 0.17 ahead of the arc's end. The two base corners lie 0.15 to either side
        // of it and 0.02 back, so that the head overlaps the ring.
        var head = Polygon(
            (tip.X + (along.X * 0.17f), tip.Y + (along.Y * 0.17f)),
            (tip.X + (radial.X * 0.15f) - (along.X * 0.02f), tip.Y + (radial.Y * 0.15f) - (along.Y * 0.02f)),
            (tip.X - (radial.X * 0.15f) - (along.X * 0.02f), tip.Y - (radial.Y * 0.15f) - (along.Y * 0.02f)));
        return Union(ring, Rounded(head, 0.015f));
    }

    private static SKPath Home()
    {
        var roof = Stroked(Build(p =>
        {
            p.MoveTo(0.12f, 0.5f);
            p.LineTo(0.5f, 0.16f);
            p.LineTo(0.88f, 0.5f);
        }), Line);
        // The door reaches down to 0.9, past the wall's end at 0.86, so the opening runs through
        // the bottom edge and its lower rounded corners fall outside the house.
        var house = Cut(RoundRect(0.24f, 0.44f, 0.76f, 0.86f, 0.05f), RoundRect(0.42f, 0.6f, 0.58f, 0.9f, 0.03f));
        return Union(roof, house);
    }

    private static SKPath Undo()
    {
        var tail = Stroked(Build(p =>
        {
            p.MoveTo(0.34f, 0.38f);
            p.LineTo(0.6f, 0.38f);
            // Starts at the top of the circle, (0.6, 0.38), exactly where the line ended, and runs
            // clockwise to (0.6, 0.82). Passing false continues the contour instead of starting a
            // new one.
            p.ArcTo(new SKRect(0.38f, 0.38f, 0.82f, 0.82f), -90, 180, false);
            p.LineTo(0.36f, 0.82f);
        }), Line);
        // The base at x = 0.38 lies over the tail's start at 0.34, which joins the two without a
        // gap.
        var head = Rounded(Polygon((0.12f, 0.38f), (0.38f, 0.2f), (0.38f, 0.56f)), 0.015f);
        return Union(tail, head);
    }

    private static SKPath Bulb()
    {
        var glass = Union(Circle(0.5f, 0.4f, 0.26f), Polygon((0.33f, 0.56f), (0.67f, 0.56f), (0.62f, 0.7f), (0.38f, 0.7f)));
        // Concentric with the glass, at radius 0.17 inside 0.26, so the slit cut at the upper left
        // follows the bulb's curve.
        var shine = Stroked(Build(p => p.AddArc(new SKRect(0.33f, 0.23f, 0.67f, 0.57f), 190, 70)), 0.05f);
        return Union(
            Cut(glass, shine),
            RoundRect(0.37f, 0.74f, 0.63f, 0.8f, 0.03f),
            RoundRect(0.41f, 0.84f, 0.59f, 0.9f, 0.03f));
    }

    private static SKPath Wand()
    {
        var stick = Stroked(Build(p =>
        {
            p.MoveTo(0.16f, 0.86f);
            p.LineTo(0.58f, 0.44f);
        }), Line);
        return Union(
            stick,
            Rounded(Star(0.7f, 0.31f, 0.2f, 0.09f), 0.02f),
            Sparkle(0.26f, 0.26f, 0.1f),
            Sparkle(0.86f, 0.7f, 0.08f));
    }

    private static SKPath Gear()
    {
        var parts = new List<SKPath> { Circle(0.5f, 0.5f, 0.3f) };
        for (var i = 0; i < 8; i++)
        {
            // A new tooth is made on each pass because Transform changes the path in place. It
            // reaches down to 0.3 while the disc's top is at 0.2, so tooth and disc overlap at all
            // eight angles.
            var tooth = RoundRect(0.43f, 0.06f, 0.57f, 0.3f, 0.03f);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 0.5f, 0.5f));
            parts.Add(tooth);
        }

        // The hub is cut after the union; cut from the disc alone it would depend on no tooth
        // reaching the centre.
        return Cut(Union([.. parts]), Circle(0.5f, 0.5f, 0.13f));
    }

    private static SKPath Play() => Rounded(Polygon((0.3f, 0.2f), (0.3f, 0.8f), (0.82f, 0.5f)), 0.04f);

    private static SKPath Continue() => Union(
        RoundRect(0.16f, 0.22f, 0.3f, 0.78f, 0.04f),
        Rounded(Polygon((0.42f, 0.22f), (0.42f, 0.78f), (0.86f, 0.5f)), 0.04f));

    private static SKPath Calendar()
    {
        var page = Cut(RoundRect(0.12f, 0.2f, 0.88f, 0.88f, 0.09f), RoundRect(0.2f, 0.4f, 0.8f, 0.8f, 0.03f));
        var rings = Union(RoundRect(0.28f, 0.1f, 0.38f, 0.3f, 0.05f), RoundRect(0.62f, 0.1f, 0.72f, 0.3f, 0.05f));
        var days = new List<SKPath>();
        for (var i = 0; i < 6; i++)
        {
            // The remainder gives the column and the integer division below gives the row: i = 4
            // is column 1, row 1, so x = 0.44 and y = 0.63. The last day ends at (0.73, 0.74),
            // inside the page's window.
            var x = 0.27f + (i % 3 * 0.17f);
            var y = 0.47f + (i / 3 * 0.16f);
            days.Add(RoundRect(x, y, x + 0.12f, y + 0.11f, 0.02f));
        }

        return Union([page, Cut(rings, RoundRect(0.12f, 0.2f, 0.88f, 0.22f, 0)), .. days]);
    }

    private static SKPath Cross() => Stroked(Build(p =>
    {
        p.MoveTo(0.24f, 0.24f);
        p.LineTo(0.76f, 0.76f);
        // A second MoveTo starts a separate contour, so no line links the two diagonals.
        p.MoveTo(0.76f, 0.24f);
        p.LineTo(0.24f, 0.76f);
    }), Line * 1.2f);

    private static SKPath Trophy()
    {
        var cup = Build(p =>
        {
            p.MoveTo(0.27f, 0.14f);
            p.LineTo(0.73f, 0.14f);
            p.LineTo(0.73f, 0.34f);
            p.QuadTo(0.73f, 0.6f, 0.5f, 0.62f);
            p.QuadTo(0.27f, 0.6f, 0.27f, 0.34f);
        }, close: true);
        var handles = Stroked(Build(p =>
        {
            // From the bottom clockwise through the left side to the top; the right handle starts
            // at the top instead, so both bulge away from the cup.
            p.AddArc(new SKRect(0.12f, 0.2f, 0.36f, 0.46f), 90, 180);
            p.AddArc(new SKRect(0.64f, 0.2f, 0.88f, 0.46f), -90, 180);
        }), 0.065f);
        // The stem overlaps the cup above it and the base below it, which merges them into one
        // solid shape.
        return Union(cup, handles, RoundRect(0.45f, 0.58f, 0.55f, 0.76f, 0.01f), RoundRect(0.28f, 0.74f, 0.72f, 0.87f, 0.04f));
    }

    /// <summary>Three rising bars on a base line: statistics.</summary>
    private static SKPath Bars() => Union(
        RoundRect(0.16f, 0.52f, 0.34f, 0.82f, 0.04f),
        RoundRect(0.41f, 0.34f, 0.59f, 0.82f, 0.04f),
        RoundRect(0.66f, 0.16f, 0.84f, 0.82f, 0.04f),
        RoundRect(0.1f, 0.82f, 0.9f, 0.9f, 0.03f));

    /// <summary>A keyboard: a board with two rows of keys and a space bar cut out of it.</summary>
    private static SKPath Keyboard() => Cut(RoundRect(0.06f, 0.24f, 0.94f, 0.76f, 0.07f),
        [.. Enumerable.Range(0, 10).Select(i => RoundRect(0.14f + (i % 5 * 0.15f), 0.32f + (i / 5 * 0.14f),
            0.25f + (i % 5 * 0.15f), 0.42f + (i / 5 * 0.14f), 0.02f)), RoundRect(0.27f, 0.6f, 0.73f, 0.68f, 0.02f)]);

    private static SKPath Camera() => Union(
        RoundRect(0.1f, 0.28f, 0.64f, 0.72f, 0.08f),
        Rounded(Polygon((0.66f, 0.5f), (0.88f, 0.32f), (0.88f, 0.68f)), 0.03f));

    private static SKPath Chevron(int direction)
    {
        // The two cases mirror each other about x = 0.5: 0.62 and 0.34 become 0.38 and 0.66. Any
        // direction that is not negative points right.
        var x = direction < 0 ? 0.62f : 0.38f;
        var tip = direction < 0 ? 0.34f : 0.66f;
        return Stroked(Build(p =>
        {
            p.MoveTo(x, 0.2f);
            p.LineTo(tip, 0.5f);
            p.LineTo(x, 0.8f);
        }), Line * 1.2f);
    }

    private static SKPath Question()
    {
        var outline = Lettering.Outline("?");
        var bounds = outline.Bounds;
        var scale = 0.7f / bounds.Height;
        // Copied because Lettering caches the outline and shares it, and Transform would change
        // the cached one.
        var mark = new SKPath(outline);
        // Applied in reading order: move the mark's centre to the origin, scale it to a height of
        // 0.7, then move it to the middle of the box. Scaling before centring would also scale the
        // offset.
        mark.Transform(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY).PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(0.5f, 0.5f)));
        // Adding the outline's own stroke thickens the mark by about 0.03 on each side, bringing
        // it closer to the weight of the other glyphs.
        return Union(mark, Stroked(mark, 0.06f));
    }

    private static SKPath Palette()
    {
        var board = Build(p => p.AddOval(new SKRect(0.1f, 0.16f, 0.9f, 0.84f)));
        return Cut(board,
            Circle(0.62f, 0.66f, 0.08f),
            Circle(0.3f, 0.42f, 0.07f),
            Circle(0.45f, 0.28f, 0.07f),
            Circle(0.64f, 0.3f, 0.07f),
            Circle(0.32f, 0.62f, 0.07f));
    }

    private static SKPath Gem()
    {
        var stone = Polygon((0.3f, 0.2f), (0.7f, 0.2f), (0.9f, 0.4f), (0.5f, 0.86f), (0.1f, 0.4f));
        // Lines that become gaps once cut from the stone, so the facets show in whatever lies
        // behind the glyph and need no second colour.
        var facets = Stroked(Build(p =>
        {
            p.MoveTo(0.12f, 0.4f);
            p.LineTo(0.88f, 0.4f);
            p.MoveTo(0.4f, 0.21f);
            p.LineTo(0.34f, 0.4f);
            p.LineTo(0.5f, 0.82f);
            p.MoveTo(0.6f, 0.21f);
            p.LineTo(0.66f, 0.4f);
            p.LineTo(0.5f, 0.82f);
        }), 0.035f);
        return Cut(Rounded(stone, 0.02f), facets);
    }
}
