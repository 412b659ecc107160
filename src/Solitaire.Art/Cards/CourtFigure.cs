/*
 * Paints the court figures as stacks of flat vector shapes. Each figure is an array of parts,
 * built when the class is first used and shared by later draws, so the paths must not be changed
 * or disposed. A part names a role instead of a colour, and Draw looks the colour up by palette,
 * suit and rank, so one set of shapes serves all suits and face sets. Draw fits the canvas to the
 * box, paints the parts back to front and adds the suit sign last.
 */
using SkiaSharp;
using Solitaire.Art.Drawing;
using static Solitaire.Art.Drawing.Shapes;

namespace Solitaire.Art.Cards;

/// <summary>The jack, queen and king as flat bust figures, built once as paths in a 1 × 1.25 box.</summary>
internal static class CourtFigure
{
    public const float BoxWidth = 1f;
    public const float BoxHeight = 1.25f;

    /// <summary>
    /// In box units, so it shrinks with the figure: at a scale of 0.3584 the line is about 0.008
    /// world units wide.
    /// </summary>
    private const float OutlineWidth = 0.022f;

    /// <summary>
    /// Feature is filled without an outline, and Line is stroked without a fill because its strokes
    /// are open and a fill would turn them into patches. The other roles get both.
    /// </summary>
    private enum Role { Robe, Trim, Skin, Hair, Ermine, Jewel, Feature, Line }

    private sealed record Part(Role Role, SKPath Path);

    /// <summary>Parts of jack, queen and king, in drawing order.</summary>
    private static readonly Part[][] figures = [Jack(), Queen(), King()];

    /// <summary>Where each figure carries its suit sign: centre and size in box units.</summary>
    private static readonly (float X, float Y, float Size)[] emblems = [(0.27f, 1.08f, 0.15f), (0.27f, 1.08f, 0.15f), (0.86f, 0.2f, 0.17f)];

    /// <summary>Draws court rank 10..12 of a suit fitted into box (contained, centred, resting on its bottom).</summary>
    public static void Draw(SKCanvas canvas, int rank, int suit, CourtPalette palette, SKColor ink, SKRect box)
    {
        // The smaller ratio keeps the whole figure inside. A box of 0.56 × 0.64 gives min(0.56,
        // 0.512) = 0.512, so the height decides and the translation splits the spare width evenly.
        var scale = Math.Min(box.Width / BoxWidth, box.Height / BoxHeight);
        canvas.Save();
        canvas.Translate(box.MidX - (BoxWidth * scale / 2), box.Bottom - (BoxHeight * scale));
        canvas.Scale(scale);

        using var outline = Ink.Stroke(palette.Line, OutlineWidth);
        // Rank 10 is the jack at index 0; a rank outside 10..12 fails here.
        foreach (var part in figures[rank - 10])
        {
            if (part.Role == Role.Line)
            {
                canvas.DrawPath(part.Path, outline);
                continue;
            }

            using var fill = Ink.Fill(ColourOf(part.Role, rank, suit, palette));
            canvas.DrawPath(part.Path, fill);
            // Feature dots have a radius of only 0.016 or 0.018, and an outline would add 0.011
            // all round.
            if (part.Role != Role.Feature)
            {
                canvas.DrawPath(part.Path, outline);
            }
        }

        // The sign sits on a small light disc so that it shows on a robe of its own colour.
        var (x, y, size) = emblems[rank - 10];
        using var disc = Ink.Fill(palette.Ermine);
        // For the jack and queen the radius is 0.15 × 0.68 = 0.102 and the sign's size 0.15 × 0.8
        // = 0.12, which leaves a light rim around the sign.
        canvas.DrawCircle(x, y, size * 0.68f, disc);
        canvas.DrawCircle(x, y, size * 0.68f, outline);
        using var emblem = Ink.Fill(ink);
        Ink.Shape(canvas, SuitShapes.Of(suit), x, y, size * 0.8f, emblem);
        canvas.Restore();
    }

