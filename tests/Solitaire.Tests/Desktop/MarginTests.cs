/*
 * Paints the game table in windows whose shape leaves margins beside the stage, and checks that
 * those margins look like part of it. Paint builds a host at the stage's size, collects the scene
 * for the whole window and returns the bitmap. AcrossEdges then picks neighbouring pixels on both
 * sides of each edge that has a margin, and Difference compares them. The test does this with the
 * settings closed and open.
 */
using SkiaSharp;
using Solitaire.Desktop.Rendering;
using Solitaire.Tests.Host;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Tests.Desktop;

/// <summary>The window's margins beside the stage, as the desktop paints them.</summary>
public sealed class MarginTests
{
    /// <summary>The table in a window of the given size, painted as the desktop paints it; optionally with the settings open.</summary>
    private static SKBitmap Paint(int width, int height, int background, bool settingsOpen)
    {
        var stage = StageLayout.Fit(width, height);
        // The host gets the stage's size, while the list and the bitmap below get the window's;
        // the difference between the two is the margin.
        var host = GameHost.Create(stage.Width, stage.Height, store: MemoryStore.AfterTutorial()).Load(SceneNames.GamePlayIndex);
        host.StepSeconds(1);
        // The mode is set first because ChangeBackground takes no argument.
        GameManager.Instance.CurentBg = (BackgroundMode)background;
        GamePlay.Instance.ChangeBackground();
        if (settingsOpen)
        {
            GamePlay.Instance.popupSetting.Show();
            // Gives the popup a second after Show, so the picture is not taken at the very start
            // of its opening.
            host.StepSeconds(1);
        }
        using var pictures = new PictureCache(host.Log, SKColorType.Bgra8888);
        using var fonts = new FontCache();
        using var painter = new FramePainter();
        var list = new DrawList();
        new SceneRenderer(pictures, fonts).Collect(host.Runtime, stage, width, height, list);
        var frame = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        painter.Paint(new DrawList(), list, new PixelRect(stage.X, stage.Y, stage.Width, stage.Height), frame);
        return frame;
    }

    /// <summary>
    /// The largest gap in any one colour channel, with alpha left out: (10, 20, 30) against (12,
    /// 17, 30) gives 3.
    /// </summary>
    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>Pairs of pixels either side of the stage's edges, at heights (or widths) along the edge clear of the table's pieces.</summary>
    private static IEnumerable<(SKColor Inside, SKColor Outside)> AcrossEdges(SKBitmap frame, StageLayout stage)
    {
        // Samples at one to nine tenths of the edge, leaving out the corners. A stage 960 high is
        // sampled at 96, 192 and so on to 864 below its top.
        for (var i = 1; i < 10; i++)
        {
            // Without a margin on this side, X - 1 would lie outside the bitmap. A window with no
            // margins at all yields no pairs, and Assert.All passes on an empty sequence, so the
            // test's sizes must leave some.
            if (stage.X > 0)
            {
                var y = stage.Y + stage.Height * i / 10;
                yield return (frame.GetPixel(stage.X, y), frame.GetPixel(stage.X - 1, y));
                yield return (frame.GetPixel(stage.X + stage.Width - 1, y), frame.GetPixel(stage.X + stage.Width, y));
            }
            if (stage.Y > 0)
            {
                var x = stage.X + stage.Width * i / 10;
                yield return (frame.GetPixel(x, stage.Y), frame.GetPixel(x, stage.Y - 1));
                yield return (frame.GetPixel(x, stage.Y + stage.Height - 1), frame.GetPixel(x, stage.Y + stage.Height));
            }
        }
    }

    [Theory]
    [InlineData(720, 960, 0)]
    [InlineData(1280, 800, 2)]
    [InlineData(540, 1200, 4)]
    [InlineData(900, 960, 5)]
    public void The_margins_join_the_stage_without_a_seam_and_a_popup_dims_them_too(int width, int height, int background)
    {
        var stage = StageLayout.Fit(width, height);
        var plain = Paint(width, height, background, settingsOpen: false);
        var dimmed = Paint(width, height, background, settingsOpen: true);

        Assert.All(AcrossEdges(plain, stage), p => Assert.InRange(Difference(p.Inside, p.Outside), 0, 4));
        Assert.All(AcrossEdges(dimmed, stage), p => Assert.InRange(Difference(p.Inside, p.Outside), 0, 4));
        // The far corner of the window is margin: dimmed as the stage is.
        static int Light(SKColor c) => c.Red + c.Green + c.Blue;
        // The stage starts to the right of this corner or below it whenever there is a margin. The
        // summed channels must fall below 60 percent: from 300 to under 180, for instance.
        var (before, after) = (plain.GetPixel(0, 0), dimmed.GetPixel(0, 0));
        Assert.True(Light(after) < Light(before) * 0.6, $"{before} then {after}");
    }
}
