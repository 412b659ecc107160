/*
 * Draws one card from its id in layers: paper first, then the corner index, then the body, with y
 * growing downwards. Draw splits the id into suit and rank, which choose the ink, the rank name
 * and the suit sign for the other methods. The style's layout picks either a pair of small corners
 * with pips or a double-headed court, or one large corner with a single sign or bust. Later layers
 * paint over earlier ones, so the order of calls matters.
 */
using SkiaSharp;
using Solitaire.Art.Drawing;

namespace Solitaire.Art.Cards;

/// <summary>Draws one card face of a face set in world units.</summary>
internal static class CardFace
{
    private const float W = CardGeometry.Width;
    private const float H = CardGeometry.Height;

    private static readonly string[] rankNames = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public static void Draw(SKCanvas canvas, FaceStyle style, int id)
    {
        // Ids run suit by suit, thirteen to a suit: 50 gives suit 3 and rank 11, the queen of
        // hearts. An id outside 0..51 fails on the array lookups.
        var suit = id / 13;
        var rank = id % 13;
        var ink = style.Inks[suit];

        Paper(canvas, style);
        switch (style.Layout)
        {
            case IndexLayout.Classic:
                ClassicIndex(canvas, rank, suit, ink);
                // The half turn about the card's centre puts the second index upside down in the
                // bottom right corner. Restore must undo it before the body is drawn.
                canvas.Save();
                canvas.RotateDegrees(180, W / 2, H / 2);
                ClassicIndex(canvas, rank, suit, ink);
                canvas.Restore();
                ClassicBody(canvas, style, rank, suit, ink);
                break;
            default:
                LargeIndex(canvas, style.Layout, rank, suit, ink);
                LargeBody(canvas, style, rank, suit, ink);
                break;
        }
    }

    private static void Paper(SKCanvas canvas, FaceStyle style)
    {
        var outline = CardGeometry.Outline();
        using (var paper = Ink.VerticalGradient(0, H, style.PaperTop, style.PaperBottom))
        {
            canvas.DrawRoundRect(outline, paper);
        }

        using (var edge = Ink.Stroke(style.Edge, 0.008f))
        {
            // The inset is half the stroke width, so the line's outer side falls on the card's
            // outline instead of spilling over it.
            canvas.DrawRoundRect(CardGeometry.Outline(0.004f), edge);
        }

        if (style.Ornament is { } ornament)
        {
            using var line = Ink.Stroke(ornament, 0.005f);
            canvas.DrawRoundRect(CardGeometry.Outline(0.022f), line);
            line.StrokeWidth = 0.0025f;
            canvas.DrawRoundRect(CardGeometry.Outline(0.03f), line);
        }
    }

    /// <summary>Rank over suit inside the 0.23 × 0.3 corner that stays visible under the fan and the column.</summary>
    private static void ClassicIndex(SKCanvas canvas, int rank, int suit, SKColor ink)
    {
        const float cx = 0.107f;
        Lettering.DrawCentred(canvas, rankNames[rank], cx, 0.112f, 0.125f, ink, weight: 0.012f, maxWidth: 0.15f);
        using var fill = Ink.Fill(ink);
        Ink.Shape(canvas, SuitShapes.Of(suit), cx, 0.236f, 0.095f, fill);
    }

    private static void ClassicBody(SKCanvas canvas, FaceStyle style, int rank, int suit, SKColor ink)
    {
        using var fill = Ink.Fill(ink);
        var sign = SuitShapes.Of(suit);
        if (rank == 0)
        {
            var big = suit == 0 ? 0.44f : 0.34f;
            if (suit == 0)
            {
                using var ring = Ink.Stroke(ink, 0.006f);
                canvas.DrawCircle(W / 2, H / 2, 0.3f, ring);
            }

            Ink.Shape(canvas, sign, W / 2, H / 2, big, fill);
            return;
        }

        if (rank >= 10)
        {
            DoubleHeadedCourt(canvas, style, rank, suit, ink);
            return;
        }

        const float top = 0.235f;
        const float bottom = 0.825f;
        const float column = 0.125f;
        const float size = 0.125f;
        foreach (var (c, row) in PipLayout.Of(rank))
        {
            // Row 0.5 gives 0.235 + 0.59 × 0.5 = 0.53, the card's middle. The margin of 0.01 keeps
            // rounding from counting such a pip as below it; row 2/3, at about 0.628, gets 180.
            var y = top + ((bottom - top) * row);
            Ink.Shape(canvas, sign, (W / 2) + (c * column), y, size, fill, y > (H / 2) + 0.01f ? 180 : 0);
        }
    }

