/*
 * Draws the popup panels and the plain controls around them: blocker, loading bar, switches, tabs
 * and page dots. All lists one recipe per picture, and each recipe's callback paints when it is
 * given a canvas. Panels of different sizes share one drawing routine, and paired states share a
 * method that takes the state or colour as an argument, so both pictures keep the same geometry.
 * Shapes are set in from the picture's border where a stroke or shadow needs room.
 */
using SkiaSharp;
using Solitaire.Art.Drawing;

namespace Solitaire.Art.Ui;

/// <summary>Popup panels, the blocker, the loading bar, switches, tabs and page dots.</summary>
internal static class Panels
{
    /// <summary>
    /// Fixed for all panel sizes, so the title band is equally tall on each and only the space
    /// below it varies.
    /// </summary>
    private const float HeaderHeight = 0.9f;
    private const float Corner = 0.22f;

    /// <summary>
    /// Used by the panels' header band and by the chosen tab, which therefore change colour
    /// together.
    /// </summary>
    private static readonly SKColor Accent = new(0xFF3B82F6);
    private static readonly SKColor PanelFill = new(0xFFF8FAFC);
    private static readonly SKColor Track = new(0xFFCBD5E1);
    private static readonly SKColor On = new(0xFF22B55A);

    public static IEnumerable<PictureRecipe> All() =>
    [
        Panel(UiPaths.PanelLarge, 5.2f, 7.4f),
        Panel(UiPaths.PanelMedium, 4.8f, 5.2f),
        Panel(UiPaths.PanelSmall, 4.6f, 3.4f),
        new(UiPaths.Blocker, 5.625f, 10f, canvas =>
        {
            // An alpha of 160 out of 255 darkens what lies behind by about 63 percent and still
            // lets it show.
            using var dim = Ink.Fill(SKColors.Black.WithAlpha(160));
            canvas.DrawRect(0, 0, 5.625f, 10f, dim);
        }),
        new(UiPaths.LoadingBarFrame, 4f, 0.4f, LoadingFrame),
        new(UiPaths.LoadingBarFill, 3.88f, 0.28f, LoadingFill),
        new(UiPaths.ToggleOn, 0.96f, 0.52f, canvas => Switch(canvas, true)),
        new(UiPaths.ToggleOff, 0.96f, 0.52f, canvas => Switch(canvas, false)),
        new(UiPaths.TabOn, 1.5f, 0.56f, canvas => Tab(canvas, true)),
        new(UiPaths.TabOff, 1.5f, 0.56f, canvas => Tab(canvas, false)),
        new(UiPaths.DotOn, 0.2f, 0.2f, canvas => Dot(canvas, SKColors.White)),
        new(UiPaths.DotOff, 0.2f, 0.2f, canvas => Dot(canvas, SKColors.White.WithAlpha(90))),
    ];

    /// <summary>A light rounded panel with a blue header band for the popup's title, on a soft shadow.</summary>
    private static PictureRecipe Panel(string path, float width, float height) => new(path, width, height, canvas =>
    {
        const float margin = 0.1f;
        // Leaves 0.1 free on every side and 0.04 more at the bottom, where the shadow drops. For
        // the 5.2 × 7.4 panel the body runs from (0.1, 0.1) to (5.1, 7.26).
        var body = new SKRoundRect(new SKRect(margin, margin, width - margin, height - margin - 0.04f), Corner);
        Ink.SoftShadow(canvas, body, drop: 0.04f, sigma: 0.03f, alpha: 110);
        using (var fill = Ink.Fill(PanelFill))
        {
            canvas.DrawRoundRect(body, fill);
        }

        canvas.Save();
        // The band is a plain rectangle, so the clip is what rounds its upper corners to match the
        // body.
        canvas.ClipRoundRect(body, antialias: true);
        var band = new SKRect(margin, margin, width - margin, margin + HeaderHeight);
        using (var header = Ink.VerticalGradient(band.Top, band.Bottom, Ink.Mix(Accent, SKColors.White, 0.15f), Accent))
        {
            canvas.DrawRect(band, header);
        }

        using (var edge = Ink.Fill(Ink.Mix(Accent, SKColors.Black, 0.2f)))
        {
            // A darker strip over the band's last 0.04, from y = 0.96 to 1.0, which marks the
            // border to the light area.
            canvas.DrawRect(band.Left, band.Bottom - 0.04f, band.Width, 0.04f, edge);
        }

        // The clip must end before the rim is drawn, or it would remove the outer half of that
        // stroke.
        canvas.Restore();
        using var rim = Ink.Stroke(SKColors.White, 0.03f);
        canvas.DrawRoundRect(body, rim);
    });

