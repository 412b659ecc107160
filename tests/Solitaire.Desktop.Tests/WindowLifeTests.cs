/*
 * Runs the game on a private X display through its whole life: loading, resizing, ending by a
 * signal, and starting with no display or with a damaged store. Tests let the game reach a moment
 * counted from its start, take screenshots and measure them with Pixels, since the picture is the
 * only view into the process. Those about saving wait for the game to exit before they open its
 * SqliteStore themselves. The bar's position and Title are shared with WaylandWindowTests, so a
 * change to them moves its probes too.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SkiaSharp;

namespace Solitaire.Desktop.Tests;

public sealed class WindowLifeTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const int Width = 540;
    private const int Height = 960;

    // The bar fill: 3.88 x 0.28 world units, 2.5 units below the centre, on a 96 pixels-a-unit stage.
    internal const int BarLeft = (int)(Width / 2 - 1.94 * 96) + 6;
    /// <summary>
    /// With this window BarLeft is 83 + 6 = 89, just inside the bar's left end, and BarY is 480 +
    /// 240 = 720. The pixel is right only for a window of 540 x 960.
    /// </summary>
    internal const int BarY = (int)(Height / 2 + 2.5 * 96);

    [WindowFact]
    public void Loading_bar_grows_then_the_home_screen_shows()
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(x.Display, data.Path, Width, Height);
        Assert.True(game.VisibleAfter < TimeSpan.FromSeconds(5), $"window after {game.VisibleAfter}");

        // Shots all along the loading, as a busy machine may start the bar late: what counts is that it grows.
        var shots = new List<SKBitmap>();
        while (game.Started.Elapsed < TimeSpan.FromSeconds(8))
        {
            shots.Add(game.Screenshot());
            Thread.Sleep(100);
        }
        // Eight seconds after the start the loading must be over, as this last shot is the
        // reference for all the others.
        var home = shots[^1];
        var loading = shots.Where(shot => Pixels.Distance(shot.GetPixel(BarLeft, BarY), home.GetPixel(BarLeft, BarY)) > 60).ToList();
        Assert.True(loading.Count >= 2, $"the bar shows in {loading.Count} of {shots.Count} shots");
        // The fill colour is read from the last loading shot instead of being written down here,
        // so a new bar colour does not break the test.
        var fill = loading[^1].GetPixel(BarLeft, BarY);
        var runs = loading.Select(shot => Pixels.RunLength(shot, BarLeft, BarY, fill)).ToList();
        var first = runs.FindIndex(run => run > 5);
        // Runs of 0, 3, 20, 35 and 90 pixels pass: the first above 5 is 20, and 90 is more than 40
        // longer. Without any run above 5 the index is -1, and the first half of the condition
        // stops before it is used.
        Assert.True(first >= 0 && runs.Skip(first).Max() > runs[first] + 40, "bar runs " + string.Join(", ", runs));
        Assert.True(Pixels.RunLength(home, BarLeft, BarY, fill) < 5, "the bar is gone on the home screen");
        Assert.False(Pixels.WhiteBox(home, new SKRectI(0, 0, Width, Height / 2)).IsEmpty, "the title shows");
    }

    [WindowTheory]
    [InlineData(16)]
    [InlineData(15)]
    public void On_a_display_of_fewer_bits_a_pixel_the_frame_shows_and_follows_a_resize(int depth)
    {
        // The class's shared display has the default 24 bits, so this test starts a server of its
        // own.
        using var display = new XDisplay(depth);
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(display, data.Path, 360, 640);
        WaitUntil(game, TimeSpan.FromSeconds(6));
        var before = game.Screenshot();
        // The title's middle must lie at half the window's width, 180 of 360 here and 360 of 720
        // after the resize.
        Assert.InRange(Title(before).MidX, 180 - 4, 180 + 4);

        game.Resize(720, 1000);
        Thread.Sleep(700);
        var after = game.Screenshot();
        Assert.Equal(720, after.Width);
        Assert.InRange(Title(after).MidX, 360 - 4, 360 + 4);
        // The table's green, not a channel shifted into another colour.
        var table = after.GetPixel(20, 500);
        Assert.True(table.Green > table.Red + 20 && table.Green > table.Blue + 10, $"table colour {table}");
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_exits_1()
    {
        using var data = new TempDir();
        var start = GameWindow.Program("--data-dir", data.Path);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        // An empty runtime folder: no Wayland compositor is found there either.
        start.Environment["XDG_RUNTIME_DIR"] = data.Path;
        using var game = Process.Start(start)!;
        // Reading to the end returns only once the game's error stream is closed, so this also
        // waits for the game to give up; a game that hangs fails with a timeout.
        var errors = await game.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(20));
        await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(1, game.ExitCode);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("display", lines[0]);
        Assert.False(File.Exists(Path.Combine(data.Path, "solitaire.db")), "nothing was started without a window");
    }

    [WindowTheory]
    [InlineData(360, 640, 720, 1000)]
    [InlineData(360, 640, 1000, 600)]
    public void Resize_keeps_the_stage_whole_centred_and_its_text_sharp(int width, int height, int newWidth, int newHeight)
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(x.Display, data.Path, width, height);
        WaitUntil(game, TimeSpan.FromSeconds(6));
        var before = game.Screenshot();
        game.Resize(newWidth, newHeight);
        Thread.Sleep(700);
        var after = game.Screenshot();
        Assert.Equal(newWidth, after.Width);

        var titleBefore = Title(before);
        var titleAfter = Title(after);
        // The stage is 9 by 16 and the tighter side decides its size. From 360 x 640, 40 pixels a
        // unit, a window of 720 x 1000 gives min(80, 62.5) / 40 = 1.56 and one of 1000 x 600 gives
        // 37.5 / 40 = 0.94. Dividing by the old width alone works because the starting size has
        // the stage's own shape.
        var scale = Math.Min(newWidth / 9f, newHeight / 16f) / (width / 9f);
        Assert.InRange(titleAfter.MidX, newWidth / 2 - 4, newWidth / 2 + 4);
        Assert.InRange(titleAfter.Height, titleBefore.Height * scale * 0.85f, titleBefore.Height * scale * 1.15f);
        // A point just outside the title's lower left corner gives the background colour against
        // which the blur is measured.
        var background = after.GetPixel(titleAfter.Left - 6, titleAfter.Bottom + 6);
        var blurBefore = Pixels.BlurShare(before, titleBefore, before.GetPixel(titleBefore.Left - 6, titleBefore.Bottom + 6));
        var blurAfter = Pixels.BlurShare(after, titleAfter, background);
        // The blur is compared with the same title before the resize, so a frame merely stretched
        // to the new size fails, while small differences in edge smoothing pass.
        Assert.True(blurAfter <= blurBefore * 1.15f + 0.02f, $"title blur {blurBefore:0.00} then {blurAfter:0.00}");
    }

    [WindowTheory]
    [InlineData(Signals.SIGTERM)]
    [InlineData(Signals.SIGINT)]
    public void A_signal_flushes_the_store_and_exits_0(int signal)
    {
        using var data = new TempDir();
        // The inner block ends the game before the store is opened below, so the key is read from
        // what reached the disk.
        using (var game = new GameWindow(x.Display, data.Path, Width, Height))
        {
            WaitUntil(game, TimeSpan.FromSeconds(2));
            game.Signal(signal);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        using var store = new SqliteStore(Path.Combine(data.Path, "solitaire.db"), new NullLog());
        Assert.True(store.HasKey("LS_Sound"), "the sound setting written at start-up was saved");
    }

    [WindowTheory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    public void A_damaged_store_is_moved_aside_and_the_game_starts_on_defaults(string damage)
    {
        using var data = new TempDir();
        var file = Path.Combine(data.Path, "solitaire.db");
        // Garbage was never a database, while the truncated file is the first half of a real one
        // with 300 keys.
        if (damage == "garbage")
            File.WriteAllBytes(file, Enumerable.Range(0, 20000).Select(i => (byte)(i * 37 % 251)).ToArray());
        else
        {
            using (var good = new SqliteStore(file, new NullLog()))
                for (var i = 0; i < 300; i++)
                    good.SetString("key" + i, new string('x', 100));
            // Closes pooled connections that may outlive the disposed store, so that none holds
            // the file while it is read and cut.
            SqliteConnection.ClearAllPools();
            var bytes = File.ReadAllBytes(file);
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        }

        using var game = new GameWindow(x.Display, data.Path, Width, Height);
        WaitUntil(game, TimeSpan.FromSeconds(2));
        game.Signal(Signals.SIGTERM);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));

        Assert.Single(game.StandardError.Split('\n'), line => line.Contains("Store:"));
        // The database's -wal and -shm companions may be moved along with it and are not counted
        // as a second damaged store.
        Assert.Single(Directory.GetFiles(data.Path, "solitaire.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        using var store = new SqliteStore(file, new NullLog());
        // An old key missing and a start-up key present show that a new store took the old one's
        // file name.
        Assert.False(store.HasKey("key1"));
        Assert.True(store.HasKey("LS_Sound"));
    }

    /// <summary>
    /// Searches only the band from a quarter of the height to 55 percent of it, rows 240 to 528 in
    /// a shot 960 high, so white things above and below do not widen the box.
    /// </summary>
    internal static SKRectI Title(SKBitmap shot) => Pixels.WhiteBox(shot, new SKRectI(0, shot.Height / 4, shot.Width, shot.Height / 2 + shot.Height / 20));

    /// <summary>
    /// Waits until this long after the game's start, not this long from now, and returns at once
    /// when the moment has passed.
    /// </summary>
    private static void WaitUntil(GameWindow game, TimeSpan sinceStart)
    {
        var wait = sinceStart - game.Started.Elapsed;
        if (wait > TimeSpan.Zero)
            Thread.Sleep(wait);
    }
}