    /// <summary>
    /// Robes are indexed by suit and hair by court rank. Feature falls to the last arm and takes
    /// the line colour; Line does not get here because Draw handles it first.
    /// </summary>
    private static SKColor ColourOf(Role role, int rank, int suit, CourtPalette palette) => role switch
    {
        Role.Robe => palette.Robes[suit],
        Role.Trim => palette.Trim,
        Role.Skin => palette.Skin,
        Role.Hair => palette.Hair[rank - 10],
        Role.Ermine => palette.Ermine,
        Role.Jewel => palette.Jewel,
        _ => palette.Line,
    };

    /// <summary>
    /// The staff comes first so that the robe covers its lower part, and the hand comes last to
    /// close over it at y 0.97. The staff's top at 0.28 ends under the emblem's disc, whose lower
    /// edge is at about 0.316, so the suit sign forms its head.
    /// </summary>
    private static Part[] King() =>
    [
        new(Role.Trim, Rect(0.8375f, 0.28f, 0.8825f, 1.25f)),
        new(Role.Hair, Build(p =>
        {
            p.MoveTo(0.32f, 0.42f);
            p.QuadTo(0.29f, 0.64f, 0.36f, 0.72f);
            p.LineTo(0.64f, 0.72f);
            p.QuadTo(0.71f, 0.64f, 0.68f, 0.42f);
        }, close: true)),
        .. Body(),
        new(Role.Ermine, Build(p =>
        {
            p.MoveTo(0.17f, 0.9f);
            p.QuadTo(0.5f, 1.04f, 0.83f, 0.9f);
            p.LineTo(0.77f, 0.81f);
            p.QuadTo(0.5f, 0.93f, 0.23f, 0.81f);
        }, close: true)),
        new(Role.Feature, Dots((0.28f, 0.88f), (0.4f, 0.94f), (0.6f, 0.94f), (0.72f, 0.88f))),
        .. Face(),
        new(Role.Hair, Build(p =>
        {
            p.MoveTo(0.34f, 0.53f);
            p.QuadTo(0.34f, 0.8f, 0.5f, 0.87f);
            p.QuadTo(0.66f, 0.8f, 0.66f, 0.53f);
            p.QuadTo(0.62f, 0.66f, 0.5f, 0.665f);
            p.QuadTo(0.38f, 0.66f, 0.34f, 0.53f);
        }, close: true)),
        new(Role.Hair, Build(p =>
        {
            p.MoveTo(0.41f, 0.625f);
            p.QuadTo(0.5f, 0.58f, 0.59f, 0.625f);
            p.QuadTo(0.5f, 0.645f, 0.41f, 0.625f);
        }, close: true)),
        new(Role.Trim, Build(p =>
        {
            p.MoveTo(0.33f, 0.35f);
            p.LineTo(0.29f, 0.12f);
            p.LineTo(0.41f, 0.24f);
            p.LineTo(0.5f, 0.06f);
            p.LineTo(0.59f, 0.24f);
            p.LineTo(0.71f, 0.12f);
            p.LineTo(0.67f, 0.35f);
        }, close: true)),
        new(Role.Trim, Rect(0.31f, 0.3f, 0.69f, 0.38f)),
        new(Role.Jewel, Dots(0.03f, (0.29f, 0.12f), (0.5f, 0.06f), (0.71f, 0.12f))),
        new(Role.Jewel, Dots(0.028f, (0.5f, 0.34f))),
        new(Role.Ermine, Dots(0.018f, (0.39f, 0.34f), (0.61f, 0.34f))),
        new(Role.Skin, Circle(0.86f, 0.97f, 0.055f)),
    ];

