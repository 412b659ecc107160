using SkiaSharp;

namespace Solitaire.Art;

/// <summary>The one font the game ships: a subset of Noto Sans CJK SC covering every text of the game.</summary>
public static class BundledFont
{
    private const string ResourceName = "Solitaire.Art.Fonts.NotoSansSC-Subset.otf";

    private static readonly Lazy<byte[]> bytes = new(ReadResource);
    private static readonly Lazy<SKTypeface> typeface = new(CreateTypeface);

    /// <summary>The OpenType file; shared, so callers must not change it.</summary>
    public static byte[] Bytes => bytes.Value;

    /// <summary>The font as a SkiaSharp typeface, loaded once.</summary>
    public static SKTypeface Typeface => typeface.Value;

    private static byte[] ReadResource()
    {
        using var stream = typeof(BundledFont).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The font resource " + ResourceName + " is not embedded.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    private static SKTypeface CreateTypeface()
    {
        using var data = SKData.CreateCopy(Bytes);
        return SKTypeface.FromData(data)
            ?? throw new InvalidOperationException("The bundled font could not be read.");
    }
}
