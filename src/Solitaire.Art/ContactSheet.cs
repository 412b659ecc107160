/*
 * Renders the art to PNG files, single pictures first and then the overview sheets. Write passes
 * each known path through Pictures, then makes a sheet per face set with WriteFaceSheet and one
 * per picture family with WriteShelves. Both lay out in world units and hand a drawing callback to
 * Render, which scales it to pixels, while Place moves a picture to its spot. Existing files of
 * the same name are overwritten.
 */
using SkiaSharp;
using Solitaire.Art.Cards;
using Solitaire.Art.Drawing;
using Solitaire.Art.Table;

namespace Solitaire.Art;

/// <summary>Writes every picture as a PNG and one overview sheet per kind, for looking at the art without a window.</summary>
public static class ContactSheet
{
    private const float PixelsPerUnit = 96;
    private const float SheetPixelsPerUnit = 150;
    private const float Gap = 0.12f;
    private const float LabelPixels = 11;

    private static readonly SKColor SheetBackground = new(0xFF2F6F4A);

    /// <summary>Writes the pictures under directory (one file per path, at 96 pixels per unit) and the sheets
    /// sheet-faces-N.png, sheet-backs.png, sheet-backgrounds.png and sheet-ui.png beside them.</summary>
    public static void Write(string directory)
    {
        foreach (var path in Pictures.AllPaths)
        {
            var file = Path.Combine(directory, path + ".png");
            // Picture paths contain slashes, as in CardFaces/0/12, so the folders must exist
            // before the file is created.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var image = Pictures.Render(Pictures.Find(path)!, PixelsPerUnit, SKColorType.Rgba8888);
            Save(image.Encode(SKEncodedImageFormat.Png, 100), file);
        }

        for (var set = 0; set < FaceSets.All.Count; set++)
        {
            WriteFaceSheet(directory, set);
        }

        // Widths are in world units, so the pixels follow from the scale: 6.5 × 150 = 975, 36 × 40
        // = 1440 and 12 × 120 = 1440.
        WriteShelves(directory, "sheet-backs.png", Family(BackPictures.Prefix), 6.5f, SheetPixelsPerUnit);
        WriteShelves(directory, "sheet-backgrounds.png", Family(BackgroundPictures.Prefix), 36f, 40);
        WriteShelves(directory, "sheet-ui.png", Family(UiPaths.Prefix), 12f, 120);
    }

    private static List<PictureRecipe> Family(string prefix) =>
        [.. Pictures.AllPaths.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Select(p => Pictures.Find(p)!)];

    /// <summary>All 52 faces in suit rows, then a tableau column and a waste fan to judge the visible corners.</summary>
    private static void WriteFaceSheet(string directory, int set)
    {
        const float w = CardGeometry.Width;
        const float h = CardGeometry.Height;
        // Six cards overlap in the column: five steps of 0.3 plus one whole card make 2.56. The
        // two fan rows beside it need 1.18 + 1.06 = 2.24, so the column decides the sheet's
        // height.
        var columnHeight = h + (CardGeometry.StackStep * 5);
        var sheetWidth = Gap + (13 * (w + Gap));
        var sheetHeight = Gap + (4 * (h + Gap)) + columnHeight + Gap;
        using var bitmap = Render(sheetWidth, sheetHeight, SheetPixelsPerUnit, canvas =>
        {
            canvas.Clear(SheetBackground);
            for (var id = 0; id < FacePictures.CardCount; id++)
            {
                Place(canvas, FacePictures.PathOf(set, id), Gap + (id % 13 * (w + Gap)), Gap + (id / 13 * (h + Gap)));
            }

            var top = Gap + (4 * (h + Gap));
            // King of spades, queen of hearts, jack of clubs, ten of diamonds, nine of spades,
            // eight of hearts: falling ranks in alternating colours.
            int[] column = [12, 50, 23, 35, 8, 46];
            for (var i = 0; i < column.Length; i++)
            {
                Place(canvas, FacePictures.PathOf(set, column[i]), Gap, top + (i * CardGeometry.StackStep));
            }

            // The first fan has the ace of spades, three twos and the four tens, the only rank
            // with a two-character name; the second has the twelve court cards.
            int[][] fans = [[0, 14, 27, 40, 9, 22, 35, 48], [10, 11, 12, 23, 24, 25, 36, 37, 38, 49, 50, 51]];
            for (var row = 0; row < fans.Length; row++)
            {
                for (var i = 0; i < fans[row].Length; i++)
                {
                    Place(canvas, FacePictures.PathOf(set, fans[row][i]), (2 * Gap) + w + (i * CardGeometry.FanStep), top + (row * (h + Gap)));
                }
            }
        });
        Save(bitmap.Encode(SKEncodedImageFormat.Png, 100), Path.Combine(directory, "sheet-faces-" + set + ".png"));
    }

