using SkiaSharp;
using Solitaire.Desktop.Platform;

namespace Solitaire.Desktop.Tests;

/// <summary>The solver's options in a real window: a winnable deal dealt, its verdict shown, and the settings that hold them, upright and wide.</summary>
public sealed class SolverWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const int Width = 540;
    private const int Height = 960;

    // Light text pixels in the band of the verdict line, under the controls wherever the fit puts them.
    private static int VerdictInk(SKBitmap shot, GameWindow game, TableFit fit)
    {
        var verdict = fit.Verdict(6);
        var middle = game.Pixel(verdict.X, verdict.Y);
        var n = 0;
        for (var y = middle.Y - 8; y <= middle.Y + 8; y++)
            for (var px = middle.X - 40; px < middle.X + 40; px++)
                if (Pixels.Luminance(shot.GetPixel(px, y)) > 0.45f)
                    n++;
        return n;
    }

    // A switch that is on shows its green track, one that is off a grey one.
    private static void AssertSwitches(SKBitmap popup, GameWindow game)
    {
        foreach (var (y, on) in new[] { (1.06f, false), (-0.18f, true), (-0.8f, true) })
        {
            var c = Pixels.Average(popup, game, 1.4f, y, 0.03f);
            Assert.True(on == c.Green > c.Red + 40, $"the switch at {y} is {(on ? "on" : "off")}: {c}");
        }
    }

    [WindowFact]
    public void With_both_options_on_a_dealt_game_shows_its_verdict_and_the_settings_show_both_switches_on_upright_and_wide()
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
        var upright = TableLayout.Fit(5.625f, false, false);
        // The deal waits for the solver and then takes about three seconds; the first column's card turns up at its end.
        var firstTop = game.Pixel(TableLayout.ColumnX(0), TableLayout.ColumnsY);
        bool Dealt(SKBitmap shot) => Pixels.MeanLuminance(shot, (firstTop.X, firstTop.Y)) > 0.65f && VerdictInk(shot, game, upright) > 40;
        var dealt = game.Screenshot();
        for (var wait = 0; wait < 80 && !Dealt(dealt); wait++)
        {
            // A busy machine may still be loading the home screen: its green button is tapped until the table shows.
            var button = Pixels.Average(dealt, game, 0f, -1f, 0.03f);
            if (button.Green > button.Red + 60 && button.Green > 150)
                game.Click(0f, -1f);
            Thread.Sleep(250);
            dealt = game.Screenshot();
        }
        Assert.True(Pixels.MeanLuminance(dealt, (firstTop.X, firstTop.Y)) > 0.65f, "the deal ends face up");
        Assert.True(VerdictInk(dealt, game, upright) > 40, $"the verdict line shows ({VerdictInk(dealt, game, upright)} light pixels)");

        game.Click(-1.32f, TableLayout.ControlsY);
        Thread.Sleep(1500);
        AssertSwitches(game.Screenshot(), game);
        game.Click(2.2f, 3.15f);
        Thread.Sleep(1000);

        game.Resize(1200, 675);
        Thread.Sleep(1000);
        var wide = TableLayout.Fit(10f * 1200 / 675, false, false);
        var shot = game.Screenshot();
        Assert.True(VerdictInk(shot, game, wide) > 40, $"the verdict line shows wide ({VerdictInk(shot, game, wide)} light pixels)");
        var settings = wide.Controls + wide.Button(1, 6);
        game.Click(settings.X, settings.Y);
        Thread.Sleep(1500);
        AssertSwitches(game.Screenshot(), game);

        // In English the rows keep their places and the verdict line takes the new language.
        game.Click(1.7f, -2.06f);
        Thread.Sleep(800);
        AssertSwitches(game.Screenshot(), game);
        game.Click(2.2f, 3.15f);
        Thread.Sleep(1000);
        var english = game.Screenshot();
        Assert.True(VerdictInk(english, game, wide) > 40, $"the verdict line shows in English ({VerdictInk(english, game, wide)} light pixels)");
    }
}
