using Raylib_cs;
using Solitaire.Art;
using Solitaire.Engine;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Rasterised pictures on the GPU, one per path and pixel size. Drawing at another size only stretches;
/// a new window size starts the cache afresh.
/// </summary>
public sealed unsafe class TextureCache(ILog log) : IDisposable
{
    private readonly Dictionary<(string Path, int Width, int Height), Texture2D?> textures = new();

    /// <summary>The picture rasterised at the given pixel size, or null when it has no recipe.</summary>
    public Texture2D? Get(Sprite sprite, int width, int height)
    {
        width = Math.Clamp(width, 1, 4096);
        height = Math.Clamp(height, 1, 4096);
        var key = (sprite.Path, width, height);
        if (textures.TryGetValue(key, out var cached))
            return cached;
        var texture = Create(sprite.Path, width, height);
        textures[key] = texture;
        return texture;
    }

    private Texture2D? Create(string path, int width, int height)
    {
        if (Pictures.Find(path) is not { } recipe)
        {
            log.Error("No picture at " + path);
            return null;
        }
        // Rasterise at the pixel density that gives the wanted size; the recipe keeps its proportions.
        var image = Pictures.Rasterize(recipe, Math.Max(width / recipe.Width, height / recipe.Height));
        fixed (byte* data = image.Rgba)
        {
            var raylibImage = new Image
            {
                Data = data,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(raylibImage);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Clear()
    {
        foreach (var texture in textures.Values)
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        textures.Clear();
    }

    public void Dispose() => Clear();
}
