using System.Diagnostics;
using SkiaSharp;

namespace Solitaire.Desktop.Tests;

/// <summary>
/// The window repaints only what changed between frames; what it shows after cards moved must be what a
/// whole repaint of the same table shows. A resize repaints the whole window, so the table is shot, the
/// window is resized by a pixel and back, and shot again.
/// </summary>
public sealed class RepaintTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const int Width = 540;
    private const int Height = 960;

    private const float PixelsPerUnit = Height / 10f;

    // Seed 7 deals the face-up cards K♦ J♥ J♣ 6♦ 10♦ 9♥ 9♠; each column's lies a face-down card (10 px) lower than the last.
    private static (int X, int Y) FaceUp(int column) =>
        ((int)(Width / 2 + TableLayout.ColumnX(column) * PixelsPerUnit), (int)(Height / 2 - TableLayout.ColumnsY * PixelsPerUnit) + 10 * column);

    // The match clock ticks every second whatever the test does: its label (4.36 units up, 1.2 wide) is left out.
    private static readonly SKRectI Clock = new(Width / 2 - 62, 34, Width / 2 + 62, 90);

    [WindowTheory]
    [InlineData("drag out and back")]
    [InlineData("flip")]
    [InlineData("shake")]
    [InlineData("illegal drop with its message")]
    public void After_cards_moved_the_window_shows_what_a_whole_repaint_shows(string action)
    {
        using var data = new TempDir();
        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "7");
        var loading = TimeSpan.FromSeconds(6) - game.Started.Elapsed;
        if (loading > TimeSpan.Zero)
            Thread.Sleep(loading);
        game.Click(Width / 2, Height / 2 + Height / 10);
        Thread.Sleep(3500);

        var (kingX, kingY) = FaceUp(0);
        switch (action)
        {
            case "drag out and back":
                game.Drag(kingX, kingY, Width / 2, Height * 3 / 4);
                game.Drag(Width / 2, Height * 3 / 4, kingX, kingY);
                break;
            case "flip":
                // The 9♠ goes onto the 10♦ by a tap, and the card under it turns over.
                game.Click(FaceUp(6).X, FaceUp(6).Y);
                break;
            case "shake":
                game.Click(kingX, kingY);
                break;
            case "illegal drop with its message":
                game.Drag(FaceUp(3).X, FaceUp(3).Y, FaceUp(1).X, FaceUp(1).Y + 20);
                break;
        }
        // Every animation, the message line's 2 s included, is over.
        Thread.Sleep(3000);

        var partial = game.Screenshot();
        game.Resize(Width + 1, Height);
        Thread.Sleep(500);
        game.Resize(Width, Height);
        Thread.Sleep(700);
        var whole = game.Screenshot();

        var stale = Pixels.Differing(partial, whole, Clock);
        Assert.True(stale.Count == 0, $"{action}: {stale.Count} pixels differ from a whole repaint, first at {string.Join(", ", stale.Take(5))}");
    }

    [WindowFact]
    public void A_part_another_window_covered_shows_the_game_again_once_uncovered()
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(x.Display, data.Path, Width, Height);
        var loading = TimeSpan.FromSeconds(6) - game.Started.Elapsed;
        if (loading > TimeSpan.Zero)
            Thread.Sleep(loading);
        var before = game.Screenshot();

        SKBitmap covered;
        using (CoverScreen(data.Path))
        {
            Thread.Sleep(1500);
            covered = game.Screenshot();
        }
        Thread.Sleep(700);
        var after = game.Screenshot();

        Assert.True(Pixels.Differing(before, covered, SKRectI.Empty).Count > Width * Height / 2, "the cover lay over the window");
        var stale = Pixels.Differing(before, after, SKRectI.Empty);
        Assert.True(stale.Count == 0, $"{stale.Count} pixels stayed stale after the cover went, first at {string.Join(", ", stale.Take(5))}");
    }

    /// <summary>A magenta picture the size of the screen shown by ImageMagick over everything, gone when disposed.</summary>
    private IDisposable CoverScreen(string folder)
    {
        var picture = Path.Combine(folder, "cover.png");
        using (var bitmap = new SKBitmap(XDisplay.ScreenWidth, XDisplay.ScreenHeight))
        {
            bitmap.Erase(SKColors.Magenta);
            using var file = File.Create(picture);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        var start = new ProcessStartInfo("display") { UseShellExecute = false };
        foreach (var a in new[] { "-geometry", "+0+0", picture })
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = x.Display.Name;
        var viewer = Process.Start(start) ?? throw new InvalidOperationException("display did not start");
        return new Ending(viewer);
    }

    private sealed class Ending(Process process) : IDisposable
    {
        public void Dispose()
        {
            process.Kill();
            process.WaitForExit(5000);
            process.Dispose();
        }
    }
}
