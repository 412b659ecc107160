/*
 * Drives a headless game frame by frame and checks that painting over the previous frame gives the
 * same bytes as painting everything anew. Two tests script pointer input and hand it to
 * PaintsAsWhole, which steps the host, paints, and regularly compares the kept frame with a full
 * repaint. The third needs no host: it draws one picture twice, with its clear-edge flag on and
 * off, and expects equal pixels.
 */
using System.Numerics;
using SkiaSharp;
using Solitaire.Desktop.Rendering;
using Solitaire.Engine;
using Solitaire.Tests.Host;
using Solitaire.Tests.match;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Tests.Desktop;

/// <summary>Frames repainted only where they changed, over what stayed the same, show what a whole repaint shows.</summary>
public sealed class FramePainterTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Steps the host frame by frame as the window does, painting each, and compares every few frames with a whole repaint.</summary>
    private static void PaintsAsWhole(HeadlessHost host, string scene, int frames, Action<int> step)
    {
        using var frame = new DesktopFrame(host.Runtime, Width, Height, host.Log);
        // One paint comes before the first step, so every later paint works over pixels left from
        // an earlier one.
        frame.Paint();
        for (var i = 0; i < frames; i++)
        {
            step(i);
            frame.Paint();
            // Compares at i = 14, 29, 44 and so on, and at the last frame whatever its number. A
            // stale area that arises between two checks is reported with the number of the later
            // one.
            if (i % 15 != 14 && i != frames - 1)
                continue;
            using var whole = frame.PaintedWhole();
            Assert.True(frame.Pixels.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"{scene}: frame {i} differs from its whole repaint");
        }
    }

    [Fact]
    public void The_win_popup_from_the_last_move_through_its_intro_to_its_breathing_stars()
    {
        var host = TableSetup.OneMoveFromWin(width: Width, height: Height);
        // The press is posted before any step and the release at i = 1, so one whole step runs
        // with the pointer down.
        host.Runtime.Input.PostPointerDown(MoveTests.At("KH"));
        PaintsAsWhole(host, "win", 8 * 60, i =>
        {
            if (i == 1)
                host.Runtime.Input.PostPointerUp(MoveTests.At("KH"));
            host.Step();
        });
        // Shows that the run was long enough to reach the closing loops; otherwise the comparisons
        // might have ended during the intro.
        Assert.True(host.Runtime.OnlyLoopsMoved, "the stars breathe on their own at the end");
    }

    [Fact]
    public void A_card_dragged_out_and_dropped_back_then_a_draw_from_the_stock()
    {
        var host = GameHost.Create(Width, Height, random: new SeededRandom(3)).Load(SceneNames.GamePlayIndex);
        host.StepSeconds(5);
        var card = new Vector2(TableLayout.ColumnX(0), TableLayout.ColumnsY);
        var stock = GamePlay.Instance.CardHide.Owner.Position;
        PaintsAsWhole(host, "drag", 150, i =>
        {
            // Frame 30 holds the card at half the offset, (1.25, -1.5), and frame 60 releases it
            // at the full one. The frames without a case, 61 to 99 and 103 to 149, still step and
            // paint, so what follows the drop and the draw is compared too.
            switch (i)
            {
                case 0:
                    host.Runtime.Input.PostPointerDown(card);
                    break;
                case < 60:
                    host.Runtime.Input.PostPointerMove(card + new Vector2(2.5f, -3f) * (i / 60f));
                    break;
                case 60:
                    host.Runtime.Input.PostPointerUp(card + new Vector2(2.5f, -3f));
                    break;
                case 100:
                    host.Runtime.Input.PostPointerDown(new Vector2(stock.X, stock.Y));
                    break;
                case 102:
                    host.Runtime.Input.PostPointerUp(new Vector2(stock.X, stock.Y));
                    break;
            }
            host.Step();
        });
    }

    [Fact]
    public void A_picture_with_clear_edges_is_drawn_turned_and_stretched_without_smoothing_them_to_the_same_pixels()
    {
        using var pictures = new PictureCache(new RecordingLog(), SKColorType.Bgra8888);
        var star = pictures.Get(new Sprite(GamePictures.Star, 1f, 1f), 105, 105)!.Value;
        var card = pictures.Get(new Sprite("CardFaces/0/0", 1f, 1f), 76, 105)!.Value;
        // The star must really carry the flag, or the two drawings below would be made with the
        // same settings and prove nothing.
        Assert.True(star.EdgesClear);
        Assert.False(card.EdgesClear);

        // The opaque background makes a blended edge pixel show in the bytes, and the centre at
        // (100.3, 99.7) keeps the picture off the pixel grid. The size follows the scale: 0.5
        // gives 52.5 pixels.
        SKBitmap Drawn(CachedPicture picture, float degrees, float scale)
        {
            var bitmap = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Bgra8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();
            using var filters = new TintFilters();
            canvas.Clear(new SKColor(20, 90, 40));
            var size = new Vector2(105f * scale);
            DrawItem.Picture("star", 0, picture, new SKRect(0, 0, 105, 105), new Vector2(100.3f, 99.7f), size, size / 2f, degrees, false,
                SKColors.White, new PixelRect(0, 0, 200, 200), inStage: true).Draw(canvas, paint, filters);
            return bitmap;
        }
        foreach (var (degrees, scale) in new[] { (3f, 0.94f), (14f, 1f), (-30f, 1.06f), (45f, 0.5f) })
        {
            using var plain = Drawn(star, degrees, scale);
            using var smoothed = Drawn(star with { EdgesClear = false }, degrees, scale);
            Assert.True(plain.GetPixelSpan().SequenceEqual(smoothed.GetPixelSpan()), $"{degrees} degrees at {scale}");
        }
    }
}
