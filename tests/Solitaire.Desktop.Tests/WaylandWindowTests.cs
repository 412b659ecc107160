/*
 * Runs the game as its own process under a Wayland compositor and judges it from outside, by
 * screenshots, a click and its exit code. The shared WaylandSession must get its scale before the
 * game starts, then it starts the game and finds the window by app id. One test follows a first
 * run from loading to exit, the other compares two HomeTitle results. Close demands an orderly
 * exit, while Stop sits in finally blocks so that a failed assertion leaves no process running.
 */
using System.Diagnostics;
using SkiaSharp;
using Solitaire.Desktop.Window;

namespace Solitaire.Desktop.Tests;

/// <summary>The game under a Wayland compositor, with no X server to fall back on.</summary>
public sealed class WaylandWindowTests(WaylandSession wayland) : IClassFixture<WaylandSession>
{
    private const int Width = 540;
    private const int Height = 960;

    [WaylandFact]
    public void The_window_paints_the_loading_and_home_screens_takes_a_click_and_exits_on_a_close_request()
    {
        wayland.Scale(1);
        using var data = new TempDir();
        var started = Stopwatch.StartNew();
        using var game = wayland.StartGame("--data-dir", data.Path, "--window-size", $"{Width}x{Height}");
        try
        {
            var window = wayland.WaitForWindow(SdlWindow.AppId);
            Assert.Equal((Width, Height), (window.Width, window.Height));
            var shots = new List<SKBitmap>();
            while (started.Elapsed < TimeSpan.FromSeconds(8))
            {
                shots.Add(wayland.Screenshot(window));
                Thread.Sleep(100);
            }
            var home = shots[^1];
            var bar = home.GetPixel(WindowLifeTests.BarLeft, WindowLifeTests.BarY);
            // The last shot stands for the home screen, so a shot counts as loading when its pixel
            // on the bar differs clearly from that one. Two such shots are enough, as a slow start
            // may leave few.
            Assert.True(shots.Count(shot => Pixels.Distance(shot.GetPixel(WindowLifeTests.BarLeft, WindowLifeTests.BarY), bar) > 60) >= 2, "the loading bar shows");
            var stage = new StageView(Width, Height);
            Assert.True(PlayWindowTests.IsGreen(Pixels.Average(home, stage, 0f, PlayWindowTests.NextY, 0.3f)), "the first-run tutorial's button shows on the home screen");

            var next = stage.Pixel(0f, PlayWindowTests.NextY);
            // The stage gives a position inside the window, so the window's own corner is added to
            // reach the compositor's coordinates.
            wayland.Click(window.Left + next.X, window.Top + next.Y);
            Thread.Sleep(700);
            Assert.True(Pixels.Difference(home, wayland.Screenshot(window), stage, 0f, 1f, 2f, 0.9f) > 8, "the click turned the tutorial's page");

            Close(game);
            Assert.Equal(0, game.ExitCode);
            Assert.True(File.Exists(data.StorePath), "the store was kept");
        }
        finally
        {
            Stop(game);
        }
    }

    [WaylandFact]
    public void At_a_scale_of_two_the_window_paints_at_its_pixel_size_and_its_text_stays_sharp()
    {
        var (size, sharp) = HomeTitle(1, Width, Height);
        // Half the points at twice the scale give the same pixels: 270 x 480 at 2 is 540 x 960.
        var (scaledSize, scaled) = HomeTitle(2, Width / 2, Height / 2);

        Assert.Equal(size, scaledSize);
        // A title blur of 0.20 at a scale of 1 allows up to 0.25 at 2.
        Assert.True(scaled <= sharp * 1.15f + 0.02f, $"title blur {sharp:0.00} at a scale of 1, {scaled:0.00} at 2");
    }

    /// <summary>The home screen's size in pixels and its title's blur, in a window of this size in points at this scale.</summary>
    private (SKSizeI Size, float Blur) HomeTitle(int scale, int width, int height)
    {
        wayland.Scale(scale);
        using var data = new TempDir().AfterTutorial();
        var started = Stopwatch.StartNew();
        using var game = wayland.StartGame("--data-dir", data.Path, "--window-size", $"{width}x{height}");
        try
        {
            var window = wayland.WaitForWindow(SdlWindow.AppId);
            // Counted from the start of the process, so the time spent waiting for the window is
            // part of the seven seconds.
            Thread.Sleep(TimeSpan.FromSeconds(7) - started.Elapsed);
            var shot = wayland.Screenshot(window);
            var title = WindowLifeTests.Title(shot);
            Assert.False(title.IsEmpty, "the title shows");
            Close(game);
            return (new SKSizeI(shot.Width, shot.Height), Pixels.BlurShare(shot, title, shot.GetPixel(title.Left - 6, title.Bottom + 6)));
        }
        finally
        {
            Stop(game);
        }
    }

    private void Close(Process game)
    {
        // Sway's kill asks the window to close and does not end the process, so the exit is the
        // game's own.
        wayland.Swaymsg($"[app_id=\"{SdlWindow.AppId}\"]", "kill");
        Assert.True(game.WaitForExit(10_000), "the game exits on a close request");
    }

    private static void Stop(Process game)
    {
        // After a successful Close the process is gone and nothing is left to do here.
        if (!game.HasExited)
        {
            game.Kill();
            game.WaitForExit(5000);
        }
    }
}
