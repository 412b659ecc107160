/*
 * Holds the recipes for the daily challenge's pictures and the methods that paint them. All pairs
 * each resource path with a size and a drawing method, which runs only when the recipe is drawn.
 * The coordinates in each method are fixed for the size given in All, and a recipe clips to that
 * size, so the two must change together. Each method paints from back to front, later shapes
 * covering parts of earlier ones.
 */
using SkiaSharp;
using Solitaire.Art.Drawing;

namespace Solitaire.Art.Ui;

/// <summary>The daily challenge's own pictures: the calendar's day cell, the glow behind trophies, the win medal and the lost mark.</summary>
internal static class DailyPictures
{
    private static readonly SKColor Gold = new(0xFFFFC93C);
    private static readonly SKColor GoldDeep = new(0xFFE0950F);

    public static IEnumerable<PictureRecipe> All() =>
    [
        new(UiPaths.DayCell, 0.62f, 0.62f, DayCell),
        new(UiPaths.Rays, 2.4f, 2.4f, Rays),
        new(UiPaths.Medal, 1.5f, 1.8f, Medal),
        new(UiPaths.MissionLost, 1.3f, 1.3f, MissionLost),
        new(UiPaths.MissionBar, 5.3f, 0.42f, MissionBar),
    ];

    /// <summary>The light bar the day's mission is written on, a gold target at its left end.</summary>
    private static void MissionBar(SKCanvas canvas)
    {
        // Stops 0.03 short of the picture's bottom edge to leave space for the shadow.
        var bar = new SKRoundRect(new SKRect(0.05f, 0.03f, 5.25f, 0.39f), 0.14f);
        Ink.SoftShadow(canvas, bar, drop: 0.03f, sigma: 0.025f, alpha: 90);
        using (var fill = Ink.VerticalGradient(0.03f, 0.39f, SKColors.White, new SKColor(0xFFE2E8F0)))
        {
            canvas.DrawRoundRect(bar, fill);
        }

        using (var edge = Ink.Stroke(GoldDeep, 0.025f))
        {
            canvas.DrawRoundRect(bar, edge);
        }

        // Order matters: the discs go from largest to smallest, each hiding the middle of the one
        // before. What remains is two rings 0.04 wide around a gold centre of radius 0.05, level
        // with the middle of the bar.
        foreach (var (r, colour) in new[] { (0.13f, GoldDeep), (0.09f, SKColors.White), (0.05f, Gold) })
        {
            using var ring = Ink.Fill(colour);
            canvas.DrawCircle(0.27f, 0.21f, r, ring);
        }
    }

    private static void DayCell(SKCanvas canvas)
    {
        var tile = new SKRoundRect(new SKRect(0.04f, 0.04f, 0.58f, 0.58f), 0.1f);
        using (var fill = Ink.VerticalGradient(0.04f, 0.58f, SKColors.White, new SKColor(0xFFE9EEF5)))
        {
            canvas.DrawRoundRect(tile, fill);
        }

        // The stroke is centred on the outline, so half of its width lies outside the tile, within
        // the 0.04 margin.
        using var edge = Ink.Stroke(new SKColor(0xFFCBD5E1), 0.015f);
        canvas.DrawRoundRect(tile, edge);
    }

