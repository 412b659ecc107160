/*
 * Checks how the piles of the table hand over, place and draw cards, and how a single card view
 * shakes and stretches its shadow. Each test first lays out a table with TableSetup.Game, reaches
 * it through the shared GamePlay.Instance, then acts on a pile or card directly and compares
 * positions or pile texts. Piles go by index: columns from 0, foundations from 7, the waste at 11
 * and the stock at 12. In a pile text the last card is the top one and an underscore marks a
 * face-down card.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.cards;

public class TablePilesTests
{
    private static GamePlay Game => GamePlay.Instance;

    [Fact]
    public void Picked_up_cards_are_the_run_above_a_face_up_card_or_only_a_top_card()
    {
        TableSetup.Game(new[] { "_KS QH JC TD" }, new[] { "AS 2S", "", "", "" }, waste: "3C 9D");
        var column = Game.CardContainers[0];

        // In a column the run reaches from the touched card to the top, so QH brings JC and TD
        // along, while the face-down KS yields an empty list.
        Assert.Equal(new[] { "QH", "JC", "TD" }, column.GetListCardMove(TableSetup.View("QH")).Select(v => TableSetup.Name(v.Card.CardId)));
        // The run ends up frontmost, its top card last.
        Assert.Same(TableSetup.View("TD").Owner, TableSetup.View("TD").Owner.Parent!.Children[^1]);
        Assert.Empty(column.GetListCardMove(TableSetup.View("KS")));
        // Outside the columns only the top card can be lifted: 3C lies under 9D and AS under 2S,
        // so both give nothing.
        Assert.Single(Game.CardContainers[11].GetListCardMove(TableSetup.View("9D")));
        Assert.Empty(Game.CardContainers[11].GetListCardMove(TableSetup.View("3C")));
        Assert.Empty(Game.CardContainers[7].GetListCardMove(TableSetup.View("AS")));
    }

    [Fact]
    public void Column_spaces_face_down_cards_a_third_as_far_as_face_up_ones()
    {
        TableSetup.Game(new[] { "_KS _QH JC" });
        var column = Game.CardContainers[0];
        var p = column.Owner.Position;
        var dv = Game.Distance_Vertical;

        // With a vertical distance of 0.3 the two face-down cards take 0.1 each and JC takes 0.3,
        // so a fourth card would lie 0.5 below the column's origin.
        Assert.Equal(p.Y - (dv / 3 + dv / 3 + dv), column.GetPositionNextCard(3).Y, 4);
        Assert.Equal(p.Y - 2 * dv / 3, TableSetup.View("JC").Owner.Position.Y, 4);
    }

    [Theory]
    [InlineData("9D 3C", new[] { 0, 1 })]
    [InlineData("9D 3C 5S 7H 2D", new[] { 0, 0, 0, 1, 2 })]
    public void Waste_shows_at_most_three_cards_fanned_right(string waste, int[] slots)
    {
        TableSetup.Game(new string[7], waste: waste);
        var pile = Game.CardContainers[11];
        var p = pile.Owner.Position;
        // Of five cards the first three share slot 0, so what stays visible is 5S, 7H and 2D in
        // slots 0, 1 and 2.
        for (var i = 0; i < slots.Length; i++)
            Assert.Equal(p.X + Game.Distance_Horizontal * slots[i], pile.listCards[i].Owner.Position.X, 4);
        Assert.Equal(p.X + Game.Distance_Horizontal * 2, pile.GetPositionNextCard(pile.listCards.Count).X, 4);
    }

    [Fact]
    public void Draw_one_turns_the_top_stock_card_onto_the_waste_and_locks_the_table_during_its_flight()
    {
        var host = TableSetup.Game(new string[7], stock: "2C 3C 4C 5C");
        Game.CardHide.Onclicked();
        Assert.True(Game.Islock);
        // This second tap comes during the flight and has to be ignored; otherwise 4C would follow
        // 5C onto the waste.
        Game.CardHide.Onclicked();
        host.Step(8);

        Assert.False(Game.Islock);
        Assert.Equal("5C", TableSetup.Pile(11));
        Assert.Equal("_2C _3C _4C", TableSetup.Pile(CardHide.StockCol));
        Assert.Equal((11, 12), (Game.Col_ReTurn_Start, Game.Col_ReTurn_End));
        Assert.True(LocalStore.GetContinue(), "the draw saved the table");
    }

    [Fact]
    public void Draw_three_with_two_left_draws_both_and_empties_the_stock_picture()
    {
        var host = TableSetup.Game(new[] { "KS" }, stock: "2C 3C");
        GameManager.Instance.IsDrawMode3 = true;
        Game.CardHide.Onclicked();
        host.Step(8);

        // The top card leaves first, so 3C ends up under 2C.
        Assert.Equal("3C 2C", TableSetup.Pile(11));
        Assert.Empty(Game.CardHide.listCards);
        Assert.False(Game.CardHide.image.Owner.ActiveSelf);
    }

    [Fact]
    public void An_empty_stock_turns_the_waste_back_in_the_order_first_drawn()
    {
        // The last draw leaves a useful move, so the match goes on.
        var host = TableSetup.Game(new[] { "KS", "_5D 9H", "TS" }, stock: "2C 3C 4C");
        for (var i = 0; i < 3; i++)
        {
            Game.CardHide.Onclicked();
            host.Step(8);
        }
        // Turning the waste back must leave the undo record of the last draw as it was.
        var undoRecord = (Game.Col_ReTurn_Start, Game.Col_ReTurn_End);
        Game.CardHide.Onclicked();
        host.Step(8);

        Assert.Equal("", TableSetup.Pile(11));
        // The draws went 4C, 3C, 2C. Turning the pile over puts 4C on top again, so the next round
        // repeats the same order.
        Assert.Equal("_2C _3C _4C", TableSetup.Pile(CardHide.StockCol));
        Assert.Equal(undoRecord, (Game.Col_ReTurn_Start, Game.Col_ReTurn_End));
        Game.CardHide.Onclicked();
        host.Step(8);
        Assert.Equal("4C", TableSetup.Pile(11));
    }

    [Fact]
    public void Tapping_an_empty_stock_with_an_empty_waste_leaves_the_table_unlocked()
    {
        TableSetup.Game(new[] { "KS" });
        Game.CardHide.Onclicked();
        Assert.False(Game.Islock);
    }

    [Fact]
    public void Shake_passes_right_twice_and_left_once_then_settles_and_completes_once()
    {
        var host = TableSetup.Game(new[] { "KS" });
        var card = TableSetup.View("KS");
        var slot = card.Owner.Position.X;
        var completed = 0;
        card.EffectRing(() => completed++);
        var passes = new List<char>();
        var last = slot;
        // The cap of 120 frames ends the loop even if isRing never clears.
        for (var frame = 0; frame < 120 && card.isRing; frame++)
        {
            host.Step();
            var x = card.Owner.Position.X;
            // A pass counts only when the card crosses a bound outwards between two frames, so
            // lingering beyond it adds nothing.
            if (last <= card.right && x > card.right)
                passes.Add('R');
            if (last >= card.left && x < card.left)
                passes.Add('L');
            last = x;
        }

        Assert.Equal("RLR", new string(passes.ToArray()));
        Assert.Equal(1, completed);
        Assert.Equal(slot, card.Owner.Position.X, 4);
    }

    [Fact]
    public void Drag_shadow_stretches_over_the_run()
    {
        TableSetup.Game(new[] { "KS" });
        var card = TableSetup.View("KS");
        var h = card.Owner.Size.Y;
        var margin = card.imgShadow.Owner.Size.Y - h;
        card.OpenShaDow(4, true);
        // Four cards mean three more below the first, each adding h / 3.7: about 1.81 h plus the
        // margin.
        Assert.Equal(h * (1 + 3 / 3.7f) + margin, card.imgShadow.Owner.Size.Y, 4);
        Assert.True(card.shadow.ActiveSelf);
        card.OpenShaDow(1, false);
        Assert.Equal(h + margin, card.imgShadow.Owner.Size.Y, 4);
        Assert.False(card.shadow.ActiveSelf);
    }
}
