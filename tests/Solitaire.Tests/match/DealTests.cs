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
            Assert.All(column.Take(k), c => Assert.False(c.IsFace));
        }
        Assert.All(game.CardContainers.Skip(7), p => Assert.Empty(p.listCards));
        Assert.Equal(24, game.CardHide.listCards.Count);
        Assert.All(game.CardHide.listCards, c => Assert.False(c.Owner.ActiveSelf));
        Assert.Same(game.listCardItem[51], game.CardHide.listCards[^1]);
    }
}
