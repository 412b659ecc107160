/*
 * Plays short hands on a headless table and checks what undo gives back: the cards with their
 * order and facing, and the number of undos left. Most tests lay out named piles through Table,
 * make a move, step frames until the cards land, call OnReturn and compare the piles as strings.
 * The last test plays a seeded deal from a store and undoes with Ctrl+Z. Game is a singleton, so a
 * host has to exist before it is used.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.match;

public class UndoTests
{
    private static GamePlay Game => GamePlay.Instance;

    private static HeadlessHost Table(string[] columns, string[]? foundations = null, string waste = "", string stock = "")
    {
        var host = TableSetup.Game(columns, foundations, waste, stock);
        Game.ChangeUndo(3);
        return host;
    }

    [Fact]
    public void Undoing_a_move_that_turned_a_card_turns_it_back_down_and_only_one_step_can_be_undone()
    {
        // In pile strings the last card is the top one and an underscore marks a face-down card,
        // so 5H covers a hidden king.
        var host = Table(new[] { "_KS 5H", "6C" }, stock: MoveTests.LiveStock);
        host.Tap(MoveTests.At("5H"));
        host.Step(30);
        // The score is read after the move, so the check below shows that undo keeps it and leaves
        // the move count at 1.
        var score = Game.Score;

        Game.OnReturn();
        host.Step(30);
        Assert.Equal("_KS 5H", TableSetup.Pile(0));
        Assert.Equal("6C", TableSetup.Pile(1));
        Assert.Equal(2, Game.Undo);
        Assert.Equal((score, 1), (Game.Score, Game.Move_Count));

        // Clearing the sounds isolates the second call, which finds no step to take back: it plays
        // the select sound and uses up no undo.
        host.Sound.Played.Clear();
        Game.OnReturn();
        host.Step(30);
        Assert.Equal(2, Game.Undo);
        Assert.Equal(new[] { "Sounds/sfx_ui_select" }, host.Sound.Played);
    }

    [Fact]
    public void Undoing_a_draw_of_three_puts_the_cards_back_in_their_order()
    {
        var host = Table(new[] { "KS" }, stock: "2C 3C 4C 5C 6C");
        GameManager.Instance.IsDrawMode3 = true;
        Game.CardHide.Onclicked();
        host.Step(10);
        // Draws come off the end of the stock: 6C, then 5C, then 4C, which ends on top of the
        // waste. Drawing again after the undo gives the same three only if the stock order was
        // restored.
        Assert.Equal("6C 5C 4C", TableSetup.Pile(11));

        Game.OnReturn();
        host.Step(10);
        Assert.Equal("", TableSetup.Pile(11));
        Assert.Equal("_2C _3C _4C _5C _6C", TableSetup.Pile(CardHide.StockCol));
        Game.CardHide.Onclicked();
        host.Step(10);
        Assert.Equal("6C 5C 4C", TableSetup.Pile(11));
    }

    [Fact]
    public void Undoing_a_waste_card_tapped_onto_a_foundation_returns_it_to_the_top_of_the_waste()
    {
        var host = Table(new[] { "KS" }, waste: "9C AH");
        host.Tap(MoveTests.At("AH"));
        host.Step(20);
        Game.OnReturn();
        host.Step(20);
        Assert.Equal("9C AH", TableSetup.Pile(11));
        Assert.Equal("", TableSetup.Pile(7));
    }

    [Fact]
    public void A_draw_whose_cards_were_turned_back_into_the_stock_cannot_be_undone()
    {
        var host = Table(new[] { "KS", "_5D 9H", "TS" }, stock: "2C");
        Game.CardHide.Onclicked();
        host.Step(10);
        // The only stock card is already on the waste, so this second click turns the waste back
        // over instead of drawing.
        Game.CardHide.Onclicked();
        host.Step(10);
        Game.OnReturn();
        host.Step(10);
        Assert.Equal("_2C", TableSetup.Pile(CardHide.StockCol));
        Assert.Equal(3, Game.Undo);
    }

    [Fact]
    public void Undo_is_ignored_while_cards_fly()
    {
        var host = Table(new[] { "KS" }, stock: "2C 3C");
        Game.CardHide.Onclicked();
        // No frame is stepped after the click, so 3C is still in flight: the draw finishes and the
        // count stays at 3.
        Game.OnReturn();
        host.Step(10);
        Assert.Equal("3C", TableSetup.Pile(11));
        Assert.Equal(3, Game.Undo);
    }
    [Theory]
    [InlineData(true, 1.5)]
    [InlineData(true, 1.75)]
    [InlineData(true, 2.0)]
    [InlineData(false, 1.5)]
    [InlineData(false, 2.0)]
    public void Ctrl_Z_a_while_after_each_of_several_stock_taps_takes_back_that_draw(bool drawThree, double wait)
    {
        var store = MemoryStore.AfterTutorial();
        store.SetInt(LocalStore.LS_DrawMode, drawThree ? 1 : 0);
        store.SetInt(LocalStore.LS_Undo, 20);
        var host = GameHost.Create(random: new SeededRandom(5), store: store).Load(SceneNames.GamePlayIndex);
        host.StepSeconds(4);
        var stock = ui.PopupHost.Centre(Game.CardHide);
        for (var draw = 0; draw < 5; draw++)
        {
            // Both piles are recorded before each draw, because a card left on the waste by the
            // previous round changes the starting point.
            var waste = TableSetup.Pile(11);
            var left = TableSetup.Pile(CardHide.StockCol);
            host.Tap(stock);
            host.StepSeconds(wait);
            Assert.NotEqual(waste, TableSetup.Pile(11));

            host.Key(Solitaire.Engine.Key.Z, control: true);
            host.StepSeconds(0.5);

            Assert.Equal((waste, left), (TableSetup.Pile(11), TableSetup.Pile(CardHide.StockCol)));
            // The next draw keeps the undone one on the waste.
            host.Tap(stock);
            host.StepSeconds(0.5);
        }
    }
}
