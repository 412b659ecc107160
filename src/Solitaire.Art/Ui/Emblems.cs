/*
 * Draws the title picture, the small coloured emblems and the monthly cups, with coordinates fixed
 * in world units. Iterating All yields recipes that pair a path and a size with a drawing
 * callback; nothing is painted here until such a callback receives a canvas. The drawing methods
 * assume the size given in their recipe, so the two must change together. Later paint covers
 * earlier paint, so shadows and rims come first and edges, shines or lettering last. The cups take
 * their body from the trophy path that Icons caches and shares.
 */
using SkiaSharp;
using Solitaire.Art.Cards;
using Solitaire.Art.Drawing;

namespace Solitaire.Art.Ui;

/// <summary>The coloured emblems: title, tick, star, gem, heart, calendar marks and the monthly cups.</summary>
internal static class Emblems
{
    /// <summary>
    /// Bounds both cup loops, which count from 1, so the paths and the printed numbers run from 1
    /// to 12.
    /// </summary>
    public const int Months = 12;

    /// <summary>
    /// Shared by the title's lower line, the star's fill and the middle of a won cup's gradient, so
    /// a new value recolours all three.
    /// </summary>
    private static readonly SKColor Gold = new(0xFFFFC93C);
    private static readonly SKColor GoldDeep = new(0xFFE0950F);

    /// <summary>
    /// The sequence is lazy, and its order is the order of the pictures: all grey cups come before
    /// the first gold one, which is why the months are looped over twice.
    /// </summary>
    public static IEnumerable<PictureRecipe> All()
    {
        yield return new PictureRecipe(UiPaths.Logo, 4.6f, 2.4f, Logo);
        yield return new PictureRecipe(UiPaths.Check, 0.42f, 0.42f, Check);
        yield return new PictureRecipe(UiPaths.Star, 0.5f, 0.5f, Star);
        yield return new PictureRecipe(UiPaths.Diamond, 0.42f, 0.42f, Gem);
        yield return new PictureRecipe(UiPaths.Heart, 1.3f, 1.2f, Heart);
        yield return new PictureRecipe(UiPaths.DayHighlight, 0.62f, 0.62f, DayHighlight);
        for (var month = 1; month <= Months; month++)
        {
            // Declared inside the loop so that each callback captures its own text. A callback
            // that captured month itself would share one variable with the others and, if run
            // after the loop, would see 13.
            var number = month.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new PictureRecipe(UiPaths.CupOff(month), 1.2f, 1.4f, canvas => Cup(canvas, number, won: false));
        }

        for (var month = 1; month <= Months; month++)
        {
            var number = month.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new PictureRecipe(UiPaths.CupOn(month), 1.2f, 1.4f, canvas => Cup(canvas, number, won: true));
        }
    }

    /// <summary>
    /// The cards are painted left to right, so each overlaps the one before, and the lettering then
    /// covers their lower part.
    /// </summary>
    private static void Logo(SKCanvas canvas)
    {
        (float Degrees, Action<SKCanvas> Draw)[] fan =
        [
            (-16, c => CardBack.Draw(c, 0)),
            (0, c => CardFace.Draw(c, FaceSets.All[0], 0)),
            (16, c => CardFace.Draw(c, FaceSets.All[0], 51)),
        ];
        foreach (var (degrees, draw) in fan)
        {
            canvas.Save();
            // The calls apply to the card in reverse: it is first moved so that the point 0.05
            // below the middle of its bottom edge lies at the origin, then turned, then placed at
            // (2.3, 1.25). All three therefore fan out around one pivot. With a height of 1.06 the
            // upright card spans y from 0.14 to 1.2.
            canvas.Translate(2.3f, 1.25f);
            canvas.RotateDegrees(degrees);
            canvas.Translate(-CardGeometry.Width / 2, -CardGeometry.Height - 0.05f);
            Ink.SoftShadow(canvas, CardGeometry.Outline(), drop: 0.02f, sigma: 0.025f, alpha: 90);
            draw(canvas);
            canvas.Restore();
        }

        using (var shadow = Ink.Blurred(SKColors.Black.WithAlpha(110), 0.03f))
        {
            canvas.Save();
            canvas.Translate(0, 0.05f);
            Title(canvas, shadow.Color, 0.06f);
            canvas.Restore();
        }

        // The heavier dark pass must come first: whatever it covers beyond the lighter white pass
        // remains as the letters' rim.
        Title(canvas, new SKColor(0xFF1E3A5F), 0.07f);
        Title(canvas, SKColors.White, 0.025f);
        Lettering.DrawCentred(canvas, "K L O N D I K E", 2.3f, 2.2f, 0.15f, Gold, weight: 0.012f);
    }

