using SkiaSharp;
using Solitaire.Art;
using Solitaire.Engine;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Rasterised pictures, one per path and pixel size, in the frame's pixel layout. Drawing at another
/// size only stretches; a new window size starts the cache afresh.
/// </summary>
public sealed class PictureCache(ILog log, SKColorType colorType) : IDisposable
{
    private readonly Dictionary<(string Path, int Width, int Height), CachedPicture?> images = new();

    /// <summary>The picture rasterised at the given pixel size, or null when it has no recipe.</summary>
    public CachedPicture? Get(Sprite sprite, int width, int height)
    {
        width = Math.Clamp(width, 1, 4096);
        height = Math.Clamp(height, 1, 4096);
        var key = (sprite.Path, width, height);
        if (images.TryGetValue(key, out var cached))
            return cached;
        var image = Create(sprite.Path, width, height);
        images[key] = image;
        return image;
    }

    private CachedPicture? Create(string path, int width, int height)
    {
        if (Pictures.Find(path) is not { } recipe)
        {
            log.Error("No picture at " + path);
            return null;
        }
        // Rasterise at the pixel density that gives the wanted size; the recipe keeps its proportions.
        var image = Pictures.Render(recipe, Math.Max(width / recipe.Width, height / recipe.Height), colorType);
        return new CachedPicture(image, EdgesClear(image));
    }

    private static bool EdgesClear(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels == null)
            return false;
        for (var x = 0; x < pixels.Width; x++)
            if (pixels.GetPixelColor(x, 0).Alpha != 0 || pixels.GetPixelColor(x, pixels.Height - 1).Alpha != 0)
                return false;
        for (var y = 0; y < pixels.Height; y++)
            if (pixels.GetPixelColor(0, y).Alpha != 0 || pixels.GetPixelColor(pixels.Width - 1, y).Alpha != 0)
                return false;
        return true;
    }

    public void Clear()
    {
        foreach (var image in images.Values)
            image?.Image.Dispose();
        images.Clear();
    }

    public void Dispose() => Clear();
}

/// <summary>A rasterised picture; when its outermost pixels are all transparent, its edges need no smoothing however it is turned.</summary>
public readonly record struct CachedPicture(SKImage Image, bool EdgesClear)
{
    // Read once: each read of the image's own size is a call into Skia, and every frame reads them.
    public int Width { get; } = Image.Width;
    public int Height { get; } = Image.Height;
}
