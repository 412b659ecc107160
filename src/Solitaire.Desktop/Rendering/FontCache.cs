using Raylib_cs;
using Solitaire.Art;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// The bundled font rendered at each pixel size that text is drawn at, so text stays sharp at any
/// window size. Glyphs are baked for every character seen so far; a new character rebakes lazily.
/// </summary>
public sealed class FontCache : IDisposable
{
    private const int MaxSizes = 24;

    private readonly SortedSet<int> codepoints = new();
    private readonly Dictionary<int, Font> fonts = new();
    private readonly LinkedList<int> recent = new();
    private readonly byte[] fontData = BundledFont.Bytes;

    /// <summary>Grows whenever a baked font is dropped: fonts handed out before then are gone.</summary>
    public int Generation { get; private set; }

    public FontCache()
    {
        for (var c = 32; c < 127; c++)
            codepoints.Add(c);
        for (var c = 160; c < 256; c++)
            codepoints.Add(c);
        foreach (var c in "♠♣♥♦♤♧♡♢…·•×")
            codepoints.Add(c);
    }

    /// <summary>The font baked at the given pixel size, covering every character of the text.</summary>
    public Font Get(int pixelSize, string text)
    {
        pixelSize = Math.Clamp(pixelSize, 4, 400);
        if (AddMissing(text))
            Clear();
        if (fonts.TryGetValue(pixelSize, out var font))
        {
            // Most recently used first, so a size that is drawn every frame is never the one dropped.
            if (recent.First!.Value != pixelSize)
            {
                recent.Remove(pixelSize);
                recent.AddFirst(pixelSize);
            }
            return font;
        }
        var points = codepoints.ToArray();
        font = Raylib.LoadFontFromMemory(".otf", fontData, pixelSize, points, points.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[pixelSize] = font;
        recent.AddFirst(pixelSize);
        if (recent.Count > MaxSizes)
        {
            var oldest = recent.Last!.Value;
            recent.RemoveLast();
            Raylib.UnloadFont(fonts[oldest]);
            fonts.Remove(oldest);
            Generation++;
        }
        return font;
    }

    private bool AddMissing(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
            added |= codepoints.Add(rune.Value);
        return added;
    }

    public void Clear()
    {
        foreach (var font in fonts.Values)
            Raylib.UnloadFont(font);
        fonts.Clear();
        recent.Clear();
        Generation++;
    }

    public void Dispose() => Clear();
}
