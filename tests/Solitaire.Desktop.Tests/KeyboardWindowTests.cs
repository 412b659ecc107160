namespace Solitaire.Desktop.Tests;

/// <summary>The keyboard in the real window: the arrows, Enter and F1 as the X server sends them.</summary>
public sealed class KeyboardWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const float ColumnStep = 5.625f / 7f;
    private static float Column(int k) => -5.625f / 2f + ColumnStep / 2f + ColumnStep * k;

    [WindowFact]
    public void Real_arrow_keys_and_enter_move_a_card_and_f1_lists_the_keys()
    {
        using var data = new TempDir().AfterTutorial();
        using var game = new GameWindow(x.Display, data.Path, 540, 960, "--seed", "3");
        Thread.Sleep(5000);
        game.Key("n");
        Thread.Sleep(4000);
        var dealt = game.Screenshot();

        // Seed 3 deals the eight of diamonds on column 4 and the nine of clubs on column 5. The first key shows the
        // focus on the stock; Down takes it to the column below, the last one.
        foreach (var key in new[] { "Down", "Down", "Left", "Left", "Return", "Right", "Return" })
            game.Key(key);
        Thread.Sleep(800);
        var moved = game.Screenshot();
        Assert.True(Pixels.Difference(dealt, moved, game, Column(4), 1.4f, 0.7f, 1f) > 3, "the eight left column 4");
        Assert.True(Pixels.Difference(dealt, moved, game, Column(5), 0.6f, 0.7f, 1f) > 3, "the eight lies on the nine");

        game.Key("F1");
        Thread.Sleep(900);
        Assert.True(Pixels.Difference(moved, game.Screenshot(), game, 0f, 0f, 4f, 5f) > 8, "the list of keys shows");
    }
}
