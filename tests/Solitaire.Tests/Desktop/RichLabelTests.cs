/*
 * Takes one label with two differently sized and coloured runs from its markup to finished pixels.
 * A headless host builds the scene, SceneRenderer collects it into a draw list, and FramePainter
 * paints that list into a bitmap. The bounds are compared first, then the pixels inside the
 * heart's bounds are counted.
 */
using System.Numerics;
using SkiaSharp;
using Solitaire.Desktop.Platform;
using Solitaire.Desktop.Rendering;
using Solitaire.Engine;
using Solitaire.Tests.Engine;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Tests.Desktop;

public class RichLabelTests
{
    // The headless host's screen.
    private const int Width = 1080;
    private const int Height = 1920;

    [Fact]
    public void A_label_s_runs_are_drawn_side_by_side_on_one_baseline_each_in_its_size_and_colour()
    {
        TextLabel label = null!;
        var host = TestScenes.Host(scene =>
        {
            var node = scene.Add(new SceneObject("Label") { Size = new Vector2(5f, 1f) });
            label = node.AddComponent<TextLabel>();
            label.FontSize = 0.6f;
            label.Text = "<size=50%>Move 9 <size=100%><color=\"red\">♥</color>";
        });
        host.Step();
        var stage = StageLayout.Fit(Width, Height);
        using var fonts = new FontCache();
        using var pictures = new PictureCache(host.Log, SKColorType.Rgba8888);
        var list = new DrawList();
        new SceneRenderer(pictures, fonts).Collect(host.Runtime, stage, Width, Height, list);

        // The second argument picks the run: 0 is "Move 9 " at 50%, 1 is the heart at 100%.
        var small = list[list.IndexOf(label, 0)].Bounds;
        var heart = list[list.IndexOf(label, 1)].Bounds;
        // The sizes stand at 2 to 1; asking for 1.6 leaves room for glyph shape and rounding.
        Assert.True(heart.Height > small.Height * 1.6, $"{heart} is about twice as tall as {small}");
        Assert.InRange(heart.Left, small.Right - small.Height, small.Right);
        // With a shared baseline the larger run's box may reach a little lower, but by no more
        // than a quarter of its height.
        Assert.InRange(heart.Bottom - small.Bottom, 0, heart.Height / 4);

        using var painter = new FramePainter();
        using var frame = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        painter.Paint(new DrawList(), list, new PixelRect(stage.X, stage.Y, stage.Width, stage.Height), frame);
        var red = 0;
        for (var x = heart.Left; x < heart.Right; x++)
            for (var y = heart.Top; y < heart.Bottom; y++)
                if (frame.GetPixel(x, y) is { Red: > 180, Green: < 90, Blue: < 90 })
                    red++;
        Assert.True(red > 50, $"{red} red pixels in the heart");
    }
}