    private static void DoubleHeadedCourt(SKCanvas canvas, FaceStyle style, int rank, int suit, SKColor ink)
    {
        var frame = new SKRect(0.19f, 0.07f, W - 0.19f, H - 0.07f);
        var rounded = new SKRoundRect(frame, 0.025f);
        using (var window = Ink.Fill(style.Court.Window))
        {
            canvas.DrawRoundRect(rounded, window);
        }

        // Only the upper half is described. The frame is symmetrical about the card's centre, so
        // the same half turned by 180 degrees covers the lower one.
        var half = new SKRect(frame.Left, frame.Top, frame.Right, frame.MidY);
        for (var turn = 0; turn < 2; turn++)
        {
            canvas.Save();
            canvas.RotateDegrees(180 * turn, W / 2, H / 2);
            // The clip is set after the rotation and so turns with it, which stops each bust from
            // crossing the middle line.
            canvas.ClipRect(half, antialias: true);
            // The box is 0.36 × 0.448, close to the figure's own 1 : 1.25, and its bottom lies on
            // the middle line so that the two busts meet there.
            var box = new SKRect(half.Left + 0.01f, half.Top + 0.012f, half.Right - 0.01f, half.Bottom);
            CourtFigure.Draw(canvas, rank, suit, style.Court, ink, box);
            canvas.Restore();
        }

        using var line = Ink.Stroke(ink, 0.006f);
        canvas.DrawRoundRect(rounded, line);
        line.StrokeWidth = 0.004f;
        canvas.DrawLine(frame.Left, frame.MidY, frame.Right, frame.MidY, line);
    }

    /// <summary>A big rank with a small suit under it in the fan's corner, and a large suit at the top right.</summary>
    private static void LargeIndex(SKCanvas canvas, IndexLayout layout, int rank, int suit, SKColor ink)
    {
        const float cx = 0.122f;
        var sign = SuitShapes.Of(suit);
        var letters = ink;
        var cap = 0.175f;
        if (layout == IndexLayout.Chip)
        {
            using var chip = Ink.Fill(ink);
            // The chip ends at 0.224 across and 0.296 down, within the fan step of 0.23 and the
            // stack step of 0.3, and cx is its centre.
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(0.02f, 0.02f, 0.224f, 0.296f), 0.045f), chip);
            letters = SKColors.White;
            cap = 0.16f;
        }

        // Adding half the cap height to 0.035 keeps the top of the rank in place for both sizes,
        // 0.175 and 0.16.
        Lettering.DrawCentred(canvas, rankNames[rank], cx, 0.035f + (cap / 2), cap, letters, weight: 0.018f, maxWidth: 0.18f);
        using (var small = Ink.Fill(letters))
        {
            Ink.Shape(canvas, sign, cx, 0.262f, 0.062f, small);
        }

        using var big = Ink.Fill(ink);
        Ink.Shape(canvas, sign, W - 0.155f, 0.16f, 0.22f, big);
    }

    private static void LargeBody(SKCanvas canvas, FaceStyle style, int rank, int suit, SKColor ink)
    {
        if (rank < 10)
        {
            using var fill = Ink.Fill(ink);
            Ink.Shape(canvas, SuitShapes.Of(suit), W / 2, 0.67f, rank == 0 ? 0.52f : 0.44f, fill);
            return;
        }

        var window = new SKRoundRect(new SKRect(0.06f, 0.34f, W - 0.06f, H - 0.05f), 0.05f);
        using (var tint = Ink.Fill(style.Court.Window))
        {
            canvas.DrawRoundRect(window, tint);
        }

        canvas.Save();
        canvas.ClipRoundRect(window, antialias: true);
        CourtFigure.Draw(canvas, rank, suit, style.Court, ink, new SKRect(0.1f, 0.37f, W - 0.1f, H - 0.05f));
        canvas.Restore();

        // Outlined after Restore, since the clip would cut off the outer half of the line.
        using var line = Ink.Stroke(ink, 0.006f);
        canvas.DrawRoundRect(window, line);
    }
}
