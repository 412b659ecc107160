/*
 * Builds the pictures for buttons, icons and badges as recipes whose drawing code runs only when a
 * picture is rendered. All pairs each glyph name from Icons with a face colour, then yields the
 * pills and badges. Disc and Pill only choose a face shape and hand it to Raised, which paints the
 * common look from back to front; Glyph then lays the icon on top. Sizes are world units with y
 * down, and PictureRecipe clips whatever falls outside a recipe's own size.
 */
using SkiaSharp;
using Solitaire.Art.Drawing;

namespace Solitaire.Art.Ui;

/// <summary>Round icon buttons, their bare icons, wide pill buttons and the small badges.</summary>
internal static class Buttons
{
    private const float Round = 0.72f;
    private const float IconSize = 0.5f;
    /// <summary>
    /// How far the lip shows below a face. Disc, Pill, the glyph position and the shadow all derive
    /// from it, so they move together when it changes.
    /// </summary>
    private const float Depth = 0.035f;

    /// <summary>
    /// These three must stay above the colours table: static fields initialise in textual order,
    /// and the table copies their values.
    /// </summary>
    private static readonly SKColor Blue = new(0xFF3B82F6);
    private static readonly SKColor Green = new(0xFF22B55A);
    private static readonly SKColor Orange = new(0xFFF97316);

    /// <summary>Each button's face colour, by icon name.</summary>
    private static readonly Dictionary<string, SKColor> colours = new()
    {
        ["Home"] = Blue,
        ["Replay"] = Blue,
        ["Hint"] = new(0xFFF2A516),
        ["Undo"] = Blue,
        ["Solve"] = new(0xFF8B5CF6),
        ["Settings"] = new(0xFF64748B),
        ["Play"] = Green,
        ["Continue"] = Green,
        ["Daily"] = new(0xFFEF7F2F),
        ["Close"] = new(0xFFEF4444),
        ["Rank"] = new(0xFFF2A516),
        ["Video"] = Orange,
        ["Previous"] = Blue,
        ["Next"] = Blue,
        ["Help"] = new(0xFF0EA5E9),
        ["Customize"] = new(0xFFEC4899),
        ["Shop"] = new(0xFF14B8A6),
        ["Stats"] = new(0xFF6366F1),
        ["Keys"] = new(0xFF0F766E),
    };

    public static IEnumerable<PictureRecipe> All()
    {
        foreach (var name in Icons.Names)
        {
            // Looked up during enumeration, not while drawing, so a glyph without an entry in
            // colours throws KeyNotFoundException here.
            var colour = colours[name];
            yield return new PictureRecipe(UiPaths.Prefix + "Button" + name, Round, Round, canvas =>
            {
                Disc(canvas, Round / 2, Round / 2, (Round / 2) - 0.04f, colour);
                // Raised by half of Depth to sit on the centre of the face, which Disc shifts by
                // the same amount: 0.36 - 0.0175 = 0.3425.
                Glyph(canvas, name, Round / 2, (Round / 2) - (Depth / 2), 0.42f, SKColors.White);
            });
        }

        foreach (var name in Icons.Names)
        {
            yield return new PictureRecipe(UiPaths.Prefix + "Icon" + name, IconSize, IconSize,
                canvas => Glyph(canvas, name, IconSize / 2, IconSize / 2, IconSize, SKColors.White));
        }

        yield return Pill(UiPaths.ButtonWideGreen, Green);
        yield return Pill(UiPaths.ButtonWideBlue, Blue);
        yield return new PictureRecipe(UiPaths.Badge, 0.3f, 0.3f, canvas => Badge(canvas, new SKColor(0xFFEF4444)));
        yield return new PictureRecipe(UiPaths.BadgeVideo, 0.3f, 0.3f, canvas =>
        {
            Badge(canvas, Orange);
            Glyph(canvas, "Video", 0.15f, 0.15f, 0.19f, SKColors.White);
        });
    }

    /// <summary>A flat button face with a darker lip below it and a soft shadow: the raised look of every button.</summary>
    public static void Raised(SKCanvas canvas, SKRoundRect face, SKColor colour)
    {
        // Painted first so that the lip and face cover all but its lower edge; the extra 0.015
        // lets it show below the lip.
        Ink.SoftShadow(canvas, face, drop: Depth + 0.015f, sigma: 0.025f, alpha: 80);
        using (var lip = Ink.Fill(Ink.Mix(colour, SKColors.Black, 0.25f)))
        {
            canvas.Save();
            canvas.Translate(0, Depth);
            canvas.DrawRoundRect(face, lip);
            canvas.Restore();
        }

        using (var fill = Ink.VerticalGradient(face.Rect.Top, face.Rect.Bottom, Ink.Mix(colour, SKColors.White, 0.12f), colour))
        {
            canvas.DrawRoundRect(face, fill);
        }

        using var shine = Ink.Stroke(SKColors.White.WithAlpha(60), 0.012f);
        // The inset is taken off the radius too, which keeps the highlight parallel to the edge.
        // Only the first corner is read, so the face needs four equal corners.
        canvas.DrawRoundRect(new SKRoundRect(SKRect.Inflate(face.Rect, -0.012f, -0.012f), face.Radii[0].X - 0.012f), shine);
    }

    public static void Glyph(SKCanvas canvas, string name, float cx, float cy, float size, SKColor colour)
    {
        using var paint = Ink.Fill(colour);
        canvas.Save();
        canvas.Translate(cx - (size / 2), cy - (size / 2));
        canvas.Scale(size);
        canvas.DrawPath(Icons.Of(name), paint);
        canvas.Restore();
    }

    private static void Disc(SKCanvas canvas, float cx, float cy, float r, SKColor colour) =>
        Raised(canvas, new SKRoundRect(new SKRect(cx - r, cy - r - (Depth / 2), cx + r, cy + r - (Depth / 2)), r), colour);

    /// <summary>
    /// The face ends at 0.72 - 0.03 - 0.035 - 0.015 = 0.64, so the shadow, dropped by 0.05, ends at
    /// 0.69 and leaves 0.03 for its blur.
    /// </summary>
    private static PictureRecipe Pill(string path, SKColor colour) => new(path, 2.4f, 0.72f, canvas =>
        Raised(canvas, new SKRoundRect(new SKRect(0.04f, 0.03f, 2.36f, 0.72f - 0.03f - Depth - 0.015f), 0.28f), colour));

    private static void Badge(SKCanvas canvas, SKColor colour)
    {
        using (var shadow = Ink.Blurred(SKColors.Black.WithAlpha(70), 0.012f))
        {
            canvas.DrawCircle(0.15f, 0.16f, 0.13f, shadow);
        }

        using var rim = Ink.Fill(SKColors.White);
        // The coloured disc drawn over this one is 0.025 smaller in radius, which leaves a white
        // ring of that width.
        canvas.DrawCircle(0.15f, 0.15f, 0.13f, rim);
        using var fill = Ink.Fill(colour);
        canvas.DrawCircle(0.15f, 0.15f, 0.105f, fill);
    }
}
