using Microsoft.Data.Sqlite;
using SkiaSharp;
using Solitaire.Desktop.Platform;

namespace Solitaire.Desktop.Tests;

/// <summary>The daily challenge in a real window: today's mission played from the calendar to its end, and the day ticked.</summary>
public sealed class DailyWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const int Width = 540;
    private const int Height = 960;

    // Where things are, in world units on the 9:16 stage (the game's own layout).
    private const float CalendarGridTop = 1.2f;
    private static readonly (float X, float Y) DailyButton = (1.95f, 4.4f);
    private static readonly (float X, float Y) CalendarPlay = (1.3f, -2.85f);
    private static readonly (float X, float Y) WinNext = (-1.1f, -1.85f);

    private abstract record Step;
    private sealed record TapColumn(int Column, int Below) : Step;
    private sealed record Draw : Step;
    private sealed record TapWaste(int Left) : Step;

    /// <summary>
    /// A seed whose deal puts three cards on the foundations by taps alone (column tops, the stock, the waste),
    /// and those taps, found by laying the deal out as the game does.
    /// </summary>
    private static (int Seed, List<Step> Steps) SeedForThreeFoundationCards()
    {
        for (var seed = 1; ; seed++)
        {
            var deal = new DealGenerator(new SystemRandom(seed)).GetListCardId();
            var columns = Enumerable.Range(0, 7).Select(k => deal.Skip(k * (k + 1) / 2).Take(k + 1).ToList()).ToArray();
            var stock = deal.Skip(28).ToList();
            var waste = new List<int>();
            var foundations = new int[4];
            var steps = new List<Step>();
            bool Fits(int id) => id % 13 == foundations[id / 13];
            while (steps.Count < 10 && foundations.Sum() < 3)
            {
                var column = Array.FindIndex(columns, c => c.Count > 0 && Fits(c[^1]));
                if (column >= 0)
                {
                    steps.Add(new TapColumn(column, columns[column].Count - 1));
                    foundations[columns[column][^1] / 13]++;
                    columns[column].RemoveAt(columns[column].Count - 1);
                }
                else if (waste.Count > 0 && Fits(waste[^1]))
                {
                    steps.Add(new TapWaste(waste.Count - 1));
                    foundations[waste[^1] / 13]++;
                    waste.RemoveAt(waste.Count - 1);
                }
                else if (stock.Count > 0)
                {
                    steps.Add(new Draw());
                    waste.Add(stock[^1]);
                    stock.RemoveAt(stock.Count - 1);
                }
                else
                    break;
            }
            if (foundations.Sum() == 3)
                return (seed, steps);
        }
    }

    private static void Play(GameWindow game, Step step)
    {
        var (x, y) = step switch
        {
            // The top card of a column, with its face-down cards above it at a third of the face-up step.
            TapColumn s => (TableLayout.ColumnX(s.Column), TableLayout.ColumnsY - s.Below * GameConfig.Distance_Vertical / 3f),
            Draw => (TableLayout.ColumnX(6), TableLayout.TopRowY),
            // The waste fans its last three cards to the right of its place.
            TapWaste s => (TableLayout.ColumnX(4) + GameConfig.Distance_Horizontal * Math.Min(s.Left, 2), TableLayout.TopRowY),
            _ => throw new ArgumentOutOfRangeException(nameof(step)),
        };
        game.Click(x, y);
        Thread.Sleep(700);
    }

    /// <summary>The share of the pixels around a world point that are the tick's green.</summary>
    private static float GreenShare(SKBitmap shot, GameWindow game, float worldX, float worldY)
    {
        var centre = game.Pixel(worldX, worldY);
        var (green, all) = (0, 0);
        for (var dx = -6; dx <= 6; dx++)
            for (var dy = -6; dy <= 6; dy++)
            {
                var c = shot.GetPixel(centre.X + dx, centre.Y + dy);
                all++;
                if (c.Green > 120 && c.Green > c.Red + 40 && c.Green > c.Blue + 30)
                    green++;
            }
        return green / (float)all;
    }

    /// <summary>The calendar's light panel shows between its grid and its footer.</summary>
    private static bool ShowsCalendar(SKBitmap shot, GameWindow game)
    {
        var p = game.Pixel(0.3f, -2.4f);
        return Pixels.Luminance(shot.GetPixel(p.X, p.Y)) > 0.85f;
    }

    [WindowFact]
    public void Today_s_mission_played_from_the_calendar_ticks_the_day()
    {
        var (seed, steps) = SeedForThreeFoundationCards();
        var today = DateTime.UtcNow;
        var month = $"{today.Year}{today.Month}";
        using var data = new TempDir().AfterTutorial();
        using (var store = new SqliteStore(data.StorePath, new NullLog()))
        {
            // Every day of this month carries mission 11: any three cards on the foundations.
            store.SetString("LS_Mission_" + month, string.Join("-", Enumerable.Repeat(10, 31)));
            store.Flush();
        }
        SqliteConnection.ClearAllPools();

        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", seed.ToString());
        Thread.Sleep(4500);
        // The home screen takes its first clicks only once the loading bar has run its course.
        SKBitmap calendar;
        var tries = 0;
        do
        {
            game.Click(DailyButton.X, DailyButton.Y);
            Thread.Sleep(900);
            calendar = game.Screenshot();
        }
        while (!ShowsCalendar(calendar, game) && ++tries < 4);
        Assert.True(ShowsCalendar(calendar, game), "the calendar opens from the home screen");
        var startDay = ((int)new DateTime(today.Year, today.Month, 1).DayOfWeek + 6) % 7;
        var cell = today.Day + startDay - 1;
        var (tickX, tickY) = ((cell % 7 - 3) * 0.68f + 0.16f, CalendarGridTop - cell / 7 * 0.62f - 0.16f);
        Assert.True(GreenShare(calendar, game, tickX, tickY) < 0.05f, "today is not ticked yet");

        game.Click(CalendarPlay.X, CalendarPlay.Y);
        Thread.Sleep(5000);
        foreach (var step in steps)
            Play(game, step);
        Thread.Sleep(1500);
        var won = game.Screenshot();
        var medal = won.GetPixel(game.Pixel(0f, 0.75f).X, game.Pixel(0f, 0.75f).Y);
        Assert.True(medal.Red > 200 && medal.Green > 150 && medal.Blue < 140, $"the gold medal of the daily win shows ({medal})");

        game.Click(WinNext.X, WinNext.Y);
        Thread.Sleep(900);
        Assert.True(GreenShare(game.Screenshot(), game, tickX, tickY) > 0.15f, "today shows its tick");

        game.Signal(15);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        SqliteConnection.ClearAllPools();
        using var saved = new SqliteStore(data.StorePath, new NullLog());
        var days = saved.GetString("LS_Attendance_" + month, "").Split('-');
        Assert.Equal(DateTime.DaysInMonth(today.Year, today.Month), days.Length);
        Assert.Equal("1", days[today.Day - 1]);
        Assert.Equal(1, days.Count(d => d == "1"));
    }
}
