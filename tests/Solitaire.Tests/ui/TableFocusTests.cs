/*
 * Plays the table by keyboard alone: moving the focus between piles, choosing how many cards to
 * take, and holding, dropping or returning them. TableFocus keeps the focused pile and depth,
 * KeyboardFocus tells whether the focus is shown and on the table, and GamePlay holds the cards
 * and makes the move. Tests set the starting pile through FocusOn, then press keys. After a move
 * they step until Islock clears, because piles, score and positions are settled only then.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class TableFocusTests
{
    private static GamePlay Game => GamePlay.Instance;

    private static TableFocus Focus => Game.Owner.GetComponent<TableFocus>()!;

    private static KeyboardFocus Keys => Game.Owner.GetComponent<KeyboardFocus>()!;

    /// <summary>
    /// One card in each of the seven columns, so a focus move is never mixed with a choice of
    /// depth.
    /// </summary>
    private static readonly string[] OneCardEach = ["KS", "QH", "JC", "TD", "9S", "8H", "7C"];

    /// <summary>
    /// The hand mode goes into the store before the table is built, since the layout is chosen on
    /// entering the scene.
    /// </summary>
    private static HeadlessHost Table(string[] columns, string[]? foundations = null, string waste = "", string stock = "",
        bool leftHand = false, int width = 1080, int height = 1920)
    {
        var store = MemoryStore.AfterTutorial();
        store.SetInt(LocalStore.LS_HandMode, leftHand ? 1 : 0);
        return TableSetup.Game(columns, foundations, waste, stock, store, width, height);
    }

    /// <summary>Shows the focus on a pile: the first key only shows it, where it is.</summary>
    private static void FocusOn(HeadlessHost host, int pile, int depth = 1)
    {
        Focus.Pile = pile;
        Focus.Depth = depth;
        // Tab is pressed only while the focus is hidden. With the focus shown it would move on to
        // the buttons and leave the table.
        if (!Keys.IsShown)
            host.Key(Key.Tab);
        Assert.True(Keys.OnTable);
        Assert.Equal(pile, Focus.Pile);
    }

    // Right hand: foundations over columns 1 to 4, the waste over column 5, the stock over column 7; the left hand mirrors them.
    [Theory]
    [InlineData(false, 1920, 1080, CardHide.StockCol, Key.Left, 11)]
    [InlineData(false, 1080, 1920, CardHide.StockCol, Key.Left, 11)]
    [InlineData(false, 1080, 1920, 11, Key.Left, 10)]
    [InlineData(false, 1080, 1920, 7, Key.Down, 0)]
    [InlineData(false, 1080, 1920, 0, Key.Up, 7)]
    [InlineData(false, 1080, 1920, 0, Key.Left, 0)]
    [InlineData(false, 1080, 1920, 6, Key.Up, CardHide.StockCol)]
    [InlineData(false, 1920, 1080, 3, Key.Right, 4)]
    [InlineData(true, 1080, 1920, CardHide.StockCol, Key.Right, 11)]
    [InlineData(true, 1920, 1080, CardHide.StockCol, Key.Right, 11)]
    [InlineData(true, 1080, 1920, 0, Key.Up, CardHide.StockCol)]
    [InlineData(true, 1080, 1920, 6, Key.Up, 10)]
    [InlineData(true, 1920, 1080, 10, Key.Left, 9)]
    public void An_arrow_takes_the_focus_to_the_nearest_pile_that_way(bool leftHand, int width, int height, int from, Key key, int to)
    {
        // Piles 0 to 6 are the columns, 7 to 10 the foundations and 11 the waste. Where no pile
        // lies that way the focus stays, as with Left from column 0.
        var host = Table(OneCardEach, leftHand: leftHand, width: width, height: height);
        FocusOn(host, from);
        host.Key(key);
        Assert.Equal(to, Focus.Pile);
    }

    [Fact]
    public void Up_and_Down_choose_how_much_of_the_run_Enter_moves_it_with_a_drags_score()
    {
        // A card left in the stock keeps the table from being stuck, which would take the score away.
        var host = Table(["_2C KS QH JC", ""], stock: "4D");
        // The depth starts at 1, just JC. Up twice makes it 3, Down 2 and Up 3 again, which is the
        // whole run from KS; the face-down 2C below is not part of it.
        FocusOn(host, 0);
        host.Key(Key.Up);
        host.Key(Key.Up);
        Assert.Equal(3, Focus.Depth);
        host.Key(Key.Down);
        Assert.Equal(2, Focus.Depth);
        host.Key(Key.Up);
        host.Key(Key.Enter);
        Assert.True(Game.IsHeldByKeys);
        Assert.Equal(["KS", "QH", "JC"], Game.listMove.Select(v => TableSetup.Name(v.Card.CardId)));
        host.Key(Key.Right);
        // The cards ride with the focus, over the pile they would go to.
        Assert.True(TableSetup.View("KS").Owner.Position.Y < Game.CardContainers[1].Owner.Position.Y);
        // The first Enter picked the cards up; this one puts them down on the focused pile.
        host.Key(Key.Enter);
        host.StepUntil(() => !Game.Islock);

        Assert.Equal("KS QH JC", TableSetup.Pile(1));
        // The card left behind has been turned face up, as its name no longer has the underscore.
        Assert.Equal("2C", TableSetup.Pile(0));
        // A king dragged to an empty column scores 5, where a tap scores nothing.
        Assert.Equal(5, Game.Score);
        Assert.Equal(1, Game.Move_Count);
        // After the move the focus is back to a single card.
        Assert.Equal(1, Focus.Depth);
    }

    /// <summary>
    /// Each row gives the reason, the source pile, the number of cards and the target pile. In the
    /// first, 3H and 2S are held over AH 2H: 3H alone would fit, but two cards may not go to a
    /// foundation together.
    /// </summary>
    public static TheoryData<string, int, int, int> Refusals => new()
    {
        { "a run onto a foundation that takes its first card", 0, 2, 7 },
        { "a card onto a column that does not take it", 1, 1, 0 },
        { "a card onto its own pile", 1, 1, 1 },
        { "a card onto the stock", 1, 1, CardHide.StockCol },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Cards_put_down_where_a_drop_is_refused_go_back_with_its_message(string why, int source, int depth, int target)
    {
        var host = Table(["_9D 3H 2S", "5C", ""], ["AH 2H", "", "", ""], stock: "4D");
        FocusOn(host, source, depth);
        host.Key(Key.Enter);
        // The target is set directly and not by arrows, so a row can name any pile wherever it
        // lies.
        Focus.Pile = target;
        host.Key(Key.Enter);
        host.StepUntil(() => !Game.Islock);

        Assert.Equal(Texts.IllegalDrop.Value, Game.toast.txtMess.Text);
        // The row's reason is the failure message, so a failing case can be told from the others.
        Assert.True(Game.toast.txtMess.Owner.ActiveSelf, why);
        Assert.Equal("_9D 3H 2S", TableSetup.Pile(0));
        Assert.Equal("5C", TableSetup.Pile(1));
        Assert.Equal(0, Game.Move_Count);
        Assert.False(Game.IsHeldByKeys);
        // Each card must be back at the exact place of its column and index; a card left where it
        // was held would show here.
        Assert.All(Game.CardContainers.SelectMany(p => p.listCards), v => Assert.Equal(Game.CardContainers[v.Col].GetPositionCard(v.Index), v.Owner.Position));
    }

    [Fact]
    public void Esc_puts_the_held_cards_back_without_a_message_and_leaves_the_table_where_it_was()
    {
        var host = Table(["_9D 3H 2S", "5C", ""], stock: "4D");
        FocusOn(host, 1);
        host.Key(Key.Enter);
        // The cards are carried over column 0 first, so going back means a real return and not
        // just letting go.
        host.Key(Key.Left);
        host.Key(Key.Escape);
        host.StepUntil(() => !Game.Islock);

        Assert.False(Game.IsHeldByKeys);
        Assert.False(Game.toast.txtMess.Owner.ActiveSelf);
        // With cards in hand Escape only returns them; the game scene stays loaded.
        Assert.Equal(SceneNames.GamePlay, host.Scene.Name);
        Assert.Equal("5C", TableSetup.Pile(1));
        Assert.Equal(Game.CardContainers[1].GetPositionCard(0), TableSetup.View("5C").Owner.Position);
        Assert.Equal(0, Game.Move_Count);
    }

    [Fact]
    public void F_sends_the_focused_top_card_to_its_foundation_and_a_card_none_takes_shakes()
    {
        var host = Table(["_9D 3H 2S", "5C"], ["AH 2H", "", "", ""], waste: "AS", stock: "4D");
        FocusOn(host, 11);
        host.Key(Key.F);
        host.StepUntil(() => !Game.Islock);
        // AS goes to pile 8, the first empty foundation, because pile 7 already holds the hearts.
        Assert.Equal("AS", TableSetup.Pile(8));
        Assert.Equal(10, Game.Score);

        // Cleared so that the failure sound found below can only come from the second F.
        host.Sound.Played.Clear();
        FocusOn(host, 1);
        host.Key(Key.F);
        host.StepUntil(() => !Game.Islock);
        Assert.Equal("5C", TableSetup.Pile(1));
        Assert.Contains("Sounds/sfx_card_fail", host.Sound.Played);
        // The count is still the 1 from AS; the refused 5C adds no move.
        Assert.Equal(1, Game.Move_Count);
    }

    [Theory]
    [InlineData("a click")]
    [InlineData("Tab to the buttons")]
    public void Cards_held_when_the_focus_leaves_the_table_go_back(string how)
    {
        var host = Table(["_9D 3H 2S", "5C", ""], stock: "4D");
        FocusOn(host, 1);
        host.Key(Key.Enter);
        host.Key(Key.Left);
        // Both ways take the focus off the table while 5C is held over column 0, and both must
        // send it back to column 1.
        if (how == "a click")
            host.Tap(new Vector2(0f, -3.5f));
        else
            host.Key(Key.Tab);
        host.StepUntil(() => !Game.Islock);

        Assert.False(Game.IsHeldByKeys);
        Assert.Equal(Game.CardContainers[1].GetPositionCard(0), TableSetup.View("5C").Owner.Position);
        Assert.Equal(0, Game.Move_Count);
    }

    [Fact]
    public void A_press_of_the_pointer_hides_the_focus_until_the_next_key_which_only_shows_it()
    {
        var host = Table(OneCardEach);
        FocusOn(host, 3);
        Assert.True(Focus.ring.IsShown);

        host.Tap(new Vector2(0f, -3.5f));
        Assert.False(Focus.ring.IsShown);
        Assert.False(Keys.IsShown);

        // This first key only brings the ring back on pile 3; the second Right moves it to 4.
        host.Key(Key.Right);
        Assert.True(Focus.ring.IsShown);
        Assert.Equal(3, Focus.Pile);
        host.Key(Key.Right);
        Assert.Equal(4, Focus.Pile);
    }

    [Fact]
    public void Enter_on_the_stock_draws_as_Space_does()
    {
        // 2S is listed last and so lies on top: Enter draws it first, and Space then adds AS.
        var host = Table(OneCardEach, stock: "AS 2S");
        FocusOn(host, CardHide.StockCol);
        host.Key(Key.Enter);
        host.StepUntil(() => !Game.Islock);
        Assert.Equal("2S", TableSetup.Pile(11));
        host.Key(Key.Space);
        host.StepUntil(() => !Game.Islock);
        Assert.Equal("2S AS", TableSetup.Pile(11));
    }

    [Fact]
    public void A_focus_at_rest_and_cards_held_at_rest_leave_the_picture_unchanged()
    {
        var host = Table(["_9D 3H 2S", "5C", ""], stock: "4D");
        FocusOn(host, 1);
        host.Key(Key.Enter);
        host.Key(Key.Left);
        // Right after the match clock's tick, so that its next one is half a second away.
        var time = Game.txtTime.Text;
        // Waits for the clock's text to change, within a limit of 120, so the clock's own repaint
        // stays out of the frames compared below.
        host.StepUntil(() => Game.txtTime.Text != time, 120);
        host.Step(2);
        var version = host.Runtime.Version;
        host.Step(20);
        // An unchanged version over 20 frames means that neither the ring nor the held card asks
        // for a repaint while nothing moves.
        Assert.Equal(version, host.Runtime.Version);
    }
}
