using SkiaSharp;
using Solitaire.Desktop.Platform;

namespace Solitaire.Desktop.Tests;

/// <summary>A won match in a real window, counted in the statistics and shown by the home screen's statistics button.</summary>
public sealed class StatisticsWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    [WindowFact]
    public void A_won_match_breaks_records_on_the_win_popup_and_the_home_screen_shows_it_counted()
    {
        using var data = new TempDir();
        string Ids(int first, int count) => string.Join("_", Enumerable.Range(first, count));
        // Three suits home, clubs up to the jack; the king of clubs on a column, its queen in the stock.
        var map = $"{25}||||||" + $"|{Ids(0, 13)}|{Ids(39, 13)}|{Ids(26, 13)}|{Ids(13, 11)}" + $"||{24}";
        using (var store = new SqliteStore(Path.Combine(data.Path, "solitaire.db"), new NullLog()))
        {
            store.SetInt("LS_First", 1);
            store.SetString("LS_Map", map);
            store.SetInt("LS_Face_Count0", 1);
            store.SetInt("LS_Continue", 1);
            // Past the wins that ask for a rating.
            store.SetInt("LS_Win_Count", 5);
            // The match on the table was started in an earlier run; one slow win came before it.
            store.SetString("LS_Stats_Game", "1_0_1");
            store.SetString("LS_Stats_One", "3_1_1_1_900_150_300_1500");
            store.SetString("LS_Stats_Total", "3_1_1_1_900_150_300_1500");
        }
        using (var game = new GameWindow(x.Display, data.Path, 540, 960, "--seed", "1"))
        {
            Thread.Sleep(4500);
            game.Click(0f, -2.1f);
            Thread.Sleep(1500);
            game.Click(TableLayout.ColumnX(6), TableLayout.TopRowY);
            Thread.Sleep(700);
            game.Click(0.44f, TableLayout.ControlsY);
            Thread.Sleep(3000);
            var won = game.Screenshot();
            Assert.True(Bright(won, game.Pixel(0f, 0f)), "the win popup shows");
            // The record line is drawn in amber under the best score.
            Assert.True(Amber(won, game.Pixel(0f, -1.25f)), "the win popup names the broken records");

            game.Click(1.1f, -1.85f);
            Thread.Sleep(1500);
            Assert.False(Bright(game.Screenshot(), game.Pixel(0f, 0f)), "the home screen shows, with no popup");
            game.Click(0f, -3.65f);
            Thread.Sleep(1000);
            var stats = game.Screenshot();
            Assert.True(Bright(stats, game.Pixel(-1.5f, 0f)), "the statistics popup shows its light panel");
            Assert.True(Inked(stats, game.Pixel(-0.05f, 2.0f)), "the one-card column shows its games started");
            game.Signal(Signals.SIGTERM);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        using (var store = new SqliteStore(Path.Combine(data.Path, "solitaire.db"), new NullLog()))
        {
            Assert.StartsWith("3_2_2_2_", store.GetString("LS_Stats_One"));
            Assert.Equal("", store.GetString("LS_Stats_Game"));
        }
    }

    private static IEnumerable<SKColor> Around(SKBitmap shot, SKPointI centre)
    {
        for (var y = centre.Y - 8; y <= centre.Y + 8; y++)
            for (var xx = centre.X - 30; xx <= centre.X + 30; xx++)
                yield return shot.GetPixel(xx, y);
    }

    private static bool Bright(SKBitmap shot, SKPointI centre) => Around(shot, centre).Average(p => Pixels.Luminance(p)) > 0.6f;

    private static bool Amber(SKBitmap shot, SKPointI centre) => Around(shot, centre).Any(p => p.Red > 180 && p.Green is > 90 and < 160 && p.Blue < 60);

    private static bool Inked(SKBitmap shot, SKPointI centre) => Around(shot, centre).Any(p => Pixels.Luminance(p) < 0.4f);
}