    /// <summary>Lays the pictures out in rows no wider than width, each with its path under it.</summary>
    private static void WriteShelves(string directory, string name, List<PictureRecipe> items, float width, float pixelsPerUnit)
    {
        // Dividing by the scale keeps labels 11 pixels high on each sheet.
        var cap = LabelPixels / pixelsPerUnit;
        var labelHeight = cap * 2.6f;
        var rows = new List<(float Top, float Height, List<(PictureRecipe Recipe, float X, float Cell)> Items)>();
        var row = new List<(PictureRecipe, float, float)>();
        float x = Gap, top = Gap, height = 0;
        foreach (var recipe in items)
        {
            var cell = Math.Max(recipe.Width, Lettering.Width(Label(recipe), cap));
            // The row count check keeps a cell wider than the sheet from leaving an empty row
            // behind; such a cell gets a row of its own.
            if (x + cell + Gap > width && row.Count > 0)
            {
                // The tuple keeps this list, so the next row needs a new one instead of a cleared
                // one.
                rows.Add((top, height, row));
                top += height + labelHeight + Gap;
                (row, x, height) = ([], Gap, 0);
            }

            row.Add((recipe, x, cell));
            x += cell + Gap;
            height = Math.Max(height, recipe.Height);
        }

        // The loop leaves the last row open, so it is added here. Its height completes the sheet
        // height, which must be known before the bitmap is made.
        rows.Add((top, height, row));
        var sheetHeight = top + height + labelHeight + Gap;
        using var bitmap = Render(width, sheetHeight, pixelsPerUnit, canvas =>
        {
            canvas.Clear(SheetBackground);
            foreach (var (rowTop, rowHeight, cells) in rows)
            {
                foreach (var (recipe, left, cell) in cells)
                {
                    Place(canvas, recipe.Path, left + ((cell - recipe.Width) / 2), rowTop + ((rowHeight - recipe.Height) / 2));
                    Lettering.DrawCentred(canvas, Label(recipe), left + (cell / 2), rowTop + rowHeight + (labelHeight / 2), cap, SKColors.White);
                }
            }
        });
        Save(bitmap.Encode(SKEncodedImageFormat.Png, 100), Path.Combine(directory, name));
    }

    private static string Label(PictureRecipe recipe) => recipe.Path.Replace(UiPaths.Prefix, string.Empty, StringComparison.Ordinal);

    private static void Place(SKCanvas canvas, string path, float x, float y)
    {
        canvas.Save();
        canvas.Translate(x, y);
        Pictures.Find(path)!.Draw(canvas, 1);
        canvas.Restore();
    }

    private static SKBitmap Render(float width, float height, float pixelsPerUnit, Action<SKCanvas> draw)
    {
        // Rounding up keeps a partial last row or column of pixels. The caller owns the returned
        // bitmap and must dispose it.
        var bitmap = new SKBitmap((int)MathF.Ceiling(width * pixelsPerUnit), (int)MathF.Ceiling(height * pixelsPerUnit));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(pixelsPerUnit);
        draw(canvas);
        return bitmap;
    }

    /// <summary>
    /// Takes over the encoded data and disposes it after writing.
    /// </summary>
    private static void Save(SKData encoded, string file)
    {
        using var data = encoded;
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
