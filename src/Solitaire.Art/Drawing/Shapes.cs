/*
 * Builds SkiaSharp paths that other drawing code fills. Basic outlines go through Build, which
 * hands a fresh path to a callback and returns it; Stroked turns a line into an area, and Union
 * and Cut fold paths together through Op. Nothing is cached or disposed here, so whoever receives
 * a path owns it.
 */
using SkiaSharp;

namespace Solitaire.Art.Drawing;

/// <summary>Builders for filled outline paths: strokes turned into areas, unions and cut-outs.</summary>
internal static class Shapes
{
    public static SKPath Build(Action<SKPath> draw, bool close = false)
    {
        var path = new SKPath();
        draw(path);
        if (close)
        {
            path.Close();
        }

        return path;
    }

    /// <summary>
    /// Needs at least one point: an empty array throws on points[0]. The last point need not repeat
    /// the first, because Build closes the outline.
    /// </summary>
    public static SKPath Polygon(params (float X, float Y)[] points) => Build(p =>
    {
        p.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
        {
            p.LineTo(x, y);
        }
    }, close: true);

    public static SKPath Circle(float x, float y, float r) => Build(p => p.AddCircle(x, y, r));

    public static SKPath Oval(float x, float y, float rx, float ry) => Build(p => p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)));

    public static SKPath Rect(float left, float top, float right, float bottom) =>
        Build(p => p.AddRect(new SKRect(left, top, right, bottom)));

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        Build(p => p.AddRoundRect(new SKRoundRect(new SKRect(left, top, right, bottom), radius)));

    /// <summary>The area a round-capped stroke of the line would cover.</summary>
    public static SKPath Stroked(SKPath line, float width)
    {
        // Only the geometry of this paint matters: round caps and joins, with half of width on
        // either side of the line.
        using var paint = Ink.Stroke(SKColors.Black, width);
        return paint.GetFillPath(line);
    }

    /// <summary>The shape with its corners rounded by growing it with a round-joined stroke.</summary>
    public static SKPath Rounded(SKPath shape, float radius) => Union(shape, Stroked(shape, radius * 2));

    /// <summary>
    /// A single part comes back as the same instance, not a copy, so disposing the result also
    /// disposes the input; no parts at all throws.
    /// </summary>
    public static SKPath Union(params SKPath[] parts) => parts.Skip(1).Aggregate(parts[0], (a, b) => Op(a, b, SKPathOp.Union));

    public static SKPath Cut(SKPath shape, params SKPath[] holes) => holes.Aggregate(shape, (a, b) => Op(a, b, SKPathOp.Difference));

    /// <summary>A four-pointed sparkle of radius r.</summary>
    public static SKPath Sparkle(float x, float y, float r) => Build(p =>
    {
        // The control point of each curve is the centre, which pulls the sides inward and leaves
        // four sharp tips.
        p.MoveTo(x, y - r);
        p.QuadTo(x, y, x + r, y);
        p.QuadTo(x, y, x, y + r);
        p.QuadTo(x, y, x - r, y);
        p.QuadTo(x, y, x, y - r);
    }, close: true);

    /// <summary>A star of the given points with outer radius r and inner radius inner.</summary>
    public static SKPath Star(float x, float y, float r, float inner, int points = 5) => Build(p =>
    {
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? r : inner;
            // Steps are half a point apart, and minus a quarter turn puts the first tip at the top
            // since y runs down. With 5 points the angles run -90° (outer), -54° (inner), -18°
            // (outer).
            var a = (i * MathF.PI / points) - (MathF.PI / 2);
            var point = new SKPoint(x + (radius * MathF.Cos(a)), y + (radius * MathF.Sin(a)));
            if (i == 0)
            {
                p.MoveTo(point);
            }
            else
            {
                p.LineTo(point);
            }
        }
    }, close: true);

    /// <summary>
    /// Skia returns null when a path operation fails; throwing here keeps a null out of the folds
    /// above.
    /// </summary>
    private static SKPath Op(SKPath a, SKPath b, SKPathOp op) =>
        a.Op(b, op) ?? throw new InvalidOperationException("A shape could not be combined.");
}
