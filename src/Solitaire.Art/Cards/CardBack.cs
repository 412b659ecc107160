/*
 * Paints a card back in card units, with the origin at the top left and y growing downwards. Draw
 * is the way in: it lays down the rim and edge, clips to the inner field, fills it, calls the
 * pattern for the design and then adds a thin line on top. A design number picks both a colour
 * from fields and a method from patterns. Four of the patterns finish with Emblem, while Compass
 * and Suits draw centrepieces of their own.
 */
using SkiaSharp;
using Solitaire.Art.Drawing;

namespace Solitaire.Art.Cards;

/// <summary>Draws the six card backs: a white rim around a patterned field with a centre emblem.</summary>
internal static class CardBack
{
    private const float W = CardGeometry.Width;
    private const float H = CardGeometry.Height;
    private const float Inset = 0.035f;

    /// <summary>
    /// BackPictures numbers its recipes from 0 to Count - 1, so this has to equal the length of
    /// both fields and patterns; a larger value would make Draw index past their ends.
    /// </summary>
    public const int Count = 6;

    private static readonly SKColor[] fields =
    [
        new(0xFF2B5BA8), new(0xFFB8262F), new(0xFF1F7A4D), new(0xFF1B2540), new(0xFF5A3C9E), new(0xFF15847C),
    ];

    /// <summary>
    /// Paired with fields by position: design 3 is Compass on the fourth colour. Reordering either
    /// array changes what an existing card-back number looks like.
    /// </summary>
    private static readonly Action<SKCanvas, SKColor>[] patterns = [Lattice, Rosette, Chevrons, Compass, Waves, Suits];

    public static void Draw(SKCanvas canvas, int design)
    {
        using (var rim = Ink.Fill(SKColors.White))
        {
            canvas.DrawRoundRect(CardGeometry.Outline(), rim);
        }

        using (var edge = Ink.Stroke(new SKColor(0xFFC3C9D2), 0.008f))
        {
            canvas.DrawRoundRect(CardGeometry.Outline(0.004f), edge);
        }

        var field = CardGeometry.Outline(Inset);
        var colour = fields[design];
        canvas.Save();
        // The patterns draw past the field's edges on purpose, and this clip keeps them off the
        // white rim. The Restore after the pattern lifts it again.
        canvas.ClipRoundRect(field, antialias: true);
        using (var fill = Ink.VerticalGradient(0, H, Ink.Mix(colour, SKColors.White, 0.12f), colour, Ink.Mix(colour, SKColors.Black, 0.15f)))
        {
            canvas.DrawRoundRect(field, fill);
        }

        patterns[design](canvas, colour);
        canvas.Restore();

        using var line = Ink.Stroke(SKColors.White.WithAlpha(150), 0.006f);
        canvas.DrawRoundRect(CardGeometry.Outline(Inset + 0.022f), line);
    }

    private static void Lattice(SKCanvas canvas, SKColor field)
    {
        const float step = 0.075f;
        using var line = Ink.Stroke(SKColors.White.WithAlpha(46), 0.006f);
        // Starts at -H and runs to W + H because each line moves sideways by H on its way down:
        // those leaning right must start left of the card to fill its lower left corner, and those
        // leaning left must start beyond its right side.
        for (var c = -H; c < W + H; c += step)
        {
            canvas.DrawLine(c, 0, c + H, H, line);
            canvas.DrawLine(c, 0, c - H, H, line);
        }

        using var dot = Ink.Fill(SKColors.White.WithAlpha(70));
        for (var y = 0f; y < H + step; y += step)
        {
            // Odd rows shift by half a step to stagger the dots: row 1 starts at 0.0375. Rounding
            // y / step recovers the row number although y is a sum of floats.
            for (var x = ((int)MathF.Round(y / step) % 2) * step / 2; x < W + step; x += step)
            {
                // The remainders move the grid so that one row lies at the card's middle height
                // and the even rows have a dot at its middle width.
                canvas.DrawCircle(x + (W / 2 % step), y + (H / 2 % step), 0.01f, dot);
            }
        }

        Emblem(canvas, 0, Ink.Mix(field, SKColors.Black, 0.25f));
    }

    private static void Rosette(SKCanvas canvas, SKColor field)
    {
        using var ring = Ink.Stroke(SKColors.White.WithAlpha(36), 0.005f);
        for (var r = 0.06f; r < 0.7f; r += 0.045f)
        {
            canvas.DrawCircle(W / 2, H / 2, r, ring);
        }

        using var petal = Ink.Fill(SKColors.White.WithAlpha(40));
        canvas.Save();
        canvas.Translate(W / 2, H / 2);
        for (var i = 0; i < 16; i++)
        {
            // The rotation adds up, 22.5 degrees before each petal, so sixteen petals close the
            // circle. The Restore below must come before Emblem, which draws in card coordinates.
            canvas.RotateDegrees(360f / 16);
            canvas.DrawOval(new SKRect(-0.035f, -0.33f, 0.035f, -0.13f), petal);
        }

        canvas.Restore();
        Emblem(canvas, 3, Ink.Mix(field, SKColors.Black, 0.2f));
    }

    private static void Chevrons(SKCanvas canvas, SKColor field)
    {
        const float step = 0.09f;
        const float tooth = 0.06f;
        using var line = Ink.Stroke(SKColors.White.WithAlpha(48), 0.012f);
        // Taking the start from H / 2 makes one baseline run through the card's middle. Rows go on
        // below the card because the teeth rise 0.042 above their baseline and would otherwise
        // leave a gap at the bottom.
        for (var y = (H / 2 % step) - step; y < H + step; y += step)
        {
            using var zigzag = new SKPath();
            zigzag.MoveTo(-tooth, y);
            for (var x = -tooth; x < W + tooth; x += tooth * 2)
            {
                zigzag.LineTo(x + tooth, y - (tooth * 0.7f));
                zigzag.LineTo(x + (tooth * 2), y);
            }

            canvas.DrawPath(zigzag, line);
        }

        Emblem(canvas, 1, Ink.Mix(field, SKColors.Black, 0.22f));
    }