    /// <summary>
    /// Hair is painted twice: the long mass goes behind body and face, and a fringe goes over the
    /// forehead after Face. Unlike the staffs of the other two figures, the flower stem comes after
    /// the robe, so it stays visible down to the hand, which hides its end at y 1.0.
    /// </summary>
    private static Part[] Queen() =>
    [
        new(Role.Hair, Build(p =>
        {
            p.MoveTo(0.3f, 0.46f);
            p.QuadTo(0.24f, 0.8f, 0.3f, 0.97f);
            p.LineTo(0.7f, 0.97f);
            p.QuadTo(0.76f, 0.8f, 0.7f, 0.46f);
            p.QuadTo(0.66f, 0.28f, 0.5f, 0.28f);
            p.QuadTo(0.34f, 0.28f, 0.3f, 0.46f);
        }, close: true)),
        .. Body(),
        new(Role.Trim, Build(p =>
        {
            p.MoveTo(0.35f, 0.82f);
            p.LineTo(0.5f, 0.97f);
            p.LineTo(0.65f, 0.82f);
            p.LineTo(0.6f, 0.8f);
            p.LineTo(0.5f, 0.9f);
            p.LineTo(0.4f, 0.8f);
        }, close: true)),
        .. Face(),
        new(Role.Hair, Build(p =>
        {
            p.MoveTo(0.34f, 0.47f);
            p.QuadTo(0.35f, 0.32f, 0.5f, 0.32f);
            p.QuadTo(0.65f, 0.32f, 0.66f, 0.47f);
            p.QuadTo(0.58f, 0.38f, 0.5f, 0.4f);
            p.QuadTo(0.42f, 0.38f, 0.34f, 0.47f);
        }, close: true)),
        new(Role.Jewel, Oval(0.5f, 0.625f, 0.032f, 0.014f)),
        new(Role.Trim, Build(p =>
        {
            p.MoveTo(0.36f, 0.34f);
            p.LineTo(0.64f, 0.34f);
            p.LineTo(0.63f, 0.28f);
            p.QuadTo(0.6f, 0.17f, 0.56f, 0.26f);
            p.QuadTo(0.5f, 0.1f, 0.44f, 0.26f);
            p.QuadTo(0.4f, 0.17f, 0.37f, 0.28f);
        }, close: true)),
        new(Role.Ermine, Dots(0.022f, (0.4f, 0.2f), (0.5f, 0.15f), (0.6f, 0.2f))),
        new(Role.Trim, Rect(0.145f, 0.42f, 0.175f, 1.0f)),
        new(Role.Jewel, Petals(0.16f, 0.36f)),
        new(Role.Trim, Circle(0.16f, 0.36f, 0.03f)),
        new(Role.Skin, Circle(0.16f, 0.98f, 0.055f)),
    ];

    /// <summary>
    /// The hat has the robe role and so follows the suit. The feather is painted before it, so the
    /// hat hides the feather's base, and the trim band then covers the hat's lower edge. The shaft
    /// starts at 0.27, overlapping the spear tip by 0.01 so that no gap shows.
    /// </summary>
    private static Part[] Jack() =>
    [
        new(Role.Ermine, Build(p =>
        {
            p.MoveTo(0.79f, 0.1f);
            p.LineTo(0.845f, 0.28f);
            p.LineTo(0.735f, 0.28f);
        }, close: true)),
        new(Role.Trim, Rect(0.77f, 0.27f, 0.81f, 1.25f)),
        new(Role.Hair, Build(p =>
        {
            p.MoveTo(0.33f, 0.44f);
            p.QuadTo(0.31f, 0.62f, 0.35f, 0.66f);
            p.LineTo(0.65f, 0.66f);
            p.QuadTo(0.69f, 0.62f, 0.67f, 0.44f);
        }, close: true)),
        .. Body(),
        new(Role.Ermine, Build(p =>
        {
            p.MoveTo(0.3f, 0.83f);
            p.QuadTo(0.5f, 0.92f, 0.7f, 0.83f);
            p.LineTo(0.63f, 0.78f);
            p.LineTo(0.5f, 0.87f);
            p.LineTo(0.37f, 0.78f);
        }, close: true)),
        .. Face(),
        new(Role.Ermine, Build(p =>
        {
            p.MoveTo(0.6f, 0.3f);
            p.QuadTo(0.76f, 0.12f, 0.95f, 0.04f);
            p.QuadTo(0.84f, 0.22f, 0.66f, 0.34f);
        }, close: true)),
        new(Role.Robe, Build(p =>
        {
            p.MoveTo(0.3f, 0.43f);
            p.QuadTo(0.27f, 0.21f, 0.52f, 0.2f);
            p.QuadTo(0.77f, 0.2f, 0.74f, 0.4f);
            p.QuadTo(0.52f, 0.33f, 0.3f, 0.43f);
        }, close: true)),
        new(Role.Trim, Build(p =>
        {
            p.MoveTo(0.3f, 0.44f);
            p.QuadTo(0.52f, 0.34f, 0.74f, 0.41f);
            p.LineTo(0.73f, 0.36f);
            p.QuadTo(0.52f, 0.29f, 0.31f, 0.39f);
        }, close: true)),
        new(Role.Skin, Circle(0.79f, 0.97f, 0.055f)),
    ];

