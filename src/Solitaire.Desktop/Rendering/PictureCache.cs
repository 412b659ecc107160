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
    private readonly Dictionary<(string Path, int Width, int Height), SKImage?> images = new();

    /// <summary>The picture rasterised at the given pixel size, or null when it has no recipe.</summary>
    public SKImage? Get(Sprite sprite, int width, int height)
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

    private SKImage? Create(string path, int width, int height)
    {
        if (Pictures.Find(path) is not { } recipe)
        {
            log.Error("No picture at " + path);
            return null;
        }
        // Rasterise at the pixel density that gives the wanted size; the recipe keeps its proportions.
        return Pictures.Render(recipe, Math.Max(width / recipe.Width, height / recipe.Height), colorType);
    }

    public void Clear()
    {
        foreach (var image in images.Values)
            image?.Dispose();
        images.Clear();
    }

    public void Dispose() => Clear();
}
