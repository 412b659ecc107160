/*
 * Drives the game in a real X window with clicks and drags at fixed places, and judges the result
 * from screenshots and from the SQLite store the game leaves behind. Most tests go through Start,
 * which prepares the store in a temporary folder before the game opens it, then wait out loading
 * and animations with fixed sleeps before each click or shot. Screen turns world coordinates into
 * window pixels, and DealtTop and the two button properties build on it. Where a test reads the
 * store afterwards, the game has to exit first, so that its saved values are in the file.
 */
using SkiaSharp;
using Solitaire.Desktop.Platform;
using Solitaire.Engine;

namespace Solitaire.Desktop.Tests;

/// <summary>The table in a real window: a seeded deal, a stock click, a drag, and a match that survives restarts and a kill.</summary>
public sealed class TableWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Pixels per world unit at this window size: 960 / 96 makes the window 10 units high. It has
    /// to change together with Width and Height, or clicks and sampled pixels miss their targets.
    /// </summary>
    private const float Ppu = 96f;

    /// <summary>
    /// The world's origin is the window's centre and its y axis points up, so y is subtracted: (0,
    /// -1.0) becomes (270, 576). The casts drop fractions, so (0, -2.1) gives y 681 from 681.6.
    /// </summary>
    private static (int X, int Y) Screen(float worldX, float worldY) => ((int)(Width / 2f + worldX * Ppu), (int)(Height / 2f - worldY * Ppu));

    private static (int X, int Y) PlayButton => Screen(0f, -1.0f);
    private static (int X, int Y) ContinueButton => Screen(0f, -2.1f);

    /// <summary>Where the top card of column k lies after the deal: k face-down cards above it.</summary>
    private static (int X, int Y) DealtTop(int k) => Screen(TableLayout.ColumnX(k), TableLayout.ColumnsY - k * GameConfig.Distance_Vertical / 3f);

    /// <summary>A seed whose deal lets the top card of one column go onto another's, and the two columns.</summary>
    private static (int Seed, int From, int To) SeedWithAMove()
    {
        // The loop has no upper bound and ends at the first seed that fits. The game is later
        // started with that same seed, so its table matches the deal examined here.
        for (var seed = 1; ; seed++)
        {
            var deal = new DealGenerator(new SystemRandom(seed)).GetListCardId();
            // Column k holds k + 1 cards and starts after the k * (k + 1) / 2 cards of the columns
            // before it. For k = 2 the top card is at 3 + 2 = 5, and for k = 6 at 21 + 6 = 27, the
            // last of the 28 dealt cards.
            var tops = Enumerable.Range(0, 7).Select(k => deal[k * (k + 1) / 2 + k]).ToArray();
            // A move fits when the moving card is one rank lower and of the other colour; ids
            // above 25 form one colour, the rest the other. Card 24 (rank 11) goes onto card 38
            // (rank 12), for instance. Rank 12 plus one is 13, which no remainder equals, so a
            // king is never picked as the moving card.
            for (var from = 0; from < 7; from++)
                for (var to = 0; to < 7; to++)
                    if (from != to && tops[from] % 13 + 1 == tops[to] % 13 && (tops[from] > 25) != (tops[to] > 25))
                        return (seed, from, to);
        }
    }

    /// <summary>
    /// The store is disposed before the window is created, so the game finds the prepared values
    /// when it starts. Calling this again on the same folder keeps an earlier run's match, as only
    /// the keys set here and in prepare are written. The caller owns the returned window and has to
    /// dispose it.
    /// </summary>
    private static GameWindow Start(XDisplayFixture x, TempDir data, int seed, Action<SqliteStore>? prepare = null)
    {
        // A player who has been through the first-run screens before.
        using (var store = new SqliteStore(Path.Combine(data.Path, "solitaire.db"), new QuietLog()))
        {
            store.SetInt("LS_First", 1);
            prepare?.Invoke(store);
        }
        return new GameWindow(x.Display, data.Path, Width, Height, "--seed", seed.ToString());
    }

    [WindowFact]
    public void A_hint_glides_a_ghost_card_towards_its_target()
    {
        var (seed, from, _) = SeedWithAMove();
        // The folder is declared before the game, so it is disposed after it: the process is gone
        // before its files are deleted.
        using var data = new TempDir();
        using var game = Start(x, data, seed, store => store.SetInt("LS_Hint", 3));
        Thread.Sleep(4500);
        game.Click(PlayButton.X, PlayButton.Y);
        Thread.Sleep(4000);
        // This reference shot needs a finished deal; cards still flying would count as changes of
        // their own.
        var before = game.Screenshot();
        var hint = Screen(1.32f, TableLayout.ControlsY);
        game.Click(hint.X, hint.Y);
        // Short on purpose, as the shot has to catch the ghost while it is still on its way.
        Thread.Sleep(120);
        var gliding = game.Screenshot();

        // The ghost leaves the hinted card's place: the table differs from before, the real card stays.
        var differing = 0;
        // Every second pixel of every second row is compared, 140 rows of 270 samples, so more
        // than 100 changes is a small share of 37,800 but well above stray noise.
        for (var y = 240; y < 520; y += 2)
            for (var xx = 0; xx < Width; xx += 2)
                if (Pixels.Distance(before.GetPixel(xx, y), gliding.GetPixel(xx, y)) > 60)
                    differing++;
        Assert.True(differing > 100, $"only {differing} sampled pixels changed");
        Assert.True(LooksLikeAFace(gliding, DealtTop(from)));
    }

    [WindowFact]
    public void The_solve_button_finishes_a_continued_match_on_the_win_popup()
    {
        using var data = new TempDir();
        string Ids(int first, int count) => string.Join("_", Enumerable.Range(first, count));
        // Three suits home, clubs up to the jack; the king of clubs on a column, its queen in the stock.
        var map = $"{25}||||||" + $"|{Ids(0, 13)}|{Ids(39, 13)}|{Ids(26, 13)}|{Ids(13, 11)}" + $"||{24}";
        // The map begins with seven column fields, of which only the first holds a card, followed
        // by the four foundations, an empty field and the stock. The seed plays no part in which
        // cards lie here, since the match comes from the store.
        using var game = Start(x, data, 1, store =>
        {
            store.SetString("LS_Map", map);
            store.SetInt("LS_Face_Count0", 1);
            store.SetInt("LS_Continue", 1);
        });
        Thread.Sleep(4500);
        game.Click(ContinueButton.X, ContinueButton.Y);
        Thread.Sleep(1500);
        // The queen is the only stock card, so one click brings it out before the solve button is
        // pressed.
        var stock = Screen(TableLayout.ColumnX(6), TableLayout.TopRowY);
        game.Click(stock.X, stock.Y);
        Thread.Sleep(700);
        var solve = Screen(0.44f, TableLayout.ControlsY);
        game.Click(solve.X, solve.Y);
        // Leaves time for the remaining cards to go home and for the popup to open.
        Thread.Sleep(2500);
        var won = game.Screenshot();

        // The win popup's light panel covers the middle of the darkened table.
        Assert.True(MeanLuminance(won, (Width / 2, Height / 2)) > 0.6f, "the win popup shows");
    }

    private static float MeanLuminance(SKBitmap shot, (int X, int Y) centre) => Pixels.MeanLuminance(shot, centre);

    /// <summary>
    /// A card face is mostly white, so its mean brightness passes 0.65, while a card back or the
    /// bare table stays below.
    /// </summary>
    private static bool LooksLikeAFace(SKBitmap shot, (int X, int Y) centre) => MeanLuminance(shot, centre) > 0.65f;

    [WindowFact]
    public void A_seeded_deal_shows_seven_columns_and_a_stock_click_turns_a_card_onto_the_waste()
    {
        using var data = new TempDir();
        using var game = Start(x, data, 3);
        Thread.Sleep(4500);
        game.Click(PlayButton.X, PlayButton.Y);
        Thread.Sleep(4000);
        var dealt = game.Screenshot();

        // The top card of column k lies k face-down steps lower, so a wrong number of cards in a
        // column would put another part of the table under the sample.
        for (var k = 0; k < 7; k++)
            Assert.True(LooksLikeAFace(dealt, DealtTop(k)), $"column {k} ends in a face-up card");
        Assert.False(LooksLikeAFace(dealt, Screen(TableLayout.ColumnX(6), TableLayout.TopRowY)), "the stock shows a back");
        // In the top row the foundations share the x positions of columns 0 to 3, the waste that
        // of column 4 and the stock that of column 6.
        for (var f = 0; f < 4; f++)
            Assert.True(MeanLuminance(dealt, Screen(TableLayout.ColumnX(f), TableLayout.TopRowY)) < 0.45f, $"foundation {f} is empty");
        var waste = Screen(TableLayout.ColumnX(4), TableLayout.TopRowY);
        Assert.False(LooksLikeAFace(dealt, waste), "the waste starts empty");

        var stock = Screen(TableLayout.ColumnX(6), TableLayout.TopRowY);
        game.Click(stock.X, stock.Y);
        Thread.Sleep(600);
        Assert.True(LooksLikeAFace(game.Screenshot(), waste), "a card lies face up on the waste");
    }

    [WindowFact]
    public void A_dragged_move_is_counted_saved_and_continued_after_a_restart_and_after_a_kill()
    {
        var (seed, from, to) = SeedWithAMove();
        using var data = new TempDir();
        // Outlives the first game, as both later runs are compared with this one picture.
        SKBitmap afterMove;
        using (var game = Start(x, data, seed))
        {
            Thread.Sleep(4500);
            game.Click(PlayButton.X, PlayButton.Y);
            Thread.Sleep(4000);
            var (fx, fy) = DealtTop(from);
            var (tx, ty) = DealtTop(to);
            // Press on the card's top strip and drop it a little below the target's top card.
            game.Drag(fx, fy - 40, tx, ty - 10);
            Thread.Sleep(800);
            afterMove = game.Screenshot();
            // SIGTERM asks for an orderly end, and exit code 0 shows the game handled it rather
            // than being cut down by it.
            game.Signal(Signals.SIGTERM);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        using (var store = new SqliteStore(Path.Combine(data.Path, "solitaire.db"), new QuietLog()))
        {
            // The single drag must count as one move; 0 would mean that the drop was not accepted.
            Assert.Equal(1, store.GetInt("LS_Move_Count"));
            Assert.Equal(1, store.GetInt("LS_Continue"));
        }

        // The seed is passed again, but the table comes from the stored match through the continue
        // button.
        using (var game = Start(x, data, seed))
        {
            Thread.Sleep(4500);
            game.Click(ContinueButton.X, ContinueButton.Y);
            Thread.Sleep(1500);
            AssertSameTable(afterMove, game.Screenshot());
            // SIGKILL cannot be caught, so no saving at exit can help the third run: the match has
            // to be in the store already. The exit code is not checked, because a killed process
            // does not end with 0.
            game.Signal(Signals.SIGKILL);
            game.WaitForExit(TimeSpan.FromSeconds(10));
        }

        using (var game = Start(x, data, seed))
        {
            Thread.Sleep(4500);
            game.Click(ContinueButton.X, ContinueButton.Y);
            Thread.Sleep(1500);
            AssertSameTable(afterMove, game.Screenshot());
        }
    }

    /// <summary>The table below the score line looks the same, up to antialiasing noise.</summary>
    private static void AssertSameTable(SKBitmap expected, SKBitmap actual)
    {
        var differing = 0;
        // Rows 100 to 798 give 350 x 270 = 94,500 samples, of which fewer than 200 may differ,
        // about 0.2 %. A card in another place changes far more than that.
        for (var y = 100; y < 800; y += 2)
            for (var xx = 0; xx < Width; xx += 2)
                if (Pixels.Distance(expected.GetPixel(xx, y), actual.GetPixel(xx, y)) > 60)
                    differing++;
        Assert.True(differing < 200, $"{differing} sampled pixels differ");
    }

    [WindowFact]
    public void A_quick_Ctrl_Z_a_moment_after_a_draw_of_three_takes_the_three_cards_back()
    {
        using var data = new TempDir();
        // Draw mode 1 turns three cards at a time, and the 10 undos give the test a known count to
        // subtract from.
        using var game = Start(x, data, 5, store =>
        {
            store.SetInt("LS_DrawMode", 1);
            store.SetInt("LS_Undo", 10);
        });
        Thread.Sleep(4500);
        game.Click(PlayButton.X, PlayButton.Y);
        Thread.Sleep(4000);
        var waste = Screen(TableLayout.ColumnX(4), TableLayout.TopRowY);
        // The colour of the empty waste is the reference for both checks: far from it (over 60)
        // means a card lies there, close to it (under 20) means the waste is bare again.
        var empty = game.Screenshot().GetPixel(waste.X, waste.Y);
        var stock = Screen(TableLayout.ColumnX(6), TableLayout.TopRowY);

        game.Click(stock.X, stock.Y);
        Thread.Sleep(1800);
        Assert.True(Pixels.Distance(empty, game.Screenshot().GetPixel(waste.X, waste.Y)) > 60, "the draw showed no card");
        // A quick Ctrl+Z into the idle window: Control is up again by the time the game reads the Z.
        Tools.Run("xdotool", new[] { "keydown", "--delay", "0", "ctrl", "keydown", "--delay", "0", "z", "keyup", "--delay", "0", "z",
            "keyup", "--delay", "0", "ctrl" }, x.Display.Name);
        Thread.Sleep(1000);

        Assert.True(Pixels.Distance(empty, game.Screenshot().GetPixel(waste.X, waste.Y)) < 20, "the drawn cards stayed");
        // The game has to end before its store is opened below, so that the undo count read there
        // is the final one.
        game.Signal(15);
        game.WaitForExit(TimeSpan.FromSeconds(10));
        using var store = new SqliteStore(Path.Combine(data.Path, "solitaire.db"), new QuietLog());
        // 10 - 1 = 9: taking back all three cards costs a single undo, not one for each card.
        Assert.Equal(9, store.GetInt("LS_Undo"));
    }

    private sealed class QuietLog : ILog
    {
        public void Info(string message) { }
        public void Error(string message) { }
    }
}
