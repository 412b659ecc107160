/*
 * Writes the contact sheets and single pictures to a fresh temporary folder, checks that the five
 * named sheets and one PNG for each listed path exist, and deletes the folder even when a check
 * fails.
 */
using SkiaSharp;
using Solitaire.Art;

namespace Solitaire.Tests.Art;

public class ContactSheetTests
{
    [Fact]
    public void TheSheetsAndEveryPictureAreWrittenAsPngs()
    {
        var directory = Directory.CreateTempSubdirectory("art-sheets-").FullName;
        try
        {
            ContactSheet.Write(directory);

            string[] sheets =
            [
                "sheet-faces-0.png", "sheet-faces-5.png", "sheet-backs.png", "sheet-backgrounds.png", "sheet-ui.png",
            ];
            Assert.All(sheets, sheet => Assert.True(File.Exists(Path.Combine(directory, sheet)), sheet));
            Assert.All(Pictures.AllPaths, path => Assert.True(File.Exists(Path.Combine(directory, path + ".png")), path));
            using var king = SKBitmap.Decode(Path.Combine(directory, "CardFaces", "0", "12.png"));
            // A card of 0.76 by 1.06 units at 96 pixels per unit is 72.96 by 101.76, rounded to
            // whole pixels.
            Assert.Equal((73, 102), (king.Width, king.Height));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
