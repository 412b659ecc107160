using SkiaSharp;
using Solitaire.Art.Cards;
using Solitaire.Art.Drawing;

namespace Solitaire.Art.Ui;

/// <summary>The pictures that sit on the table with the cards: empty piles, highlights, shadows and lights.</summary>
internal static class TablePieces
{
    private const float W = CardGeometry.Width;
    private const float H = CardGeometry.Height;

    /// <summary>
    /// Translucent white for the letter, the suits and the recycle arrow, so the table's colour
    /// shows through them.
    /// </summary>
    private static readonly SKColor Mark = SKColors.White.WithAlpha(105);

    public static IEnumerable<PictureRecipe> All() =>
    [
        Card(UiPaths.PileOutline, _ => { }),
        Card(UiPaths.PileFoundation, Foundation),
        Card(UiPaths.PileStock, Stock),
        Around(UiPaths.Highlight, 0.1f, Highlight),
        Around(UiPaths.DragShadow, 0.07f, DragShadow),
        Around(UiPaths.CardLight, 0.15f, CardLight),
        Around(UiPaths.GhostGlow, 0.08f, GhostGlow),
        // One flat colour, so that stretching it into a bar of any length keeps its edges crisp.
        new(UiPaths.FocusBar, 0.1f, 0.1f, canvas => canvas.Clear(FocusBlue)),
    ];

    // Apart from the gold of a drop target, and clear on the green table and on a white card alike.
    private static readonly SKColor FocusBlue = new(0xFF1E6BFF);

    /// <summary>A card-sized empty-pile picture: the faint outline, then its mark.</summary>
    private static PictureRecipe Card(string path, Action<SKCanvas> mark) => new(path, W, H, canvas =>
    {
        var outline = CardGeometry.Outline(0.01f);
        using (var fill = Ink.Fill(SKColors.White.WithAlpha(22)))
        {
            canvas.DrawRoundRect(outline, fill);
        }

        using (var line = Ink.Stroke(SKColors.White.WithAlpha(95), 0.016f))
        {
            canvas.DrawRoundRect(outline, line);
        }

        mark(canvas);
    });

    /// <summary>A picture a margin larger than a card on every side, drawn with the card's top-left at the origin.</summary>
    private static PictureRecipe Around(string path, float margin, Action<SKCanvas> draw) =>
        new(path, W + (2 * margin), H + (2 * margin), canvas =>
        {
            canvas.Translate(margin, margin);
            draw(canvas);
        });

    private static void Foundation(SKCanvas canvas)
    {
        Lettering.DrawCentred(canvas, "A", W / 2, 0.42f, 0.3f, Mark, weight: 0.02f);
        using var sign = Ink.Fill(Mark);
        for (var suit = 0; suit < 4; suit++)
        {
            // Subtracting 1.5 centres the four suits on the card: the offsets are -0.195, -0.065,
            // 0.065 and 0.195, so x runs from 0.185 to 0.575.
            Ink.Shape(canvas, SuitShapes.Of(suit), (W / 2) + ((suit - 1.5f) * 0.13f), 0.75f, 0.1f, sign);
        }
    }

    private static void Stock(SKCanvas canvas)
    {
        using var paint = Ink.Fill(Mark);
        canvas.Save();
        // Half of the scaled size, 0.46 / 2 = 0.23, is taken off the card's centre to find the
        // glyph's top-left corner. The move comes before the scale so that it counts in card
        // units.
        canvas.Translate((W / 2) - 0.23f, (H / 2) - 0.23f);
        canvas.Scale(0.46f);
        // The path belongs to the cache in Icons, so the canvas is transformed instead of the
        // path, and the path is not disposed here.
        canvas.DrawPath(Icons.Of("Replay"), paint);
        canvas.Restore();
    }

    private static void Highlight(SKCanvas canvas)
    {
        var gold = new SKColor(0xFFFFD34D);
        using (var glow = Ink.Blurred(gold.WithAlpha(200), 0.035f))
        {
            // Turns the blurred fill into a blurred line, so the glow forms a frame and leaves the
            // card's face clear.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 0.06f;
            canvas.DrawRoundRect(CardGeometry.Outline(-0.015f), glow);
        }

        using var line = Ink.Stroke(gold, 0.022f);
        canvas.DrawRoundRect(CardGeometry.Outline(-0.006f), line);
    }

    private static void DragShadow(SKCanvas canvas)
    {
        // Stays a filled shape, unlike the highlight's glow, because the shadow is meant to lie
        // beneath the lifted card.
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(110), 0.022f);
        canvas.DrawRoundRect(CardGeometry.Outline(-0.02f), shadow);
    }

    private static void CardLight(SKCanvas canvas)
    {
        using (var halo = Ink.Blurred(new SKColor(0xFFFFF1B0).WithAlpha(230), 0.05f))
        {
            halo.Style = SKPaintStyle.Stroke;
            // Wider than the highlight's glow, hence the larger margin: the line reaches 0.04 +
            // 0.05 = 0.09 beyond the card, and the margin of 0.15 leaves 0.06 for the blur.
            halo.StrokeWidth = 0.1f;
            canvas.DrawRoundRect(CardGeometry.Outline(-0.04f), halo);
        }

        using var line = Ink.Stroke(SKColors.White, 0.02f);
        canvas.DrawRoundRect(CardGeometry.Outline(-0.008f), line);
    }

    private static void GhostGlow(SKCanvas canvas)
    {
        // The haze is filled, not stroked, so it tints the whole card area as well as the border;
        // the low alpha keeps it translucent.
        using (var haze = Ink.Blurred(new SKColor(0xFFBFE6FF).WithAlpha(120), 0.035f))
        {
            canvas.DrawRoundRect(CardGeometry.Outline(-0.02f), haze);
        }

        using var line = Ink.Stroke(SKColors.White.WithAlpha(190), 0.014f);
        canvas.DrawRoundRect(CardGeometry.Outline(-0.004f), line);
    }
}
