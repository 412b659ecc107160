using SkiaSharp;
using Solitaire.Art;

namespace Solitaire.Desktop.Rendering;

/// <summary>The bundled font at each pixel size text is drawn at; glyphs are rendered at that size, so text stays sharp at any window size.</summary>
public sealed class FontCache : IDisposable
{
    private readonly Dictionary<int, LineFont> fonts = new();

    /// <summary>The font whose lines are the given number of pixels tall.</summary>
    public LineFont Get(int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 4, 400);
        if (!fonts.TryGetValue(pixelSize, out var font))
            fonts[pixelSize] = font = new LineFont(BundledFont.Typeface, pixelSize);
        return font;
    }

    public void Clear()
    {
        foreach (var font in fonts.Values)
            font.Dispose();
        fonts.Clear();
    }

    public void Dispose() => Clear();
}

/// <summary>A font sized so that a line, from the top of its tallest glyph to the bottom of its deepest, is <see cref="PixelSize"/> tall.</summary>
public sealed class LineFont : IDisposable
{
    private const int MaxWidths = 256;

    private readonly Dictionary<string, float> widths = new();

    public LineFont(SKTypeface typeface, int pixelSize)
    {
        PixelSize = pixelSize;
        using var unit = new SKFont(typeface, 1f);
        var metrics = unit.Metrics;
        var em = pixelSize / Math.Max(metrics.Descent - metrics.Ascent, 0.01f);
        Font = new SKFont(typeface, em) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };
        Baseline = -metrics.Ascent * em;
    }

    public SKFont Font { get; }

    public int PixelSize { get; }

    /// <summary>How far below the top of the line its baseline lies.</summary>
    public float Baseline { get; }

    /// <summary>The width of the text; lines are measured every frame they are listed, and most stay as they are.</summary>
    public float Measure(string text)
    {
        if (widths.TryGetValue(text, out var width))
            return width;
        // A line that changes often (a clock) would otherwise grow the cache without end.
        if (widths.Count >= MaxWidths)
            widths.Clear();
        return widths[text] = Font.MeasureText(text);
    }

    public void Dispose() => Font.Dispose();
}