    /// <summary>Twelve soft golden beams fading out from the centre; turned slowly behind a trophy or a medal.</summary>
    private static void Rays(SKCanvas canvas)
    {
        const float c = 1.2f;
        // The glow reaches the picture's edge just as its alpha falls to 0, so the clip leaves no
        // visible border.
        using (var glow = Ink.RadialGradient(new SKPoint(c, c), 1.2f, Gold.WithAlpha(150), Gold.WithAlpha(40), Gold.WithAlpha(0)))
        {
            canvas.DrawCircle(c, c, 1.2f, glow);
        }

        // The gradient is fixed to the canvas centre and not to a wedge, so one paint serves all
        // the beams.
        using var beam = Ink.RadialGradient(new SKPoint(c, c), 1.2f, SKColors.White.WithAlpha(170), Gold.WithAlpha(90), Gold.WithAlpha(0));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            // Half a beam is 6°, so each beam is 12° wide; with one every 30° there are gaps of
            // 18°.
            var half = MathF.PI / 30;
            // The outer side is a straight chord and not an arc, which does not show because the
            // beam is almost fully transparent there.
            using var wedge = Shapes.Polygon(
                (c, c),
                (c + 1.2f * MathF.Cos(a - half), c + 1.2f * MathF.Sin(a - half)),
                (c + 1.2f * MathF.Cos(a + half), c + 1.2f * MathF.Sin(a + half)));
            canvas.DrawPath(wedge, beam);
        }
    }

    /// <summary>A gold medal on two ribbons, a white tick on its face: the day is done.</summary>
    private static void Medal(SKCanvas canvas)
    {
        var red = new SKColor(0xFFE53935);
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign of side mirrors the points about x = 0.75: the first x is 0.63 on the left
            // and 0.87 on the right. The upper ends lie inside the disc's outline, so the ribbons
            // must be drawn before the disc to look attached behind it.
            using var ribbon = Shapes.Polygon((0.75f + side * 0.12f, 0.9f), (0.75f + side * 0.5f, 1.75f), (0.75f + side * 0.3f, 1.62f),
                (0.75f + side * 0.2f, 1.78f), (0.75f - side * 0.12f, 1.0f));
            using var fill = Ink.Fill(side < 0 ? red : Ink.Mix(red, SKColors.Black, 0.15f));
            canvas.DrawPath(ribbon, fill);
        }

        using var disc = Shapes.Circle(0.75f, 0.72f, 0.62f);
        Ink.SoftShadow(canvas, disc, drop: 0.04f, sigma: 0.03f, alpha: 90);
        // The gradient spans exactly the disc, 0.72 ± 0.62, so plain gold falls on its centre
        // line.
        using (var fill = Ink.VerticalGradient(0.1f, 1.34f, new SKColor(0xFFFFE27A), Gold, GoldDeep))
        {
            canvas.DrawPath(disc, fill);
        }

        using (var rim = Ink.Stroke(Ink.Mix(GoldDeep, SKColors.Black, 0.15f), 0.035f))
        {
            canvas.DrawCircle(0.75f, 0.72f, 0.5f, rim);
        }

        // The white star's radius of 0.34 keeps its tips clear of the rim stroked at 0.5.
        using var star = Shapes.Star(0.75f, 0.72f, 0.34f, 0.15f);
        using (var fill = Ink.Fill(SKColors.White))
        {
            canvas.DrawPath(star, fill);
        }

        // The sparkles are centred just outside the disc, which has a radius of 0.62; the first is
        // about 0.76 from its centre.
        foreach (var (x, y, r) in new[] { (0.2f, 0.2f, 0.09f), (1.32f, 0.36f, 0.07f), (1.28f, 1.2f, 0.05f) })
        {
            using var sparkle = Shapes.Sparkle(x, y, r);
            using var fill = Ink.Fill(SKColors.White);
            canvas.DrawPath(sparkle, fill);
        }
    }

    /// <summary>A grey calendar page crossed in red: the mission was not met.</summary>
    private static void MissionLost(SKCanvas canvas)
    {
        var page = new SKRoundRect(new SKRect(0.15f, 0.2f, 1.15f, 1.15f), 0.12f);
        Ink.SoftShadow(canvas, page, drop: 0.03f, sigma: 0.03f, alpha: 80);
        using (var fill = Ink.VerticalGradient(0.2f, 1.15f, new SKColor(0xFFF1F5F9), new SKColor(0xFFCBD5E1)))
        {
            canvas.DrawRoundRect(page, fill);
        }

        using (var band = Ink.Fill(new SKColor(0xFF94A3B8)))
        {
            // The band is a plain rectangle, so it is clipped to the page to follow the rounded
            // top corners. Restoring afterwards matters: the binder rings start at 0.08, above the
            // page's top at 0.2, and would be cut off by the same clip.
            canvas.Save();
            canvas.ClipRoundRect(page, antialias: true);
            canvas.DrawRect(0.15f, 0.2f, 1f, 0.24f, band);
            canvas.Restore();
        }

        using (var rings = Ink.Fill(new SKColor(0xFF64748B)))
        {
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(0.38f, 0.08f, 0.48f, 0.34f), 0.05f), rings);
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(0.82f, 0.08f, 0.92f, 0.34f), 0.05f), rings);
        }

        // Round caps carry each arm 0.065 past its end points. The arms cross at (0.65, 0.8),
        // about the middle of the page area below the band.
        using var cross = Ink.Stroke(new SKColor(0xFFE53935), 0.13f);
        canvas.DrawLine(0.42f, 0.6f, 0.88f, 1.0f, cross);
        canvas.DrawLine(0.88f, 0.6f, 0.42f, 1.0f, cross);
    }
}
