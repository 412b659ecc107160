using SkiaSharp;

namespace Solitaire.Desktop.Tests;

/// <summary>Playing in the real window: the first-run tutorial, an undo by keyboard, and the table's looks.</summary>
public sealed class PlayWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const int Width = 540;
    private const int Height = 960;

    // Where things are, in world units on the 9:16 stage (the game's own layout).
    private const float NextY = -3.3f;
    private const float ColumnStep = 5.625f / 7f;
    private static float Column(int k) => -5.625f / 2f + ColumnStep / 2f + ColumnStep * k;

    [WindowFact]
    public void The_first_run_tutorial_shows_four_pages_then_opens_a_dealt_table()
    {
        using var data = new TempDir();
        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "3");
        Thread.Sleep(5500);
        var pages = new List<SKBitmap> { game.Screenshot() };
        Assert.True(IsGreen(Average(pages[0], game, 0f, NextY, 0.3f)), "the green next button shows");
        for (var press = 1; press < 4; press++)
        {
            game.Click(0f, NextY);
            Thread.Sleep(700);
            pages.Add(game.Screenshot());
            Assert.True(Difference(pages[press - 1], pages[press], game, 0f, 1f, 2f, 0.9f) > 8, $"page {press} differs from the one before");
        }

        game.Click(0f, NextY);
        Thread.Sleep(4000);
        var table = game.Screenshot();

        // The tutorial's dimming is gone, beside its page too, and the first column's card lies face up.
        Assert.True(Pixels.Luminance(Average(table, game, -2.65f, -1f, 0.1f)) > Pixels.Luminance(Average(pages[3], game, -2.65f, -1f, 0.1f)) + 0.1f);
        Assert.True(Pixels.Luminance(Average(table, game, Column(0), 1.7f, 0.2f)) > 0.8f, "a face-up card in the first column");
    }

    [WindowFact]
    public void A_real_ctrl_z_undoes_a_dragged_move()
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "3");
        StartMatch(game);
        var dealt = game.Screenshot();

        // Seed 3 deals the eight of diamonds on column 4 and the nine of clubs on column 5.
        game.Drag(Column(4), 1.4f, Column(5), 1.2f);
        Thread.Sleep(800);
        var moved = game.Screenshot();
        game.Key("ctrl+z");
        Thread.Sleep(800);
        var undone = game.Screenshot();

        Assert.True(Difference(dealt, moved, game, 0f, 0.8f, 5.6f, 3.4f) > 3, "the drag moved a card");
        Assert.True(Difference(dealt, undone, game, 0f, 0.8f, 5.6f, 3.4f) < 1, "the undo put the table back as dealt");
    }

    [WindowFact]
    public void Each_look_picked_in_the_customization_popup_repaints_the_dealt_table()
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "3");
        StartMatch(game);
        var looks = new List<SKBitmap>();
        for (var look = 0; look < 6; look++)
        {
            game.Click(-1.32f, -4.25f);
            Thread.Sleep(700);
            game.Click(1f, -2.3f);
            Thread.Sleep(300);
            // The same item of each tab: background, card back, card face.
            var (itemX, itemY) = ((look % 3 - 1) * 1.6f, look < 3 ? 0.25f : -2.15f);
            game.Click(itemX, itemY);
            game.Click(0f, 1.9f);
            game.Click(itemX, look < 3 ? 0.175f : -2.075f);
            game.Click(1.6f, 1.9f);
            game.Click(itemX, look < 3 ? 0.175f : -2.075f);
            game.Click(-1.6f, 1.9f);
            game.Click(2.2f, 3.15f);
            Thread.Sleep(300);
            game.Key("Escape");
            Thread.Sleep(600);
            looks.Add(game.Screenshot());
        }

        for (var a = 0; a < 6; a++)
            for (var b = a + 1; b < 6; b++)
            {
                Assert.True(Difference(looks[a], looks[b], game, 0f, -2f, 1f, 1f) > 3, $"backgrounds {a} and {b}");
                Assert.True(Difference(looks[a], looks[b], game, Column(6), 3.3f, 0.6f, 0.8f) > 3, $"card backs {a} and {b}");
                // The face-up four of spades and ten of clubs of the first two columns.
                Assert.True(Difference(looks[a], looks[b], game, (Column(0) + Column(1)) / 2f, 1.82f, 1.5f, 0.7f) > 3, $"card faces {a} and {b}");
            }
    }

    private static void StartMatch(GameWindow game)
    {
        Thread.Sleep(5000);
        game.Click(0f, -1f);
        Thread.Sleep(4000);
    }

    private static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 20;

    /// <summary>The mean colour of a square of the given half size around a world point.</summary>
    private static SKColor Average(SKBitmap shot, GameWindow game, float worldX, float worldY, float half)
    {
        var (r, g, b, n) = (0L, 0L, 0L, 0L);
        foreach (var c in Area(shot, game, worldX, worldY, half * 2f, half * 2f))
        {
            (r, g, b) = (r + c.Red, g + c.Green, b + c.Blue);
            n++;
        }
        return new SKColor((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>The mean colour distance, per pixel, between two shots over a world rectangle.</summary>
    private static double Difference(SKBitmap one, SKBitmap other, GameWindow game, float worldX, float worldY, float width, float height)
    {
        var a = Area(one, game, worldX, worldY, width, height).ToArray();
        var b = Area(other, game, worldX, worldY, width, height).ToArray();
        return a.Zip(b, Pixels.Distance).Average();
    }

    private static IEnumerable<SKColor> Area(SKBitmap shot, GameWindow game, float worldX, float worldY, float width, float height)
    {
        var topLeft = game.Pixel(worldX - width / 2f, worldY + height / 2f);
        var bottomRight = game.Pixel(worldX + width / 2f, worldY - height / 2f);
        for (var y = Math.Max(topLeft.Y, 0); y < Math.Min(bottomRight.Y, shot.Height); y++)
            for (var px = Math.Max(topLeft.X, 0); px < Math.Min(bottomRight.X, shot.Width); px++)
                yield return shot.GetPixel(px, y);
    }
}
