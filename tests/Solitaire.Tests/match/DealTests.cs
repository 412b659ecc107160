/*
 * Runs the game scene's opening deal in a headless host and checks the finished table, the lock
 * that holds while cards are dealt, and the scaling on tall screens. Loading the scene starts the
 * deal by itself, so the tests choose their moment by stepping seconds and then read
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
        // Islock must be set 0.6 seconds in and released by 3.6 seconds, when the deal is over.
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
            // Take(k) leaves out the last of the k + 1 cards, the one lying face up.
            Assert.All(column.Take(k), c => Assert.False(c.IsFace));
        }
        Assert.All(game.CardContainers.Skip(7), p => Assert.Empty(p.listCards));
        Assert.Equal(24, game.CardHide.listCards.Count);
        Assert.All(game.CardHide.listCards, c => Assert.False(c.Owner.ActiveSelf));
        Assert.Same(game.listCardItem[51], game.CardHide.listCards[^1]);
    }

    [Fact]
    public void Input_is_ignored_while_dealing()
    {
        var host = GameScene();
        var game = GamePlay.Instance;
        // At 1.5 seconds the deal is under way; the final check that fewer than 28 cards had
        // landed proves it.
        host.StepSeconds(1.5);
        var columnsBefore = game.CardContainers.Take(7).Sum(p => p.listCards.Count);
        game.CardHide.Onclicked();
        game.OnReplay();
        var stockTarget = game.CardHide.Owner.Position;
        host.Tap(new System.Numerics.Vector2(stockTarget.X, stockTarget.Y));

        // Container 11 staying empty shows that neither the direct call nor the tap drew a card
        // from the stock.
        Assert.Empty(game.CardContainers[11].listCards);
        Assert.True(game.Islock);
        host.StepSeconds(2.5);
        Assert.Equal(28, game.CardContainers.Take(7).Sum(p => p.listCards.Count));
        Assert.True(columnsBefore < 28);
    }

    [Theory]
    [InlineData(1080, 1920, 1f, 0.3f)]
    [InlineData(1080, 2400, 0.8f, 0.24f)]
    public void Tall_screens_shrink_the_table_and_its_steps(int width, int height, float scale, float dv)
    {
        GameScene(width, height);
        var game = GamePlay.Instance;
        // The scale is 1920 / 2400 = 0.8, and the vertical step shrinks with it: 0.3 * 0.8 = 0.24.
        // UiRect instead drops to a fixed 0.85 on the tall screen.
        Assert.Equal(scale, game.scale, 3);
        Assert.Equal(dv, game.Distance_Vertical, 3);
        Assert.Equal(scale, game.Container.LocalScale.X, 3);
        Assert.Equal(scale < 1 ? 0.85f : 1f, game.UiRect.LocalScale.X, 3);
    }
}
