/*
 * Writes the icon set into a temporary folder and decodes the PNG of each listed size, to check
 * its path, dimensions and transparency.
 */
using SkiaSharp;
using Solitaire.Art;

namespace Solitaire.Tests.Art;

public class IconSetTests
{
    [Fact]
    public void Each_size_is_written_square_into_its_theme_folder_with_the_picture_filling_it()
    {
        var directory = Directory.CreateTempSubdirectory("art-icons-").FullName;
        try
        {
            IconSet.Write(directory, "org.test.Game");

            // The sizes come from IconSet itself, so a newly added one is covered without a change
            // here.
            Assert.All(IconSet.Sizes, size =>
            {
                using var icon = SKBitmap.Decode(Path.Combine(directory, $"{size}x{size}", "apps", "org.test.Game.png"));
                Assert.Equal((size, size), (icon.Width, icon.Height));
                // Opaque in the middle, see-through in the corners that the rounded square leaves out.
                Assert.Equal(255, icon.GetPixel(size / 2, size / 2).Alpha);
                Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
            });
        }
        finally
        {
            // Runs after a failed assertion too, and must be recursive because the icons lie in
            // nested folders.
            Directory.Delete(directory, recursive: true);
        }
    }
}