    /// <summary>Shoulders with the gold front band, and the neck.</summary>
    private static Part[] Body() =>
    [
        new(Role.Robe, Build(p =>
        {
            // The shoulders reach the full box width at the bottom, where the figure rests. The
            // neck is the last part of Body so that it lies over the robe's top edge at 0.8; Face
            // must follow later, so that the head covers the neck's upper end.
            p.MoveTo(0, 1.25f);
            p.CubicTo(0, 0.98f, 0.16f, 0.8f, 0.5f, 0.8f);
            p.CubicTo(0.84f, 0.8f, 1f, 0.98f, 1f, 1.25f);
        }, close: true)),
        new(Role.Trim, Rect(0.43f, 0.9f, 0.57f, 1.25f)),
        new(Role.Jewel, Dots(0.022f, (0.5f, 1.0f), (0.5f, 1.12f))),
        new(Role.Skin, Rect(0.44f, 0.62f, 0.56f, 0.84f)),
    ];

    /// <summary>The head with eyes, brows, nose and mouth.</summary>
    private static Part[] Face() =>
    [
        new(Role.Skin, Oval(0.5f, 0.5f, 0.16f, 0.19f)),
        new(Role.Feature, Dots(0.018f, (0.44f, 0.49f), (0.56f, 0.49f))),
        new(Role.Line, Build(p =>
        {
            // Each MoveTo starts a separate stroke: two brows, the nose and the mouth. Leaving out
            // close keeps them open.
            p.MoveTo(0.41f, 0.45f);
            p.LineTo(0.47f, 0.44f);
            p.MoveTo(0.53f, 0.44f);
            p.LineTo(0.59f, 0.45f);
            p.MoveTo(0.5f, 0.5f);
            p.LineTo(0.49f, 0.565f);
            p.LineTo(0.515f, 0.57f);
            p.MoveTo(0.46f, 0.615f);
            p.QuadTo(0.5f, 0.64f, 0.54f, 0.615f);
        })),
    ];

    private static SKPath Dots(params (float X, float Y)[] centres) => Dots(0.016f, centres);

    private static SKPath Dots(float r, params (float X, float Y)[] centres)
    {
        var path = new SKPath();
        foreach (var (x, y) in centres)
        {
            path.AddCircle(x, y, r);
        }

        return path;
    }

    private static SKPath Petals(float x, float y)
    {
        var path = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn puts the first petal at the top, since y grows downwards:
            // around (0.16, 0.36) its centre is (0.16, 0.31). Neighbouring centres are about 0.059
            // apart, less than twice the radius of 0.04, so the petals overlap.
            var a = (i * MathF.Tau / 5) - (MathF.PI / 2);
            path.AddCircle(x + (0.05f * MathF.Cos(a)), y + (0.05f * MathF.Sin(a)), 0.04f);
        }

        return path;
    }
}
