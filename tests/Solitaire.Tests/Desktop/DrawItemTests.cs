/*
 * Checks the bounds that draw items report, which decide the pixels to repaint: too small leaves
 * traces behind, too large wastes work. Pictures are tested turned about their centre or a corner,
 * against corners that Corners computes independently, and then at the edge of a clip. A line of
 * text has its own rule, a margin that grows with the font size.
 */
using System.Numerics;
using SkiaSharp;
using Solitaire.Art;
using Solitaire.Desktop.Rendering;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Tests.Desktop;

public sealed class DrawItemTests
{
    private static readonly PixelRect Window = new(0, 0, 1000, 1000);

    /// <summary>
    /// The angles include a right angle, negative ones and one past 180 degrees, since a different
    /// corner becomes the leftmost or topmost in each quarter turn.
    /// </summary>
    [Theory]
    [InlineData(400.5f, 300.25f, 76f, 105f, 0f, false)]
    [InlineData(400.5f, 300.25f, 76f, 105f, 30f, false)]
    [InlineData(400f, 300f, 76f, 105f, 90f, false)]
    [InlineData(400f, 300f, 76f, 105f, -135f, false)]
    [InlineData(10f, 10f, 5f, 3f, 200f, false)]
    [InlineData(400f, 300f, 76f, 105f, 30f, true)]
    [InlineData(400f, 300f, 76f, 105f, -30f, true)]
    public void A_pictures_bounds_hold_its_turned_corners_with_a_pixel_to_spare_and_little_more(float x, float y, float width, float height,
        float degrees, bool aboutCorner)
    {
        // The origin is the point inside the picture that lies on (x, y) and stays put as it
        // turns: its top left corner or its centre.
        var origin = aboutCorner ? Vector2.Zero : new Vector2(width / 2f, height / 2f);
        using var image = SKImage.Create(new SKImageInfo(76, 105));
        var item = DrawItem.Picture("card", 0, new CachedPicture(image, false), new SKRect(0, 0, 76, 105), new Vector2(x, y), new Vector2(width, height), origin, degrees,
            false, SKColors.White, Window, inStage: true);

        var corners = Corners(new Vector2(x, y), origin, new Vector2(width, height), degrees);
        foreach (var c in corners)
        {
            // Shifting a corner by one pixel in each direction and still finding it inside proves
            // the spare pixel, which leaves room for smoothed edges.
            Assert.InRange(c.X - 1f, item.Bounds.Left, item.Bounds.Right);
            Assert.InRange(c.Y - 1f, item.Bounds.Top, item.Bounds.Bottom);
            Assert.InRange(c.X + 1f, item.Bounds.Left, item.Bounds.Right);
            Assert.InRange(c.Y + 1f, item.Bounds.Top, item.Bounds.Bottom);
        }
        var exactWidth = corners.Max(c => c.X) - corners.Min(c => c.X);
        var exactHeight = corners.Max(c => c.Y) - corners.Min(c => c.Y);
        // Two pixels are the spare one on either side. Up to two more come from rounding both
        // edges outward to whole pixels.
        Assert.InRange(item.Bounds.Width, exactWidth + 2f, exactWidth + 4f);
        Assert.InRange(item.Bounds.Height, exactHeight + 2f, exactHeight + 4f);
    }

    [Fact]
    public void Bounds_stop_at_the_clip_and_an_item_outside_it_touches_nothing()
    {
        var stage = new PixelRect(100, 0, 540, 960);
        using var image = SKImage.Create(new SKImageInfo(76, 105));
        var size = new Vector2(76, 105);
        var halfOut = DrawItem.Picture("a", 0, new CachedPicture(image, false), new SKRect(0, 0, 76, 105), new Vector2(90, 50), size, Vector2.Zero, 0f, false, SKColors.White,
            stage, inStage: true);
        var out_ = DrawItem.Picture("b", 0, new CachedPicture(image, false), new SKRect(0, 0, 76, 105), new Vector2(700, 50), size, Vector2.Zero, 0f, false, SKColors.White,
            stage, inStage: true);

        // Unclipped, the bounds would be (89, 49) to (167, 156), one pixel around a 76 by 105
        // picture at (90, 50). The stage starts at x = 100, so only the left edge moves.
        Assert.Equal(PixelRect.FromLTRB(100, 49, 167, 156), halfOut.Bounds);
        // The stage ends at x = 640 and this picture starts at 700, so nothing of it is left after
        // clipping.
        Assert.True(out_.Bounds.IsEmpty);
    }

    [Fact]
    public void A_line_of_text_reaches_past_its_measured_box_by_a_quarter_of_its_size()
    {
        using var font = new LineFont(BundledFont.Typeface, 24);
        var line = DrawItem.Line("label", 0, font, "Score", new Vector2(200f, 100f), new Vector2(40f, 12f), 0f, new Vector2(80f, 24f),
            SKColors.White, Window);

        // The measured box runs from (200 - 40, 100 - 12) = (160, 88) to (240, 112). A quarter of
        // 24 is 6, and with 2 more pixels each side moves out by 8. Glyphs can reach beyond their
        // measured box, so a tight one would leave parts unpainted.
        Assert.Equal(PixelRect.FromLTRB(152, 80, 248, 120), line.Bounds);
    }

    /// <summary>
    /// Moves each corner so that the origin is at zero, turns it and moves it to the anchor. With y
    /// pointing down, positive degrees turn clockwise: 90 degrees takes (1, 0) to (0, 1).
    /// </summary>
    private static Vector2[] Corners(Vector2 anchor, Vector2 origin, Vector2 size, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new[] { Vector2.Zero, new Vector2(size.X, 0f), new Vector2(0f, size.Y), size }
            .Select(c => c - origin)
            .Select(p => anchor + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos))
            .ToArray();
    }
}
