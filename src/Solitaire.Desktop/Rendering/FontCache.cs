using Raylib_cs;
using Solitaire.Art;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// The bundled font rendered at each pixel size that text is drawn at, so text stays sharp at any
/// window size. Every character the font holds is baked at once, so no text ever needs a rebake.
/// </summary>
public sealed class FontCache : IDisposable
{
    private const int MaxSizes = 24;

    private readonly Dictionary<int, Font> fonts = new();
    private readonly LinkedList<int> recent = new();
    private readonly byte[] fontData = BundledFont.Bytes;
    private readonly int[] codepoints = FontCharacters();

    /// <summary>Grows whenever a baked font is dropped: fonts handed out before then are gone.</summary>
    public int Generation { get; private set; }

    /// <summary>The font baked at the given pixel size.</summary>
    public Font Get(int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 4, 400);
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
        font = Raylib.LoadFontFromMemory(".otf", fontData, pixelSize, codepoints, codepoints.Length);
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

    // The subset holds a few hundred characters; asking the font itself keeps this list in step with it.
    private static int[] FontCharacters()
    {
        var typeface = BundledFont.Typeface;
        var ranges = new[] { (0x20, 0x7E), (0xA0, 0xFF), (0x2000, 0x27BF), (0x3000, 0x30FF), (0x4E00, 0x9FFF), (0xFF00, 0xFFEF) };
        return ranges.SelectMany(r => Enumerable.Range(r.Item1, r.Item2 - r.Item1 + 1))
            .Where(c => typeface.ContainsGlyph(c))
            .ToArray();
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
