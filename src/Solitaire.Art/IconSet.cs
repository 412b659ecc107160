using SkiaSharp;

namespace Solitaire.Art;

/// <summary>The application's icon, the same picture the window carries, as PNG files at the desktop's usual sizes, laid out as an icon theme's folders.</summary>
public static class IconSet
{
    /// <summary>Square sides in pixels: the hicolor theme's usual application sizes.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Writes directory/NxN/apps/name.png for every size, the picture centred and as large as fits.</summary>
    public static void Write(string directory, string name)
    {
        var picture = Pictures.Find(UiPaths.AppIcon)!;
        foreach (var size in Sizes)
        {
            using var bitmap = new SKBitmap(size, size);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                var scale = size / Math.Max(picture.Width, picture.Height);
                canvas.Translate((size - (picture.Width * scale)) / 2, (size - (picture.Height * scale)) / 2);
                picture.Draw(canvas, scale);
            }

            var folder = Path.Combine(directory, $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(Path.Combine(folder, name + ".png"));
            data.SaveTo(file);
        }
    }
}