    private static void LoadingFrame(SKCanvas canvas)
    {
        // The inset of 0.01 is half the rim's width, so the stroke ends exactly at the picture's
        // border. A radius of 0.19 is half the height of 0.38 and gives fully round ends.
        var shape = new SKRoundRect(new SKRect(0.01f, 0.01f, 3.99f, 0.39f), 0.19f);
        using (var fill = Ink.Fill(SKColors.Black.WithAlpha(90)))
        {
            canvas.DrawRoundRect(shape, fill);
        }

        using var rim = Ink.Stroke(SKColors.White.WithAlpha(220), 0.02f);
        canvas.DrawRoundRect(shape, rim);
    }

    private static void LoadingFill(SKCanvas canvas)
    {
        // Has no stroke, so it can use the whole picture. It is 0.12 smaller than the frame in
        // both directions, which leaves 0.06 all round when it is centred in it.
        var shape = new SKRoundRect(new SKRect(0, 0, 3.88f, 0.28f), 0.14f);
        using (var fill = Ink.VerticalGradient(0, 0.28f, new SKColor(0xFFB6F36B), new SKColor(0xFF3DBE4E)))
        {
            canvas.DrawRoundRect(shape, fill);
        }

        using var shine = Ink.Fill(SKColors.White.WithAlpha(70));
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(0.1f, 0.04f, 3.78f, 0.11f), 0.035f), shine);
    }

    private static void Switch(SKCanvas canvas, bool on)
    {
        var track = new SKRoundRect(new SKRect(0.04f, 0.06f, 0.92f, 0.46f), 0.2f);
        using (var fill = Ink.Fill(on ? On : Track))
        {
            canvas.DrawRoundRect(track, fill);
        }

        using (var inner = Ink.Stroke(SKColors.Black.WithAlpha(25), 0.012f))
        {
            canvas.DrawRoundRect(track, inner);
        }

        // These are the centres of the track's round ends. The knob's radius of 0.17 against the
        // track's 0.2 leaves an even border of 0.03.
        var x = on ? 0.72f : 0.24f;
        using (var shadow = Ink.Blurred(SKColors.Black.WithAlpha(80), 0.02f))
        {
            // Lies 0.025 lower than the knob and is drawn before it, so only its lower edge shows.
            canvas.DrawCircle(x, 0.285f, 0.17f, shadow);
        }

        using var knob = Ink.Fill(SKColors.White);
        canvas.DrawCircle(x, 0.26f, 0.17f, knob);
    }

    private static void Tab(SKCanvas canvas, bool on)
    {
        var shape = new SKRoundRect(new SKRect(0.03f, 0.03f, 1.47f, 0.53f), 0.16f);
        using (var fill = Ink.Fill(on ? Accent : new SKColor(0xFFE2E8F0)))
        {
            canvas.DrawRoundRect(shape, fill);
        }

        if (on)
        {
            using var shine = Ink.Stroke(SKColors.White.WithAlpha(70), 0.014f);
            // Inflating by a negative amount shrinks a copy of the rectangle and leaves the tab's
            // shape alone. The radius drops by the same 0.015, from 0.16 to 0.145, so the line
            // keeps an even distance from the edge round the corners.
            canvas.DrawRoundRect(new SKRoundRect(SKRect.Inflate(shape.Rect, -0.015f, -0.015f), 0.145f), shine);
        }
    }

    /// <summary>
    /// The caller's colour carries the state in its alpha: opaque for the current page, 90 for the
    /// others.
    /// </summary>
    private static void Dot(SKCanvas canvas, SKColor colour)
    {
        using var fill = Ink.Fill(colour);
        canvas.DrawCircle(0.1f, 0.1f, 0.08f, fill);
    }
}
