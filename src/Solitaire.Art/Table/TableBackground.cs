/*
 * Paints a table background in two layers: an opaque vertical gradient, then a faint translucent
 * pattern. Draw picks both by the same design index, so shades, patterns and Count must stay in
 * step. The patterns place their marks through ForEachCell or DiagonalLines, whose steps must
 * divide the stage evenly, or repeat along its width as the plank grain does. Felt, Planks and
 * Stars also read scatter, a table filled once from a fixed seed, so a design looks the same each
 * time it is drawn.
 */
using SkiaSharp;
using Solitaire.Art.Cards;
using Solitaire.Art.Drawing;

namespace Solitaire.Art.Table;

/// <summary>Draws the six table backgrounds over the 5.625 × 10 stage. Each is seamless when repeated in
/// both directions: the shading varies only with height and matches at the top and bottom edges, and every
/// pattern repeats a whole number of times across the width and the height.</summary>
internal static class TableBackground
{
    public const float Width = 5.625f;
    public const float Height = 10f;
    public const int Count = 6;

    /// <summary>The pattern cell: it divides both the stage's width (9 cells) and height (16 cells).</summary>
    private const float Cell = 0.625f;

    private static readonly (SKColor Edge, SKColor Middle)[] shades =
    [
        (new(0xFF155029), new(0xFF21753E)),
        (new(0xFF15395F), new(0xFF245A91)),
        (new(0xFF553219), new(0xFF7A4B2A)),
        (new(0xFF0E4A4E), new(0xFF1B7278)),
        (new(0xFF15181E), new(0xFF282E39)),
        (new(0xFF2B2052), new(0xFF4A3783)),
    ];

    /// <summary>
    /// Holds only method references, so it may be initialised before scatter, which the methods
    /// read later when they run.
    /// </summary>
    private static readonly Action<SKCanvas>[] patterns = [Felt, Lattice, Planks, Dots, Stars, Stripes];

    /// <summary>
    /// Expects a canvas already scaled to world units. A design outside 0..5 throws on the array
    /// lookup before anything is painted.
    /// </summary>
    public static void Draw(SKCanvas canvas, int design)
    {
        var (edge, middle) = shades[design];
        // A raised cosine blends the 17 stops: i = 0 gives 0 (edge), i = 4 gives 0.5, i = 8 gives
        // 1 (middle) and i = 16 is back at the edge colour. Its slope is flat at both ends, so
        // stacked copies show no crease where they meet.
        var stops = Enumerable.Range(0, 17)
            .Select(i => Ink.Mix(edge, middle, 0.5f - (0.5f * MathF.Cos(i / 16f * MathF.Tau))))
            .ToArray();
        using (var shade = Ink.VerticalGradient(0, Height, stops))
        {
            canvas.DrawRect(0, 0, Width, Height, shade);
        }

        patterns[design](canvas);
    }

    /// <summary>A fixed scatter of points in the unit square, the same in every cell so the cells join up.</summary>
    private static readonly (float X, float Y, float Size, float Alpha)[] scatter = Scatter(48, 7);

