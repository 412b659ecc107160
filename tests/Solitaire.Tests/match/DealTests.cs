/*
 * Follows the opening deal in a headless scene by stepping simulated time and looking at the table
 * at chosen moments. Islock is true while the cards fly and false once they are down, and the
 * tests use it to tell the two phases apart. They also check that input during the deal only lands
 * the cards, and that tall screens scale the table. Each test loads the scene before it reads
 * GamePlay.Instance.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.match;

public class DealTests
{
    private static HeadlessHost GameScene(int width = 1080, int height = 1920)
    {
        var host = GameHost.Create(width, height).Load(SceneNames.GamePlayIndex);
        return host;
    }

    [Fact]
    public void Deal_leaves_column_k_with_k_plus_1_cards_and_24_hidden_stock_cards()
    {
        var host = GameScene();
        var game = GamePlay.Instance;
        // After 0.6 seconds the deal is still running; after 3.6 in all it must be finished.
        host.StepSeconds(0.6);
        Assert.True(game.Islock);
        host.StepSeconds(3.0);

        Assert.False(game.Islock);
        Assert.True(game.IsPlaying);
        for (var k = 0; k <= 6; k++)
        {
            var column = game.CardContainers[k].listCards;
            Assert.Equal(k + 1, column.Count);
            Assert.True(column[^1].IsFace);
            // Take(k) covers the cards below the top one, so column 0 has nothing to check here.
            Assert.All(column.Take(k), c => Assert.False(c.IsFace));
        }
        // Piles 7 to 10 are the foundations and 11 is the waste. The columns take 1 + 2 + ... + 7
        // = 28 cards, which leaves 24 of the 52 for the stock.
        Assert.All(game.CardContainers.Skip(7), p => Assert.Empty(p.listCards));
        Assert.Equal(24, game.CardHide.listCards.Count);
        Assert.All(game.CardHide.listCards, c => Assert.False(c.Owner.ActiveSelf));
        Assert.Same(game.listCardItem[51], game.CardHide.listCards[^1]);
    }

    [Fact]
    public void Input_during_the_deal_plays_no_card_and_a_tap_lands_every_card_at_once()
    {
        var host = GameScene();
        var game = GamePlay.Instance;
        host.StepSeconds(1.5);
        var columnsBefore = game.CardContainers.Take(7).Sum(p => p.listCards.Count);
        // These calls bypass the pointer, so the lock itself has to refuse them: no card reaches
        // the waste and no new deal begins.
        game.CardHide.Onclicked();
        game.OnReplay();
        Assert.True(game.Islock);
        // The tap is aimed at the stock on purpose. The waste must stay empty, which shows that a
        // tap ending the deal is not also taken as a draw.
        var stockTarget = game.CardHide.Owner.Position;
        host.Tap(new System.Numerics.Vector2(stockTarget.X, stockTarget.Y));

        Assert.Empty(game.CardContainers[11].listCards);
        Assert.False(game.Islock);
        Assert.Equal(28, game.CardContainers.Take(7).Sum(p => p.listCards.Count));
        // Proves that cards were still missing before the tap, so the tap and not the elapsed time
        // completed the columns.
        Assert.True(columnsBefore < 28);
    }

    /// <summary>
    /// Five frames after loading, the key arrives before the deal is under way and must still take
    /// effect. The replay is the counter-check: half a second into the second deal the table is
    /// still locked, so the skip was used up by the first.
    /// </summary>
    [Fact]
    public void A_key_while_the_table_waits_for_its_first_deal_lands_that_deal_at_once_and_not_the_next()
    {
        var host = GameHost.Create(store: MemoryStore.AfterTutorial()).Load(SceneNames.GamePlayIndex);
        var game = GamePlay.Instance;
        host.Step(5);
        host.Key(Key.Other);
        host.StepSeconds(0.5);
        Assert.Equal(28, game.CardContainers.Take(7).Sum(p => p.listCards.Count));
        Assert.False(game.Islock);

        game.OnReplay();
        host.StepSeconds(0.5);
        Assert.True(game.Islock);
    }

    /// <summary>
    /// The null row stands for the right click, which has no Key value.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.N)]
    [InlineData(Key.Space)]
    [InlineData(Key.Other)]
    [InlineData(null)]
    public void A_key_or_a_right_click_during_the_deal_lands_the_cards_and_does_nothing_else_then_keys_work_as_usual(Key? key)
    {
        var host = GameHost.Create(store: MemoryStore.AfterTutorial()).Load(SceneNames.GamePlayIndex);
        var game = GamePlay.Instance;
        host.StepSeconds(1);
        // The order of all card ids identifies the deal. Finding it unchanged afterwards shows
        // that the input did not start a new game.
        var dealt = string.Join(" ", game.listCardItem.Select(v => v.Card.CardId));
        if (key is { } k)
            host.Key(k);
        else
            host.RightClick(System.Numerics.Vector2.Zero);
        host.Step(15);

        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
        Assert.Equal(dealt, string.Join(" ", game.listCardItem.Select(v => v.Card.CardId)));
        Assert.True(game.IsPlaying);
        Assert.Equal(28, game.CardContainers.Take(7).Sum(p => p.listCards.Count));
        Assert.All(game.CardContainers.Take(7), p => Assert.True(p.listCards[^1].IsFace));
        Assert.Empty(game.CardContainers[11].listCards);
        Assert.Equal(0, game.Move_Count);
        // The same Escape that only landed the cards during the deal now leaves for the home
        // scene.
        host.Key(Key.Escape);
        host.Step(3);
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
    }

    /// <summary>
    /// The second row gives 1920 / 2400 = 0.8 for the table, and the vertical step shrinks with it:
    /// 0.3 * 0.8 = 0.24. The interface shrinks less, to 0.85, so it must not simply take over the
    /// table's scale.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 0.3f)]
    [InlineData(1080, 2400, 0.8f, 0.24f)]
    public void Tall_screens_shrink_the_table_and_its_steps(int width, int height, float scale, float dv)
    {
        GameScene(width, height);
        var game = GamePlay.Instance;
        Assert.Equal(scale, game.scale, 3);
        Assert.Equal(dv, game.Distance_Vertical, 3);
        Assert.Equal(scale, game.Container.LocalScale.X, 3);
        Assert.Equal(scale < 1 ? 0.85f : 1f, game.UiRect.LocalScale.X, 3);
    }
}
