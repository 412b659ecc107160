/*
 * Drives the real game through simulated mouse and keys and judges the result by comparing
 * screenshots over world rectangles. A test starts its own game on a new data folder with seed 3,
 * so the same cards are dealt on every run. Fixed sleeps, not signals from the game, give loading
 * and animations time to finish before a shot. Tests about the table skip the tutorial through
 * AfterTutorial and call StartMatch first; the tutorial tests use the plain folder.
 */
using SkiaSharp;

namespace Solitaire.Desktop.Tests;

/// <summary>Playing in the real window: the first-run tutorial, an undo by keyboard, the table's looks, and a window changing shape.</summary>
public sealed class PlayWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    /// <summary>
    /// At this size a world unit is 96 pixels, 960 / 10, with y pointing up: NextY at -3.3 lies
    /// about 317 pixels below the window's middle.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;

    // Where things are, in world units on the 9:16 stage (the game's own layout).
    internal const float NextY = -3.3f;
    private const float ColumnStep = 5.625f / 7f;
    /// <summary>
    /// The stage is 5.625 units wide, 10 * 9 / 16, split into seven equal steps of about 0.80.
    /// Column 0 is centred at about -2.41, column 3 at 0 and column 6 at about 2.41.
    /// </summary>
    private static float Column(int k) => -5.625f / 2f + ColumnStep / 2f + ColumnStep * k;

    [WindowFact]
    public void The_first_run_tutorial_shows_four_pages_then_opens_a_dealt_table()
    {
        // Without AfterTutorial the folder counts as a first run. The game is declared after the
        // folder, so it is disposed first and the process has been killed before its folder is
        // disposed.
        using var data = new TempDir();
        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "3");
        Thread.Sleep(5500);
        var pages = new List<SKBitmap> { game.Screenshot() };
        Assert.True(IsGreen(Pixels.Average(pages[0], game, 0f, NextY, 0.3f)), "the green next button shows");
        // Three presses lead from page 0 to page 3; the fourth, after the loop, leaves the
        // tutorial.
        for (var press = 1; press < 4; press++)
        {
            // The float arguments choose the overload that takes world points; two ints would be
            // read as window pixels.
            game.Click(0f, NextY);
            Thread.Sleep(700);
            pages.Add(game.Screenshot());
            Assert.True(Pixels.Difference(pages[press - 1], pages[press], game, 0f, 1f, 2f, 0.9f) > 8, $"page {press} differs from the one before");
        }

        game.Click(0f, NextY);
        Thread.Sleep(4000);
        var table = game.Screenshot();

        // The tutorial's dimming is gone, beside its page too, and the first column's card lies face up.
        Assert.True(Pixels.Luminance(Pixels.Average(table, game, -2.65f, -1f, 0.1f)) > Pixels.Luminance(Pixels.Average(pages[3], game, -2.65f, -1f, 0.1f)) + 0.1f);
        Assert.True(Pixels.Luminance(Pixels.Average(table, game, Column(0), 1.7f, 0.2f)) > 0.8f, "a face-up card in the first column");
    }

    [WindowFact]
    public void A_click_whose_press_and_release_arrive_together_turns_the_tutorial_page()
    {
        using var data = new TempDir();
        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "3");
        Thread.Sleep(5500);
        var first = game.Screenshot();
        game.QuickClick(0f, NextY);
        Thread.Sleep(700);
        Assert.True(Pixels.Difference(first, game.Screenshot(), game, 0f, 1f, 2f, 0.9f) > 8, "the second page shows");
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
        // The dropped card must have come to rest, or the shot would catch it on its way.
        Thread.Sleep(800);
        var moved = game.Screenshot();
        game.Key("ctrl+z");
        Thread.Sleep(800);
        var undone = game.Screenshot();

        // The rectangle spans y from -0.9 to 2.5, the columns without the top of the window, where
        // the running clock would make even an untouched table differ.
        Assert.True(Pixels.Difference(dealt, moved, game, 0f, 0.8f, 5.6f, 3.4f) > 3, "the drag moved a card");
        Assert.True(Pixels.Difference(dealt, undone, game, 0f, 0.8f, 5.6f, 3.4f) < 1, "the undo put the table back as dealt");
    }

    [WindowFact]
    public void Each_look_picked_in_the_customization_popup_repaints_the_dealt_table()
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "3");
        StartMatch(game);
        var looks = new List<SKBitmap>();
        // The six looks are two rows of three items: look % 3 gives the place in the row and look
        // < 3 the row. Look 4, for example, is the middle item of the lower row, at x 0 and y
        // -2.15.
        for (var look = 0; look < 6; look++)
        {
            game.Click(-1.32f, -4.25f);
            Thread.Sleep(700);
            game.Click(0.6f, -2.82f);
            Thread.Sleep(300);
            // The same item of each tab: background, card back, card face.
            var (itemX, itemY) = ((look % 3 - 1) * 1.6f, look < 3 ? 0.25f : -2.15f);
            game.Click(itemX, itemY);
            game.Click(0f, 1.9f);
            game.Click(itemX, look < 3 ? 0.175f : -2.075f);
            game.Click(1.6f, 1.9f);
            game.Click(itemX, look < 3 ? 0.175f : -2.075f);
            // Goes back to the first tab, because the next round picks its background without
            // choosing a tab first.
            game.Click(-1.6f, 1.9f);
            game.Click(2.2f, 3.15f);
            Thread.Sleep(300);
            game.Key("Escape");
            Thread.Sleep(600);
            looks.Add(game.Screenshot());
        }

        // Compares 15 pairs, not just neighbours, so two looks that share a background, back or
        // face fail wherever they stand in the list.
        for (var a = 0; a < 6; a++)
            for (var b = a + 1; b < 6; b++)
            {
                Assert.True(Pixels.Difference(looks[a], looks[b], game, 0f, -2f, 1f, 1f) > 3, $"backgrounds {a} and {b}");
                Assert.True(Pixels.Difference(looks[a], looks[b], game, Column(6), 3.3f, 0.6f, 0.8f) > 3, $"card backs {a} and {b}");
                // The face-up four of spades and ten of clubs of the first two columns.
                Assert.True(Pixels.Difference(looks[a], looks[b], game, (Column(0) + Column(1)) / 2f, 1.82f, 1.5f, 0.7f) > 3, $"card faces {a} and {b}");
            }
    }

    [WindowFact]
    public void A_match_plays_on_through_a_window_turned_landscape_and_back()
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "3");
        StartMatch(game);
        var dealt = game.Screenshot();

        // Resize also updates the size that game.Pixel works from. A shot must therefore be
        // measured while the window has the shape it was taken in: wide and moved are compared
        // before the window turns back, dealt and undone after.
        game.Resize(1200, 675);
        Thread.Sleep(700);
        var wide = game.Screenshot();
        // The stage is now 10 * 1200 / 675, about 17.8 units wide. Table scales a point of the
        // portrait table and shifts it to where the layout puts the table in this width.
        var fit = TableLayout.Fit(10f * 1200 / 675, false, false);
        (float X, float Y) Table(int column, float y) => (fit.Table.X + fit.TableScale * Column(column), fit.Table.Y + fit.TableScale * y);
        var home = fit.Controls + fit.Button(0, 6);
        var four = Table(0, 1.8f);
        Assert.True(Pixels.Luminance(Pixels.Average(wide, game, four.X, four.Y, 0.15f)) > 0.8f, "the first column's face-up card, beside the old stage");
        // Beside the house drawn on it.
        var button = Pixels.Average(wide, game, home.X - 0.26f, home.Y, 0.03f);
        Assert.True(button.Blue > button.Red + 60, "the home button heads the bar beside the table");

        // Seed 3 deals the eight of diamonds on column 4 and the nine of clubs on column 5.
        var (eightX, eightY) = Table(4, 1.4f);
        var (nineX, nineY) = Table(5, 1.2f);
        game.Drag(eightX, eightY, nineX, nineY);
        Thread.Sleep(800);
        var moved = game.Screenshot();
        Assert.True(Pixels.Difference(wide, moved, game, Table(4, 1f).X, Table(4, 1f).Y, 0.8f, 1.2f) > 3, "the drag moved the eight");

        game.Resize(Width, Height);
        Thread.Sleep(700);
        // Undoes the move made in landscape, so the match's history has to survive the change of
        // shape.
        game.Key("ctrl+z");
        Thread.Sleep(800);
        var undone = game.Screenshot();
        Assert.True(Pixels.Difference(dealt, undone, game, 0f, 0.8f, 5.6f, 3.4f) < 1, "back in portrait, the undo put the table back as dealt");
    }

    /// <summary>
    /// Brings a game that was just started, with the tutorial done, from the home screen to a dealt
    /// table. The first wait covers loading, since an earlier click could be lost, and the second
    /// the dealing, so that a shot taken next can serve as the reference.
    /// </summary>
    private static void StartMatch(GameWindow game)
    {
        Thread.Sleep(5000);
        game.Click(0f, -1f);
        Thread.Sleep(4000);
    }

    /// <summary>
    /// The channels widen to int before the margins are added, so nothing wraps at 255. Grey and
    /// white fail because their channels are equal; (80, 160, 100) passes, as 160 exceeds both 120
    /// and 120.
    /// </summary>
    internal static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 20;
}
