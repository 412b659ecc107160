/*
 * Builds the four suit signs once, when the class is first used, and hands out the same path
 * objects on each call, so callers must not change or dispose them. Heart and Diamond are single
 * contours, while Spade and Club join a body to the common Stem.
 */
using SkiaSharp;

namespace Solitaire.Art.Cards;

/// <summary>The four suit signs as paths one unit tall, centred on the origin (y down).</summary>
internal static class SuitShapes
{
    /// <summary>
    /// The order is the suit number, id / 13, which also indexes inks and robes.
    /// </summary>
    private static readonly SKPath[] shapes = [Spade(), Club(), Diamond(), Heart()];

    /// <summary>The sign of suit 0..3 (spades, clubs, diamonds, hearts).</summary>
    public static SKPath Of(int suit) => shapes[suit];

    private static SKPath Heart()
    {
        var p = new SKPath();
        p.MoveTo(0, 0.47f);
        p.CubicTo(-0.1f, 0.36f, -0.5f, 0.1f, -0.5f, -0.17f);
        p.CubicTo(-0.5f, -0.37f, -0.36f, -0.47f, -0.24f, -0.47f);
        p.CubicTo(-0.11f, -0.47f, -0.03f, -0.39f, 0, -0.29f);
        p.CubicTo(0.03f, -0.39f, 0.11f, -0.47f, 0.24f, -0.47f);
        p.CubicTo(0.36f, -0.47f, 0.5f, -0.37f, 0.5f, -0.17f);
        p.CubicTo(0.5f, 0.1f, 0.1f, 0.36f, 0, 0.47f);
        p.Close();
        return p;
    }

    private static SKPath Diamond()
    {
        var p = new SKPath();
        p.MoveTo(0, -0.5f);
        p.QuadTo(0.17f, -0.2f, 0.4f, 0);
        p.QuadTo(0.17f, 0.2f, 0, 0.5f);
        p.QuadTo(-0.17f, 0.2f, -0.4f, 0);
        p.QuadTo(-0.17f, -0.2f, 0, -0.5f);
        p.Close();
        return p;
    }

    private static SKPath Spade()
    {
        var body = new SKPath();
        body.MoveTo(0, -0.5f);
        body.CubicTo(-0.1f, -0.36f, -0.5f, -0.12f, -0.5f, 0.11f);
        body.CubicTo(-0.5f, 0.29f, -0.37f, 0.37f, -0.25f, 0.37f);
        body.CubicTo(-0.13f, 0.37f, -0.05f, 0.3f, 0, 0.2f);
        body.CubicTo(0.05f, 0.3f, 0.13f, 0.37f, 0.25f, 0.37f);
        body.CubicTo(0.37f, 0.37f, 0.5f, 0.29f, 0.5f, 0.11f);
        body.CubicTo(0.5f, -0.12f, 0.1f, -0.36f, 0, -0.5f);
        body.Close();
        return Union(body, Stem());
    }

    private static SKPath Club()
    {
        var leaves = new SKPath();
        leaves.AddCircle(0, -0.25f, 0.22f);
        leaves.AddCircle(-0.25f, 0.1f, 0.22f);
        leaves.AddCircle(0.25f, 0.1f, 0.22f);
        // The small circle fills the gap between the three leaves and takes in the stem's top at y
        // 0.1.
        leaves.AddCircle(0, 0.02f, 0.12f);
        return Union(leaves, Stem());
    }

    private static SKPath Stem()
    {
        var p = new SKPath();
        // The top lies inside the spade's body and the club's centre, so the union leaves no gap;
        // the foot at 0.5 is the sign's lower end.
        p.MoveTo(-0.035f, 0.1f);
        p.QuadTo(-0.04f, 0.4f, -0.17f, 0.5f);
        p.LineTo(0.17f, 0.5f);
        p.QuadTo(0.04f, 0.4f, 0.035f, 0.1f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Op gives null when it fails; the exception then surfaces as a type initialisation error on
    /// first use of the class.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b) =>
        a.Op(b, SKPathOp.Union) ?? throw new InvalidOperationException("A suit shape could not be built.");
}
