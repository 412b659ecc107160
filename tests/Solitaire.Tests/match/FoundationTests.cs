using Solitaire.Tests.Host;

namespace Solitaire.Tests.match;

public class FoundationTests
{
    private static GamePlay Game => GamePlay.Instance;

    // Keeps the stuck-table check away: a table with an empty stock and waste may end before its safe cards go up.
    private const string Stock = "9D";

    [Theory]
    // A waste ace, and a column top onto its suit, turning up the card beneath.
    [InlineData("", "7H AD", "AD", 7, "AD", 1)]
    [InlineData("_KS 2H", "", "2H", 8, "AH 2H", 1)]
    // No foundation takes it; a card under another; a face-down card; a card already up.
    [InlineData("3S 2D", "", "2D", 7, "", 0)]
    [InlineData("2H 9C", "", "2H", 8, "AH", 0)]
    [InlineData("_2H 9C", "", "2H", 8, "AH", 0)]
    [InlineData("", "", "AH", 8, "AH", 0)]
    public void A_right_click_sends_a_top_card_to_its_foundation_and_nothing_else(string column, string waste, string card,
        int foundation, string expected, int moves)
    {
        var host = TableSetup.Game(new[] { column, "KD" }, new[] { "", "AH", "", "" }, waste, Stock);
        host.RightClick(MoveTests.At(card));
        host.Step(30);

        Assert.Equal(expected, TableSetup.Pile(foundation));
        Assert.Equal(moves, Game.Move_Count);
        Assert.Equal(10 * moves, Game.Score);
        Assert.False(Game.Islock);
        if (column == "_KS 2H")
            Assert.Equal("KS", TableSetup.Pile(0));
    }

    [Fact]
    public void A_face_up_card_that_cannot_go_shakes_and_a_busy_table_sends_nothing()
    {
        var host = TableSetup.Game(new[] { "3S 2D", "KD" }, stock: Stock);
        host.RightClick(MoveTests.At("2D"));
        Assert.Contains("Sounds/sfx_card_fail", host.Sound.Played);
        host.Step(60);

        TableSetup.Arrange(Game, new[] { "AD" }, new[] { "", "", "", "" }, "", Stock);
        Game.Islock = true;
        Assert.False(Game.SendToFoundation(TableSetup.Id("AD")));
        Game.Islock = false;
        Assert.True(Game.SendToFoundation(TableSetup.Id("AD")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_option_on_every_safe_card_goes_up_after_a_move_each_a_move_of_its_own_and_undo_takes_back_the_last(bool on)
    {
        // After the player's move: AD, then 2S (the red foundations are no obstacle to a two), then 2D; 3S waits
        // for the hearts, as a red three might still need it.
        var host = TableSetup.Game(new[] { "_KS 5H", "6C", "AD", "3S 2S", "2D" }, new[] { "AS", "AC", "", "" }, stock: Stock);
        GameManager.Instance.OpenSafeMoves(on);
        host.Tap(MoveTests.At("5H"));
        host.Step(120);

        if (!on)
        {
            Assert.Equal((1, "AD", "3S 2S"), (Game.Move_Count, TableSetup.Pile(2), TableSetup.Pile(3)));
            return;
        }
        Assert.Equal(("AS 2S", "AD 2D", "3S", ""), (TableSetup.Pile(7), TableSetup.Pile(9), TableSetup.Pile(3), TableSetup.Pile(4)));
        Assert.Equal(4, Game.Move_Count);
        Assert.Equal(5 + 3 * 10, Game.Score);
        Game.ChangeUndo(1);
        Game.OnReturn();
        host.Step(60);
        Assert.Equal(("AD", "2D"), (TableSetup.Pile(9), TableSetup.Pile(4)));
    }

    [Fact]
    public void A_fresh_deal_stays_untouched_with_the_option_on_though_an_ace_lies_on_top()
    {
        var acesOnTop = 0;
        for (var seed = 1; seed <= 10; seed++)
        {
            var store = MemoryStore.AfterTutorial();
            store.SetInt(LocalStore.LS_SafeMoves, 1);
            var host = GameHost.Create(store: store, random: new SeededRandom(seed)).Load(SceneNames.GamePlayIndex);
            host.StepSeconds(4);
            acesOnTop += Game.CardContainers.Take(7).Count(p => p.GetCardTop()!.Card.CardRank == CardRank.Ace);
            Assert.Equal(0, Game.Move_Count);
            Assert.False(Statistics.IsGameStarted);
        }
        Assert.True(acesOnTop > 0);
    }

    [Fact]
    public void A_safe_card_drawn_from_the_stock_goes_up()
    {
        var host = TableSetup.Game(new[] { "KD" }, stock: "9D AH");
        GameManager.Instance.OpenSafeMoves(true);
        Game.CardHide.Onclicked();
        host.Step(60);

        Assert.Equal("AH", TableSetup.Pile(7));
        Assert.Equal("", TableSetup.Pile(11));
    }
}
