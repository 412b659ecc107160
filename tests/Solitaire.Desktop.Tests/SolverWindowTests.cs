using SkiaSharp;
using Solitaire.Desktop.Platform;

namespace Solitaire.Desktop.Tests;

/// <summary>The solver's options in a real window: a winnable deal dealt, its verdict shown, and the settings that hold them.</summary>
public sealed class SolverWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const int Width = 540;
    private const int Height = 960;
    private const float Ppu = 96f;

    private static (int X, int Y) Screen(float worldX, float worldY) => ((int)(Width / 2f + worldX * Ppu), (int)(Height / 2f - worldY * Ppu));

    // Light text pixels in the band of the verdict line.
    private static int VerdictInk(SKBitmap shot)
    {
        var (_, y) = Screen(0f, TableLayout.VerdictY);
        var n = 0;
        for (var yy = y - 9; yy <= y + 9; yy++)
            for (var xx = 60; xx < Width - 60; xx++)
                if (Pixels.Luminance(shot.GetPixel(xx, yy)) > 0.45f)
                    n++;
        return n;
    }

    [WindowFact]
    public void With_both_options_on_a_dealt_game_shows_its_verdict_and_the_settings_show_both_switches_on()
    {
        using var data = new TempDir();
        using (var store = new SqliteStore(Path.Combine(data.Path, "solitaire.db"), new NullLog()))
        {
            store.SetInt("LS_First", 1);
            store.SetInt(SolverSettings.LS_ShowVerdict, 1);
            store.SetInt(SolverSettings.LS_WinnableDeals, 1);
        }
        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "3");
        Thread.Sleep(4500);
        var play = Screen(0f, -1.0f);
        game.Click(play.X, play.Y);
        Thread.Sleep(5000);
        var dealt = game.Screenshot();
        Assert.True(VerdictInk(dealt) > 40, $"the verdict line shows ({VerdictInk(dealt)} light pixels)");

        var settings = Screen(-1.32f, TableLayout.ControlsY);
        game.Click(settings.X, settings.Y);
        Thread.Sleep(1200);
        var popup = game.Screenshot();
        foreach (var y in new[] { -0.6f, -1.4f })
        {
            // A switch that is on shows its green track.
            var (sx, sy) = Screen(1.6f - 0.2f, y);
            var c = popup.GetPixel(sx, sy);
            Assert.True(c.Green > c.Red + 40, $"the switch at {y} is on: {c}");
        }
    }
}