    private static void Compass(SKCanvas canvas, SKColor field)
    {
        var gold = new SKColor(0xFFD9B35A);
        using var dot = Ink.Fill(gold.WithAlpha(60));
        for (var y = 0.06f; y < H; y += 0.06f)
        {
            for (var x = 0.06f; x < W; x += 0.06f)
            {
                canvas.DrawCircle(x, y, 0.006f, dot);
            }
        }

        using var frame = Ink.Stroke(gold, 0.006f);
        canvas.DrawRoundRect(CardGeometry.Outline(0.075f), frame);
        // Nearly opaque field colour, laid over the dots so that the star stands on an almost
        // plain disc; it has to come after the dots and before the star.
        using var glow = Ink.Fill(field.WithAlpha(230));
        canvas.DrawCircle(W / 2, H / 2, 0.22f, glow);
        canvas.DrawCircle(W / 2, H / 2, 0.22f, frame);

        using var star = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            // Sixteen corners make an eight-pointed star: 0, 4, 8 and 12 are the long points, 2,
            // 6, 10 and 14 the short ones, and the odd corners the notches between them.
            var r = i % 4 == 0 ? 0.2f : i % 2 == 0 ? 0.12f : 0.05f;
            // The quarter turn back puts corner 0 at the top, since y grows downwards; corner 4
            // then points right.
            var a = (i * MathF.Tau / 16) - (MathF.PI / 2);
            var p = new SKPoint((W / 2) + (r * MathF.Cos(a)), (H / 2) + (r * MathF.Sin(a)));
            if (i == 0)
            {
                star.MoveTo(p);
            }
            else
            {
                star.LineTo(p);
            }
        }

        star.Close();
        using var fill = Ink.Fill(gold);
        canvas.DrawPath(star, fill);
        using var centre = Ink.Fill(field);
        canvas.DrawCircle(W / 2, H / 2, 0.025f, centre);
    }

    private static void Waves(SKCanvas canvas, SKColor field)
    {
        using var line = Ink.Stroke(SKColors.White.WithAlpha(44), 0.008f);
        // Rows begin above the card and end below it, further out than the 0.025 swing of a wave,
        // so no bare strip shows at either edge.
        for (var y = -0.05f; y < H + 0.1f; y += 0.065f)
        {
            using var wave = new SKPath();
            wave.MoveTo(0, y);
            for (var x = 0f; x <= W + 0.01f; x += 0.02f)
            {
                // Two full waves span the width. The y * 9 term shifts each row by 0.585 radians
                // against the one above, so the crests drift sideways down the card.
                wave.LineTo(x, y + (0.025f * MathF.Sin((x / W * MathF.Tau * 2) + (y * 9))));
            }

            canvas.DrawPath(wave, line);
        }

        Emblem(canvas, 2, Ink.Mix(field, SKColors.Black, 0.22f));
    }

    private static void Suits(SKCanvas canvas, SKColor field)
    {
        using var dot = Ink.Fill(SKColors.White.WithAlpha(34));
        for (var y = 0.05f; y < H; y += 0.08f)
        {
            for (var x = 0.05f; x < W; x += 0.08f)
            {
                // Column plus row, modulo 4, picks the suit, so it changes with each step across
                // or down. Starting at 0.05 keeps the quotients near .625, well away from whole
                // numbers, so float drift can't tip the truncation into a neighbouring cell.
                Ink.Shape(canvas, SuitShapes.Of(((int)(x / 0.08f) + (int)(y / 0.08f)) % 4), x, y, 0.035f, dot);
            }
        }

        using var plate = Ink.Fill(Ink.Mix(field, SKColors.Black, 0.2f));
        var box = new SKRoundRect(SKRect.Create((W / 2) - 0.2f, (H / 2) - 0.2f, 0.4f, 0.4f), 0.06f);
        canvas.DrawRoundRect(box, plate);
        using var rim = Ink.Stroke(SKColors.White.WithAlpha(200), 0.006f);
        canvas.DrawRoundRect(box, rim);
        using var sign = Ink.Fill(SKColors.White);
        for (var s = 0; s < 4; s++)
        {
            // Suits 0 and 1 fill the top row from left to right, 2 and 3 the bottom row, each 0.09
            // from the centre both ways.
            Ink.Shape(canvas, SuitShapes.Of(s), (W / 2) + (s % 2 == 0 ? -0.09f : 0.09f), (H / 2) + (s < 2 ? -0.09f : 0.09f), 0.13f, sign);
        }
    }

    /// <summary>A round plate with a white rim and a white suit sign in the middle of the back.</summary>
    private static void Emblem(SKCanvas canvas, int suit, SKColor plate)
    {
        using var fill = Ink.Fill(plate);
        canvas.DrawCircle(W / 2, H / 2, 0.14f, fill);
        using var rim = Ink.Stroke(SKColors.White, 0.008f);
        canvas.DrawCircle(W / 2, H / 2, 0.14f, rim);
        // The same paint is thinned for the inner ring, so the outer circle must already be drawn.
        rim.StrokeWidth = 0.003f;
        canvas.DrawCircle(W / 2, H / 2, 0.115f, rim);
        using var sign = Ink.Fill(SKColors.White);
        Ink.Shape(canvas, SuitShapes.Of(suit), W / 2, H / 2, 0.13f, sign);
    }
}
