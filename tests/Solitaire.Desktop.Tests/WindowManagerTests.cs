/*
 * Runs the game on an X display with a window manager and checks that size, place, saved settings
 * and exit code survive what the manager or another client does to the window. Commands go in
 * through xdotool and wmctrl, and results come back through Geometry, screenshots and the store.
 * The pauses between the two matter, because the window manager applies changes in its own time.
 * Restart tests keep one data folder across several games and close each before the next starts,
 * so the stored placement is what links them.
 */
namespace Solitaire.Desktop.Tests;

/// <summary>What a window manager does to the window: full screen and back, a close request, a window destroyed from outside, clicks into a focused window.</summary>
public sealed class WindowManagerTests(WindowManagerFixture wm) : IClassFixture<WindowManagerFixture>
{
    private const int Width = 360;
    private const int Height = 640;

    [WindowManagerFact]
    public void F11_twice_returns_the_window_to_its_size_and_place()
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(wm.Display, data.Path, Width, Height);
        // A place away from the corner, so that a window put back at 0, 0 after full screen would
        // be noticed.
        Tools.Run("xdotool", new[] { "windowmove", "--sync", game.WindowId, "120", "60" }, wm.Display.Name);
        Thread.Sleep(500);
        var before = game.Geometry();

        game.Key("F11");
        Thread.Sleep(800);
        var full = game.Geometry();
        var fullShot = game.Screenshot();
        game.Key("F11");
        Thread.Sleep(800);
        var after = game.Geometry();
        var backShot = game.Screenshot();

