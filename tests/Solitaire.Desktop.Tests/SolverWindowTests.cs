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
        for (var yy = y - 8; yy <= y + 8; yy++)
            for (var xx = 150; xx < Width - 150; xx++)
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
        // The deal waits for the solver and then takes about three seconds; the first column's card turns up at its end.
        var firstTop = Screen(TableLayout.ColumnX(0), TableLayout.ColumnsY);
        var dealt = game.Screenshot();
        for (var wait = 0; wait < 80 && !(Pixels.MeanLuminance(dealt, firstTop) > 0.65f && VerdictInk(dealt) > 40); wait++)
        {
            // A busy machine may still be loading the home screen: its green button is tapped until the table shows.
            var button = dealt.GetPixel(play.X, play.Y);
            if (button.Green > button.Red + 60 && button.Green > 150)
                game.Click(play.X, play.Y);
            Thread.Sleep(250);
            dealt = game.Screenshot();
        }
        Assert.True(Pixels.MeanLuminance(dealt, firstTop) > 0.65f, "the deal ends face up");
        Assert.True(VerdictInk(dealt) > 40, $"the verdict line shows ({VerdictInk(dealt)} light pixels)");

        var settings = Screen(-1.32f, TableLayout.ControlsY);
        game.Click(settings.X, settings.Y);
        Thread.Sleep(1500);
        var popup = game.Screenshot();
        foreach (var (y, on) in new[] { (0.2f, false), (-0.6f, true), (-1.4f, true) })
        {
            // A switch that is on shows its green track, one that is off a grey one.
            var (sx, sy) = Screen(1.4f, y);
            var c = popup.GetPixel(sx, sy);
            Assert.True(on == c.Green > c.Red + 40, $"the switch at {y} is {(on ? "on" : "off")}: {c}");
        }
    }
}
