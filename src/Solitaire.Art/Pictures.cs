using System.Runtime.InteropServices;
using SkiaSharp;
using Solitaire.Art.Cards;
using Solitaire.Art.Table;
using Solitaire.Art.Ui;

namespace Solitaire.Art;

/// <summary>Every picture the game loads, found by resource path, and the rasteriser the backend uses.</summary>
/// <remarks>Families: "CardFaces/" + set (0..5) + "/" + card id (0..51), "CardBacks/" + n and "Backgrounds/" + n
/// (0..5), and the "UI/..." pictures listed in <see cref="UiPaths"/>. A background covers the 5.625 × 10 stage and
/// repeats seamlessly in both directions, so window margins can be filled by tiling it around the stage.</remarks>
public static class Pictures
{
    /// <summary>Largest side of a rasterised picture in pixels; larger requests are scaled down to it.</summary>
    private const int MaxSide = 8192;

    private static readonly Lazy<Dictionary<string, PictureRecipe>> recipes = new(Build);
    private static readonly Lazy<string[]> paths = new(() => [.. recipes.Value.Keys]);

    /// <summary>The picture at path, or null when there is none.</summary>
    public static PictureRecipe? Find(string path) =>
        path is not null && recipes.Value.TryGetValue(path, out var recipe) ? recipe : null;

    /// <summary>Every picture path, family by family.</summary>
    public static IReadOnlyList<string> AllPaths => paths.Value;

    /// <summary>Renders a recipe at pixelsPerUnit (each side rounded, at least one pixel); a scale that is
    /// not a positive number yields a single transparent pixel.</summary>
    public static RasterImage Rasterize(PictureRecipe r, float pixelsPerUnit)
    {
        using var image = Render(r, pixelsPerUnit, SKColorType.Rgba8888);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            image.ReadPixels(info, pin.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        }
        finally
        {
            pin.Free();
        }

        return new RasterImage(info.Width, info.Height, rgba);
    }

    /// <summary>The same picture as <see cref="Rasterize"/>, as a premultiplied image in the given pixel layout,
    /// ready to be drawn onto a canvas of that layout.</summary>
    public static SKImage Render(PictureRecipe r, float pixelsPerUnit, SKColorType colorType)
    {
        var valid = float.IsFinite(pixelsPerUnit) && pixelsPerUnit > 0;
        var longest = Math.Max(r.Width, r.Height) * pixelsPerUnit;
        if (valid && longest > MaxSide)
        {
            pixelsPerUnit *= MaxSide / longest;
        }

        var width = valid ? Math.Max(1, (int)MathF.Round(r.Width * pixelsPerUnit)) : 1;
        var height = valid ? Math.Max(1, (int)MathF.Round(r.Height * pixelsPerUnit)) : 1;
        var info = new SKImageInfo(width, height, colorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException("No raster surface of " + width + " x " + height + ".");
        surface.Canvas.Clear(SKColors.Transparent);
        if (valid)
        {
            r.Draw(surface.Canvas, pixelsPerUnit);
        }

        return surface.Snapshot();
    }

    private static Dictionary<string, PictureRecipe> Build() =>
        FacePictures.All()
            .Concat(BackPictures.All())
            .Concat(BackgroundPictures.All())
            .Concat(UiPictures.All())
            .ToDictionary(r => r.Path);
}