    private static (float, float, float, float)[] Scatter(int count, int seed)
    {
        // The fixed seed makes the values repeatable. The count has a lower bound: Planks reads 8
        // planks of 6 lines, up to index 47.
        var random = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(_ =>
            (random.NextSingle(), random.NextSingle(), random.NextSingle(), random.NextSingle()))];
    }

    private static void ForEachCell(float cellWidth, float cellHeight, Action<float, float> draw)
    {
        // The 0.001 margin keeps rounding in the running sum from adding an extra row or column. A
        // 0.625 cell gives 16 rows of 9.
        for (var y = 0f; y < Height - 0.001f; y += cellHeight)
        {
            for (var x = 0f; x < Width - 0.001f; x += cellWidth)
            {
                draw(x, y);
            }
        }
    }

    private static void Felt(SKCanvas canvas)
    {
        using var light = Ink.Fill(SKColors.White);
        using var dark = Ink.Fill(SKColors.Black);
        ForEachCell(Cell, Cell, (x, y) =>
        {
            for (var i = 0; i < scatter.Length; i++)
            {
                var (px, py, size, alpha) = scatter[i];
                var paint = i % 2 == 0 ? light : dark;
                // Only the alpha changes, from 6 up to 15, so both paints keep their black or
                // white and can be reused for each dot.
                paint.Color = paint.Color.WithAlpha((byte)(6 + (alpha * 10)));
                canvas.DrawCircle(x + (px * Cell), y + (py * Cell), 0.006f + (size * 0.01f), paint);
            }
        });
    }

    private static void Lattice(SKCanvas canvas)
    {
        using var line = Ink.Stroke(SKColors.White.WithAlpha(14), 0.008f);
        // Half a cell still divides both sides of the stage: 18 steps across and 32 down.
        DiagonalLines(canvas, Cell / 2, line, both: true);
        using var dot = Ink.Fill(SKColors.White.WithAlpha(22));
        // The dots cover the line crossings at the grid corners; the crossings in the middle of
        // each square stay bare.
        ForEachCell(Cell / 2, Cell / 2, (x, y) => canvas.DrawCircle(x, y, 0.02f, dot));
    }

    private static void Planks(SKCanvas canvas)
    {
        const float plank = 1.25f;
        using var grain = Ink.Stroke(SKColors.Black.WithAlpha(22), 0.012f);
        using var highlight = Ink.Stroke(SKColors.White.WithAlpha(12), 0.02f);
        using var seam = Ink.Stroke(SKColors.Black.WithAlpha(70), 0.025f);
        for (var k = 0; k < Height / plank; k++)
        {
            var top = k * plank;
            for (var g = 0; g < 6; g++)
            {
                // Each grain line takes its own scatter entry, which sets its phases and the
                // height of its slow wave, so no two planks share a grain.
                var (px, _, size, alpha) = scatter[(k * 6) + g];
                using var line = new SKPath();
                // Spreads six lines from about 0.12 to 1.09 within the 1.25 plank. The waves add
                // at most 0.05 either way, so the grain stays clear of the seams.
                var baseY = top + (plank * (g + 0.6f) / 6.4f);
                for (var x = 0f; x <= Width + 0.01f; x += 0.05f)
                {
                    // Wavelengths of a third and a ninth of the width keep the grain seamless side to side.
                    var wave = (0.035f * size * MathF.Sin((x / Width * MathF.Tau * 3) + (px * MathF.Tau)))
                        + (0.015f * MathF.Sin((x / Width * MathF.Tau * 9) + (alpha * MathF.Tau)));
                    if (x == 0)
                    {
                        line.MoveTo(x, baseY + wave);
                    }
                    else
                    {
                        line.LineTo(x, baseY + wave);
                    }
                }

                canvas.DrawPath(line, g % 2 == 0 ? grain : highlight);
            }

            canvas.DrawLine(0, top, Width, top, seam);
        }
    }

    private static void Dots(SKCanvas canvas)
    {
        using var dot = Ink.Fill(SKColors.White.WithAlpha(20));
        ForEachCell(Cell / 2, Cell / 2, (x, y) =>
        {
            canvas.DrawCircle(x, y, 0.03f, dot);
            // A quarter cell is half of this grid's step, which puts the smaller dot in the middle
            // of each square of larger ones.
            canvas.DrawCircle(x + (Cell / 4), y + (Cell / 4), 0.015f, dot);
        });
    }

    private static void Stars(SKCanvas canvas)
    {
        using var star = Ink.Fill(SKColors.White);
        // A larger block of 1.875 × 2.5 makes the repetition harder to spot, and still fits 3
        // times across and 4 times down.
        ForEachCell(Cell * 3, Cell * 4, (x, y) =>
        {
            for (var i = 0; i < 24; i++)
            {
                var (px, py, size, alpha) = scatter[i];
                star.Color = SKColors.White.WithAlpha((byte)(14 + (alpha * 40)));
                var cx = x + (px * Cell * 3);
                var cy = y + (py * Cell * 4);
                // Entries 0, 8 and 16 become sparkles and the other 21 plain round stars.
                if (i % 8 == 0)
                {
                    using var sparkle = Shapes.Sparkle(cx, cy, 0.05f + (size * 0.04f));
                    canvas.DrawPath(sparkle, star);
                }
                else
                {
                    canvas.DrawCircle(cx, cy, 0.007f + (size * 0.012f), star);
                }
            }
        });
    }

    private static void Stripes(SKCanvas canvas)
    {
        using var line = Ink.Stroke(SKColors.White.WithAlpha(9), Cell / 5);
        DiagonalLines(canvas, Cell, line, both: false);
        using var sign = Ink.Fill(SKColors.White.WithAlpha(10));
        // Each row of blocks shows one suit, chosen by its row number modulo 4: y = 3.75 is row 3
        // and gives 3, y = 5 is row 4 and gives 0. The 8 rows make two full rounds, so the order
        // carries on across the top and bottom edges.
        ForEachCell(Cell * 3, Cell * 2, (x, y) =>
            Ink.Shape(canvas, SuitShapes.Of((int)(y / (Cell * 2)) % 4), x + (Cell * 1.5f), y + Cell, 0.22f, sign));
    }

    /// <summary>Lines of slope ±1 every step along x; step divides the cell so they meet across the edges.</summary>
    private static void DiagonalLines(SKCanvas canvas, float step, SKPaint paint, bool both)
    {
        // Starts a full height left of the stage and ends a full height right of it, because a
        // line moves 10 units sideways on its way down; a shorter range would leave corners empty.
        for (var c = -Height; c <= Width + Height; c += step)
        {
            canvas.DrawLine(c, 0, c + Height, Height, paint);
            if (both)
            {
                canvas.DrawLine(c, 0, c - Height, Height, paint);
            }
        }
    }
}
