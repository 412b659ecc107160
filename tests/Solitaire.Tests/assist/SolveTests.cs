/*
 * Checks the solve button and the routine behind it, which sends the remaining cards to the
 * foundations by itself. CheckSolve decides whether the button shows; OnSolve then works in passes
 * over columns, waste and stock, spread over frames, so the tests step the host to watch it
 * between cards.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.assist;

public class SolveTests
{
    private static GamePlay Game => GamePlay.Instance;

    [Fact]
    public void All_tableau_cards_face_up_offers_the_solve_button_in_place_of_undo_and_hint()
    {
        // The king is face down, so the button stays hidden; the second table turns it up, and
        // cards left in the stock do not matter.
        TableSetup.Game(new[] { "_KS QH", "" }, stock: "2C");
        Game.CheckSolve();
        Assert.False(Game.btnSolve.Owner.ActiveSelf);

        TableSetup.Game(new[] { "KS QH", "" }, stock: "2C 3C");
        Game.CheckSolve();
        Assert.True(Game.btnSolve.Owner.ActiveSelf);
        Assert.False(Game.btnHint.Owner.ActiveSelf);
        Assert.False(Game.btnReturn.Owner.ActiveSelf);
    }

    [Fact]
    public void A_pass_takes_one_card_a_column_with_a_pause_after_each()
    {
        var host = TableSetup.Game(new[] { "6H", "5S" }, new[] { "AH 2H 3H 4H 5H", "AS 2S 3S 4S", "", "" });
        Game.IsPlaying = true;
        Game.OnSolve();
        // Two frames are enough for the 6 of hearts but fall within the pause before the 5 of
        // spades.
        host.Step(2);
        Assert.Equal("", TableSetup.Pile(0));
        Assert.Equal("5S", TableSetup.Pile(1));
        host.StepSeconds(0.05);
        Assert.Equal("", TableSetup.Pile(1));
        Assert.Equal(20, Game.Score);
    }

    [Fact]
    public void A_waste_card_that_slid_down_is_looked_at_in_the_next_pass()
    {
        var host = TableSetup.Game(new[] { "KH" }, new[] { "", "AC", "", "" }, waste: "2C 3C");
        Game.IsPlaying = true;
        Game.OnSolve();
        host.Step(2);
        // Taking the 2 moves the 3 into the place just looked at, so this pass misses it.
        Assert.Equal("3C", TableSetup.Pile(11));
        host.StepSeconds(0.07);
        Assert.Equal("", TableSetup.Pile(11));
        Assert.Equal("AC 2C 3C", TableSetup.Pile(8));
    }

    [Fact]
    public void The_routine_finishes_a_table_from_columns_waste_and_stock_and_wins()
    {
        var spades = "AS 2S 3S 4S 5S 6S 7S 8S 9S TS JS QS KS";
        var hearts = "AH 2H 3H 4H 5H 6H 7H 8H 9H TH JH QH KH";
        // The 7 of clubs in the stock blocks the 8 of clubs and all above it, so the routine must
        // reach the stock to finish.
        var host = TableSetup.Game(new[] { "KD QC JD TC 9D 8C 7D", "KC QD JC TD 9C" }, new[] { spades, hearts, "AD 2D 3D 4D 5D 6D", "AC 2C 3C 4C 5C 6C" },
            waste: "8D", stock: "7C");
        Game.IsPlaying = true;
        Game.OnSolve();
        host.StepUntil(() => !Game.IsPlaying, 600);
        host.Step(10);

        Assert.All(Enumerable.Range(7, 4), f => Assert.Equal(13, Game.CardContainers[f].listCards.Count));
        Assert.False(Game.Islock);
        // Twelve column cards, one from the waste and one from the stock, at 10 points a card.
        Assert.Equal(14 * 10, Game.Score);
    }
}
