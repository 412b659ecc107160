using System.Collections.Concurrent;
using SkiaSharp;

namespace Solitaire.Art.Drawing;

/// <summary>Text drawn as outline paths of the bundled font, so it scales with the canvas and centres exactly.</summary>
internal static class Lettering
{
    private static readonly ConcurrentDictionary<string, SKPath> paths = new();
    private static readonly Lazy<float> capHeight = new(() => Outline("H").Bounds.Height);

    /// <summary>The outline of text at font size 1 with its baseline origin at (0, 0); cached, never changed.</summary>
    public static SKPath Outline(string text) => paths.GetOrAdd(text, t =>
    {
        using var font = new SKFont(BundledFont.Typeface, 1f) { Subpixel = true, Hinting = SKFontHinting.None };
        return font.GetTextPath(t, new SKPoint(0, 0));
    });

    /// <summary>Draws text with its capital height centred on (cx, cy); weight thickens the strokes (world units);
    /// text wider than maxWidth is narrowed to fit.</summary>
    public static void DrawCentred(SKCanvas canvas, string text, float cx, float cy, float cap, SKColor color,
        float weight = 0, float maxWidth = float.PositiveInfinity)
    {
        var outline = Outline(text);
        var bounds = outline.Bounds;
        var scale = cap / capHeight.Value;
        var width = (bounds.Width * scale) + weight;
        var squeeze = width > maxWidth ? maxWidth / width : 1f;

        using var paint = Ink.Fill(color);
        if (weight > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = weight / scale;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }

        canvas.Save();
        canvas.Translate(cx, cy + (cap / 2));
        canvas.Scale(scale * squeeze, scale);
        canvas.Translate(-bounds.MidX, 0);
        canvas.DrawPath(outline, paint);
        canvas.Restore();
    }

    /// <summary>The width text takes when drawn by <see cref="DrawCentred"/> with this capital height.</summary>
    public static float Width(string text, float cap) => Outline(text).Bounds.Width * cap / capHeight.Value;
}
