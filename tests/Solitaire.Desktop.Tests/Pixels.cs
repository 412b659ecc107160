using SkiaSharp;

namespace Solitaire.Desktop.Tests;

/// <summary>Measurements on screenshots.</summary>
public static class Pixels
{
    public static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    public static float Luminance(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;

    /// <summary>The mean luminance of a card-sized patch just below a card's centre.</summary>
    public static float MeanLuminance(SKBitmap shot, (int X, int Y) centre)
    {
        var sum = 0f;
        var n = 0;
        for (var y = centre.Y + 5; y < centre.Y + 40; y++)
            for (var xx = centre.X - 25; xx < centre.X + 25; xx++, n++)
                sum += Luminance(shot.GetPixel(xx, y));
        return sum / n;
    }

    /// <summary>How many pixels from (x, y) rightwards stay within the distance of the colour.</summary>
    public static int RunLength(SKBitmap shot, int x, int y, SKColor color, int tolerance = 40)
    {
        var n = 0;
        while (x + n < shot.Width && Distance(shot.GetPixel(x + n, y), color) <= tolerance)
            n++;
        return n;
    }

    /// <summary>The bounding box of near-white pixels inside the area.</summary>
    public static SKRectI WhiteBox(SKBitmap shot, SKRectI area, float threshold = 0.92f)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
            {
                var c = shot.GetPixel(x, y);
                if (Luminance(c) < threshold || Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue)) > 30)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }

    /// <summary>
    /// Of the pixels in the box that are not background, the share that are only partly lit: small for
    /// text drawn at its size, large for text blown up from a smaller bitmap.
    /// </summary>
    public static float BlurShare(SKBitmap shot, SKRectI box, SKColor background)
    {
        int partial = 0, lit = 0;
        var backgroundLuminance = Luminance(background);
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
            {
                var t = (Luminance(shot.GetPixel(x, y)) - backgroundLuminance) / (1f - backgroundLuminance);
                if (t < 0.1f)
                    continue;
                lit++;
                if (t < 0.9f)
                    partial++;
            }
        return lit == 0 ? 1f : (float)partial / lit;
    }

    /// <summary>The pixels, outside the left-out area, where two shots of the same size differ by more than the tolerance.</summary>
    public static List<SKPointI> Differing(SKBitmap a, SKBitmap b, SKRectI leftOut, int tolerance = 24)
    {
        var found = new List<SKPointI>();
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (!leftOut.Contains(x, y) && Distance(a.GetPixel(x, y), b.GetPixel(x, y)) > tolerance)
                    found.Add(new SKPointI(x, y));
        return found;
    }

    /// <summary>The mean colour of a square of the given half size around a world point.</summary>
    public static SKColor Average(SKBitmap shot, IStageView game, float worldX, float worldY, float half)
    {
        var (r, g, b, n) = (0L, 0L, 0L, 0L);
        foreach (var c in Area(shot, game, worldX, worldY, half * 2f, half * 2f))
        {
            (r, g, b) = (r + c.Red, g + c.Green, b + c.Blue);
            n++;
        }
        return new SKColor((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>The mean colour distance, per pixel, between two shots over a world rectangle.</summary>
    public static double Difference(SKBitmap one, SKBitmap other, IStageView game, float worldX, float worldY, float width, float height)
    {
        var a = Area(one, game, worldX, worldY, width, height).ToArray();
        var b = Area(other, game, worldX, worldY, width, height).ToArray();
        return a.Zip(b, Distance).Average();
    }

    private static IEnumerable<SKColor> Area(SKBitmap shot, IStageView game, float worldX, float worldY, float width, float height)
    {
        var topLeft = game.Pixel(worldX - width / 2f, worldY + height / 2f);
        var bottomRight = game.Pixel(worldX + width / 2f, worldY - height / 2f);
        for (var y = Math.Max(topLeft.Y, 0); y < Math.Min(bottomRight.Y, shot.Height); y++)
            for (var px = Math.Max(topLeft.X, 0); px < Math.Min(bottomRight.X, shot.Width); px++)
                yield return shot.GetPixel(px, y);
    }
}