    /// <summary>
    /// Keeps text, position and size identical for each pass, so the layers line up and differ only
    /// in colour and weight. The maximum width of 4.4 leaves 0.1 on either side of the 4.6 wide
    /// picture.
    /// </summary>
    private static void Title(SKCanvas canvas, SKColor colour, float weight) =>
        Lettering.DrawCentred(canvas, "SOLITAIRE", 2.3f, 1.72f, 0.44f, colour, weight: weight, maxWidth: 4.4f);

    private static void Check(SKCanvas canvas)
    {
        using var tick = new SKPath();
        tick.MoveTo(0.09f, 0.22f);
        tick.LineTo(0.18f, 0.32f);
        tick.LineTo(0.34f, 0.1f);
        // The same open path is stroked twice. The white stroke is 0.11 wide and the green one
        // 0.065, which leaves a white rim of (0.11 - 0.065) / 2 = 0.0225 along each side.
        using var rim = Ink.Stroke(SKColors.White, 0.11f);
        canvas.DrawPath(tick, rim);
        using var green = Ink.Stroke(new SKColor(0xFF22B55A), 0.065f);
        canvas.DrawPath(tick, green);
    }

    private static void Star(SKCanvas canvas)
    {
        using var star = Shapes.Rounded(Shapes.Star(0.25f, 0.265f, 0.2f, 0.09f), 0.02f);
        using (var fill = Ink.VerticalGradient(0.05f, 0.45f, new SKColor(0xFFFFE27A), Gold))
        {
            canvas.DrawPath(star, fill);
        }

        // Stroked after the fill because the line straddles the outline, and its inner half would
        // otherwise be painted over.
        using var edge = Ink.Stroke(GoldDeep, 0.018f);
        canvas.DrawPath(star, edge);
    }

    /// <summary>
    /// Six flat facets fill the outline without gaps because neighbours repeat the same corner
    /// points. The point (0.15, 0.16), for example, occurs in four facets, so moving it means
    /// editing all four; the outer corners also have to match the outline.
    /// </summary>
    private static void Gem(SKCanvas canvas)
    {
        (SKColor Colour, (float, float)[] Points)[] facets =
        [
            (new(0xFF7DD3FC), [(0.04f, 0.16f), (0.13f, 0.07f), (0.15f, 0.16f)]),
            (new(0xFFE0F7FF), [(0.13f, 0.07f), (0.29f, 0.07f), (0.27f, 0.16f), (0.15f, 0.16f)]),
            (new(0xFFBAE6FD), [(0.29f, 0.07f), (0.38f, 0.16f), (0.27f, 0.16f)]),
            (new(0xFF38BDF8), [(0.04f, 0.16f), (0.15f, 0.16f), (0.21f, 0.38f)]),
            (new(0xFF7DD3FC), [(0.15f, 0.16f), (0.27f, 0.16f), (0.21f, 0.38f)]),
            (new(0xFF0EA5E9), [(0.27f, 0.16f), (0.38f, 0.16f), (0.21f, 0.38f)]),
        ];
        using var outline = Shapes.Polygon((0.13f, 0.07f), (0.29f, 0.07f), (0.38f, 0.16f), (0.21f, 0.38f), (0.04f, 0.16f));
        Ink.SoftShadow(canvas, outline, drop: 0.015f, sigma: 0.012f, alpha: 70);
        foreach (var (colour, points) in facets)
        {
            using var facet = Shapes.Polygon(points);
            using var fill = Ink.Fill(colour);
            canvas.DrawPath(facet, fill);
        }

        // Drawn last, so that it covers the outer borders of the facets.
        using var edge = Ink.Stroke(new SKColor(0xFF0369A1), 0.012f);
        canvas.DrawPath(outline, edge);
    }

