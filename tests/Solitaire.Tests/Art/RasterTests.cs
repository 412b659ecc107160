/*
 * Rasterizes picture recipes and inspects the resulting bytes. The tests cover the pixel size for
 * a given scale, including useless and huge scales, the transparency of cards, the alpha format,
 * the difference between faces and the seams of tiled backgrounds. They read the image through
 * Pixel, which knows the byte layout; the seam test builds on it with ColumnDifference and
 * RowDifference, which average Distance along a line.
 */
using Solitaire.Art;

namespace Solitaire.Tests.Art;

public class RasterTests
{
    /// <summary>
    /// Sizes are rounded to the nearest pixel: at 10 pixels per unit, 0.76 by 1.06 becomes 7.6 by
    /// 10.6 and so 8 by 11.
    /// </summary>
    [Theory]
    [InlineData(96, 73, 102)]
    [InlineData(250, 190, 265)]
    [InlineData(10, 8, 11)]
    public void ACardRastersAtItsSizeTimesThePixelsPerUnit(float pixelsPerUnit, int width, int height)
    {
        var image = Pictures.Rasterize(Pictures.Find("CardFaces/0/12")!, pixelsPerUnit);

        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        // Four bytes per pixel with no padding at the end of a row; Pixel relies on this.
        Assert.Equal(width * height * 4, image.Rgba.Length);
    }

    [Theory]
    [InlineData("CardFaces/0/0")]
    [InlineData("CardFaces/3/51")]
    [InlineData("CardFaces/5/22")]
    [InlineData("CardBacks/4")]
    public void ACardIsOpaqueInsideWithRoundedTransparentCorners(string path)
    {
        var image = Pictures.Rasterize(Pictures.Find(path)!, 96);

        // Opposite corners are sampled, so a card that is shifted or cut off on one side fails
        // too.
        Assert.Equal(0, Pixel(image, 0, 0).A);
        Assert.Equal(0, Pixel(image, image.Width - 1, image.Height - 1).A);
        Assert.Equal(255, Pixel(image, image.Width / 2, image.Height / 2).A);
        Assert.True(Colours(image) > 20, "the card is not blank");
    }

    [Fact]
    public void TheFiftyTwoFacesOfASetAreAllDifferent()
    {
        // Byte arrays compare by reference, so Distinct would find 52 different ones whatever they
        // held. The hash as text compares by content.
        var faces = Enumerable.Range(0, 52)
            .Select(id => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
                Pictures.Rasterize(Pictures.Find("CardFaces/2/" + id)!, 48).Rgba)))
            .ToList();

        Assert.Equal(52, faces.Distinct().Count());
    }

    [Fact]
    public void AlphaIsStraightNotPremultiplied()
    {
        var blocker = Pictures.Rasterize(Pictures.Find(UiPaths.Blocker)!, 20);
        var outline = Pictures.Rasterize(Pictures.Find(UiPaths.PileOutline)!, 96);

        // Black is the same in both alpha formats, so this fixes the colour and alpha but cannot
        // tell them apart; the outline below does.
        Assert.Equal((0, 0, 0, 160), Pixel(blocker, 50, 100));
        var inside = Pixel(outline, outline.Width / 2, outline.Height / 2);
        // With alpha at most 60, premultiplied white could not exceed 60 in a channel, so values
        // above 240 show that the alpha is straight.
        Assert.InRange(inside.A, 1, 60);
        Assert.True(inside.R > 240 && inside.G > 240 && inside.B > 240, "a faint white keeps its full colour");
    }

    /// <summary>
    /// NaN fails every comparison, so a check written as "scale &lt;= 0" alone would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AScaleThatIsNoPositiveNumberGivesOneClearPixel(float pixelsPerUnit)
    {
        var image = Pictures.Rasterize(Pictures.Find("CardBacks/0")!, pixelsPerUnit);

        Assert.Equal((1, 1), (image.Width, image.Height));
        Assert.Equal(0, Pixel(image, 0, 0).A);
    }

    [Fact]
    public void AHugeScaleIsCappedInsteadOfExhaustingMemory()
    {
        var image = Pictures.Rasterize(Pictures.Find("Backgrounds/0")!, 5000);

        // Ten units at 5000 would be 50000 pixels. The longer side is held at 8192 and the shorter
        // keeps the proportion: 8192 * 5.625 / 10 = 4608.
        Assert.Equal(8192, image.Height);
        Assert.Equal(4608, image.Width);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ABackgroundRepeatsWithoutVisibleSeams(int background)
    {
        // At 48 pixels per unit the picture is 270 by 480, small enough to compare each pair of
        // neighbouring lines.
        var image = Pictures.Rasterize(Pictures.Find("Backgrounds/" + background)!, 48);
        var w = image.Width;
        var h = image.Height;

        // Tiled, the last column meets the first and the last row the first; those seams
        // must differ no more than neighbouring lines inside the picture do.
        var widestInside = Enumerable.Range(1, w - 2).Max(x => ColumnDifference(image, x, x + 1));
        var tallestInside = Enumerable.Range(1, h - 2).Max(y => RowDifference(image, y, y + 1));
        // The slack of half again plus 2 lets a seam be slightly stronger than the strongest step
        // inside, and keeps a nearly flat picture, whose inner steps are close to 0, from failing
        // on rounding.
        Assert.True(ColumnDifference(image, w - 1, 0) <= (widestInside * 1.5) + 2, "left and right edges meet");
        Assert.True(RowDifference(image, h - 1, 0) <= (tallestInside * 1.5) + 2, "top and bottom edges meet");
    }

    private static (byte R, byte G, byte B, byte A) Pixel(RasterImage image, int x, int y)
    {
        // Rows run from the top without gaps, with the bytes in the order red, green, blue, alpha.
        var i = ((y * image.Width) + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    /// <summary>
    /// Reads the four bytes of a pixel as one integer, so two pixels count as the same only when
    /// their alpha matches too.
    /// </summary>
    private static int Colours(RasterImage image) =>
        Enumerable.Range(0, image.Width * image.Height).Select(i => BitConverter.ToInt32(image.Rgba, i * 4)).Distinct().Count();

    private static double ColumnDifference(RasterImage image, int a, int b) =>
        Enumerable.Range(0, image.Height).Average(y => Distance(Pixel(image, a, y), Pixel(image, b, y)));

    private static double RowDifference(RasterImage image, int a, int b) =>
        Enumerable.Range(0, image.Width).Average(x => Distance(Pixel(image, x, a), Pixel(image, x, b)));

    /// <summary>
    /// Sums the three channel differences, from 0 to 765. Alpha is left out.
    /// </summary>
    private static double Distance((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
}