        // Full screen must cover the whole 1280 x 1024, with no room left for a title bar.
        Assert.Equal((0, 0, XDisplay.ScreenWidth, XDisplay.ScreenHeight), full);
        Assert.Equal(before, after);
        // The picture follows both changes: the title is centred in the screen, then in the window again.
        Assert.InRange(Pixels.WhiteBox(fullShot, new(0, fullShot.Height / 4, fullShot.Width, fullShot.Height / 2)).MidX,
            XDisplay.ScreenWidth / 2 - 6, XDisplay.ScreenWidth / 2 + 6);
        Assert.Equal(Width, backShot.Width);
        Assert.InRange(Pixels.WhiteBox(backShot, new(0, Height / 4, Width, Height / 2)).MidX, Width / 2 - 4, Width / 2 + 4);
    }

    [WindowManagerFact]
    public void The_window_comes_back_with_its_size_place_maximised_and_full_screen_state_through_restarts()
    {
        using var data = new TempDir().AfterTutorial();
        (int X, int Y, int Width, int Height) placed;
        // A size of 0 x 0 leaves the choice to the game, which is what lets the stored size show
        // in the later starts.
        using (var game = new GameWindow(wm.Display, data.Path, 0, 0))
        {
            Tools.Run("xdotool", new[] { "windowmove", "--sync", game.WindowId, "300", "100" }, wm.Display.Name);
            Tools.Run("xdotool", new[] { "windowsize", "--sync", game.WindowId, "500", "800" }, wm.Display.Name);
            Thread.Sleep(500);
            // Read back from the display and not taken from the numbers asked for, as a window
            // manager may shift a window by its frame.
            placed = game.Geometry();
            Close(game);
        }
        using (var game = new GameWindow(wm.Display, data.Path, 0, 0))
        {
            Assert.Equal(placed, game.Geometry());
            Tools.Run("wmctrl", new[] { "-i", "-r", game.WindowId, "-b", "add,maximized_vert,maximized_horz" }, wm.Display.Name);
            Thread.Sleep(800);
            // Closed while maximised, so the next start has to bring back that state as well as
            // the plain size beneath it.
            Close(game);
        }
        using (var game = new GameWindow(wm.Display, data.Path, 0, 0))
        {
            Thread.Sleep(800);
            // Maximised: the screen's width, its height less the title bar.
            var maximised = game.Geometry();
            Assert.Equal((0, XDisplay.ScreenWidth), (maximised.X, maximised.Width));
            // Between 924 and 1023 pixels: lower than the screen because of the title bar, but by
            // no more than 100.
            Assert.InRange(maximised.Height, XDisplay.ScreenHeight - 100, XDisplay.ScreenHeight - 1);
            Tools.Run("wmctrl", new[] { "-i", "-r", game.WindowId, "-b", "remove,maximized_vert,maximized_horz" }, wm.Display.Name);
            Thread.Sleep(800);
            // Leaving the maximised state must give the placement of the first run, which shows
            // that the maximised size did not overwrite it in the store.
            Assert.Equal(placed, game.Geometry());
            game.Key("F11");
            Thread.Sleep(800);
            Close(game);
        }
        using (var game = new GameWindow(wm.Display, data.Path, 0, 0))
        {
            Thread.Sleep(800);
            Assert.Equal((0, 0, XDisplay.ScreenWidth, XDisplay.ScreenHeight), game.Geometry());
            game.Key("F11");
            Thread.Sleep(800);
            // The plain placement must also outlast a close in full screen, so it is checked again
            // after F11.
            Assert.Equal(placed, game.Geometry());
            Close(game);
        }
        // A size on the command line wins over the stored one; the place stays.
        using (var game = new GameWindow(wm.Display, data.Path, 360, 640))
            Assert.Equal((placed.X, placed.Y, 360, 640), game.Geometry());
    }

    [WindowManagerTheory]
    [InlineData("5000_3000_500_800_0_0")]
    [InlineData("-4000_100_500_800_0_0")]
    [InlineData("100_100_9000_9000_1_0")]
    [InlineData("damaged")]
    public void A_window_kept_on_a_monitor_that_is_gone_opens_on_the_display_there_is(string stored)
    {
        using var data = new TempDir().AfterTutorial();
        using (var store = new SqliteStore(Path.Combine(data.Path, "solitaire.db"), new NullLog()))
        {
            store.SetString("LS_Window", stored);
            // The value has to be on disk, and pooled connections closed, before the game opens
            // the same file in its own process.
            store.Flush();
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        using var game = new GameWindow(wm.Display, data.Path, 0, 0);
        Thread.Sleep(500);
        var (x, y, width, height) = game.Geometry();

        // The window's corner must lie at least 100 pixels inside the right and lower edges, x up
        // to 1180 and y up to 924, so that part of it can be seen and grabbed.
        Assert.InRange(x, 0, XDisplay.ScreenWidth - 100);
        Assert.InRange(y, 0, XDisplay.ScreenHeight - 100);
        Assert.InRange(width, 100, XDisplay.ScreenWidth);
        Assert.InRange(height, 100, XDisplay.ScreenHeight);
    }

    /// <summary>
    /// Asks through the window manager, as a title bar's close button does, and waits for exit code
    /// 0; the next game on the same data folder may start only after that.
    /// </summary>
    private void Close(GameWindow game)
    {
        Tools.Run("wmctrl", new[] { "-i", "-c", game.WindowId }, wm.Display.Name);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
    }

    [WindowManagerFact]
    public void A_quick_click_into_the_focused_window_flips_a_switch_once()
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(wm.Display, data.Path, Width, Height);
        Thread.Sleep(4500);
        // This click has to bring up the sound switch that the loop below presses.
        game.Click(1.5f, -3.65f);
        Thread.Sleep(1000);
        // The sound switch starts on. A focused window hears a quick click from the pointer device and from the
        // core pointer: told twice, the click would flip the switch back.
        foreach (var on in new[] { false, true })
        {
            game.QuickClick(1.6f, 2.3f);
            Thread.Sleep(600);
            var knobSide = Pixels.Average(game.Screenshot(), game, 1.35f, 2.3f, 0.08f);
            // Green beside the knob means on. The first click must leave it off and the second on
            // again; a click counted twice would still show green after the first.
            Assert.Equal(on, knobSide.Green > knobSide.Red + 40);
        }
    }

    [WindowManagerTheory]
    [InlineData("close request")]
    [InlineData("destroyed from outside")]
    public void A_window_closed_by_others_saves_and_exits_0(string how)
    {
        using var data = new TempDir();
        using (var game = new GameWindow(wm.Display, data.Path, Width, Height))
        {
            Thread.Sleep(2500);
            if (how == "close request")
                Tools.Run("wmctrl", new[] { "-i", "-c", game.WindowId }, wm.Display.Name);
            else
                Tools.Run("xdotool", new[] { "windowclose", game.WindowId }, wm.Display.Name);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        using var store = new SqliteStore(Path.Combine(data.Path, "solitaire.db"), new NullLog());
        Assert.True(store.HasKey("LS_Sound"), "the sound setting written at start-up was saved");
    }
}