    private static void Heart(SKCanvas canvas)
    {
        canvas.Save();
        // Moves the origin to the centre of the 1.3 × 1.2 picture. Everything up to the last
        // Restore is measured from there and enlarged by 1.05, so the gradient from -0.5 to 0.5
        // covers y from 0.075 to 1.125.
        canvas.Translate(0.65f, 0.6f);
        canvas.Scale(1.05f);
        var heart = SuitShapes.Of(3);
        Ink.SoftShadow(canvas, heart, drop: 0.03f, sigma: 0.025f, alpha: 90);
        using (var fill = Ink.VerticalGradient(-0.5f, 0.5f, new SKColor(0xFFFF7A8A), new SKColor(0xFFE11D48)))
        {
            canvas.DrawPath(heart, fill);
        }

        using (var shine = Ink.Fill(SKColors.White.WithAlpha(120)))
        {
            canvas.Save();
            // Turns about a point close to the oval's own centre, so the shine tilts nearly in
            // place instead of swinging across the heart.
            canvas.RotateDegrees(-35, -0.25f, -0.25f);
            canvas.DrawOval(new SKRect(-0.36f, -0.34f, -0.14f, -0.22f), shine);
            canvas.Restore();
        }

        using var edge = Ink.Stroke(new SKColor(0xFFB3123A), 0.02f);
        canvas.DrawPath(heart, edge);
        canvas.Restore();
    }

    private static void DayHighlight(SKCanvas canvas)
    {
        var orange = new SKColor(0xFFF59E0B);
        using var fill = Ink.Fill(orange.WithAlpha(50));
        canvas.DrawCircle(0.31f, 0.31f, 0.27f, fill);
        // The ring reaches 0.27 + 0.025 = 0.295 from the centre, just inside the half width of
        // 0.31.
        using var ring = Ink.Stroke(orange, 0.05f);
        canvas.DrawCircle(0.31f, 0.31f, 0.27f, ring);
    }

    /// <summary>The trophy of the rank icon with the month number on its bowl: grey while the month is open, gold once it is won.</summary>
    private static void Cup(SKCanvas canvas, string month, bool won)
    {
        // Works on a copy, because Icons.Of returns one cached path to all callers. Transform
        // changes a path in place and using disposes it, so without the copy the first cup would
        // spoil the rank icon and the cups after it.
        using var cup = new SKPath(Icons.Of("Rank"));
        // Maps x to 1.4x - 0.1 and y to 1.68y - 0.15. The glyph's middle at 0.5 lands on 0.6, the
        // middle of the 1.2 wide picture, and its height from 0.14 to 0.87 becomes about 0.09 to
        // 1.31, which the gradient below spans.
        cup.Transform(SKMatrix.CreateScaleTranslation(1.4f, 1.68f, -0.1f, -0.15f));

        var light = won ? new SKColor(0xFFFFE27A) : new SKColor(0xFFE2E8F0);
        var deep = won ? GoldDeep : new SKColor(0xFFA7B3C4);
        Ink.SoftShadow(canvas, cup, drop: 0.03f, sigma: 0.025f, alpha: 80);
        using (var fill = Ink.VerticalGradient(0.08f, 1.33f, light, won ? Gold : new SKColor(0xFFCBD5E1), deep))
        {
            canvas.DrawPath(cup, fill);
        }

        using (var edge = Ink.Stroke(Ink.Mix(deep, SKColors.Black, 0.2f), 0.02f))
        {
            canvas.DrawPath(cup, edge);
        }

        // Both branches are cast because WithAlpha takes a byte and a conditional between two int
        // literals has type int.
        using (var shine = Ink.Fill(SKColors.White.WithAlpha(won ? (byte)130 : (byte)90)))
        {
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(0.33f, 0.2f, 0.39f, 0.5f), 0.03f), shine);
        }

        if (won)
        {
            using var sparkle = Ink.Fill(SKColors.White);
            foreach (var (x, y, r) in new[] { (0.12f, 0.12f, 0.08f), (1.1f, 0.76f, 0.06f), (0.14f, 0.96f, 0.05f) })
            {
                using var shape = Shapes.Sparkle(x, y, r);
                canvas.DrawPath(shape, sparkle);
            }
        }

        var ink = won ? new SKColor(0xFF8A5A00) : new SKColor(0xFF64748B);
        // The heavier white pass lies under the ink and shows around the digits as a halo; the
        // maximum width keeps two-digit months on the bowl.
        Lettering.DrawCentred(canvas, month, 0.6f, 0.43f, 0.22f, SKColors.White, weight: 0.05f, maxWidth: 0.5f);
        Lettering.DrawCentred(canvas, month, 0.6f, 0.43f, 0.22f, ink, weight: 0.015f, maxWidth: 0.5f);
    }
}
