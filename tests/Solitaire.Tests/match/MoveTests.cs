/*
 * Plays single moves with the pointer on small arranged tables and checks where the cards land,
 * what they score and what a refused move leaves behind. TableSetup.Game builds the table from
 * card names, At and AtPile turn cards and piles into points, and the host taps or drags there.
 * Stepping some frames afterwards lets the cards arrive before TableSetup.Pile reads the result.
 * Other test classes use At as well, so a change to its point affects them too.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.match;

public class MoveTests
{
    private static GamePlay Game => GamePlay.Instance;

    /// <summary>A point on the card's top strip, which stays visible under the cards laid on it.</summary>
    public static Vector2 At(string card)
    {
        // Position is the card's centre and y grows upwards, so adding half the height reaches the
        // top edge and 0.12 steps back inside. A card centred at y = 1 with height 2 is hit at
        // 1.88.
        var view = TableSetup.View(card).Owner;
        return new Vector2(view.Position.X, view.Position.Y + view.Size.Y / 2f - 0.12f);
    }

    private static Vector2 AtPile(int pile)
    {
        // Asks for the place of the card after the last one, which on an empty pile is its first
        // place.
        var p = Game.CardContainers[pile].GetPositionNextCard(Game.CardContainers[pile].listCards.Count);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Frames last a sixtieth of a second, so 9 are 150 ms and 15 are 250 ms. The limit between a
    /// tap and a hold has to lie between the two.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(15, false)]
    public void A_tap_held_150_ms_moves_and_one_held_250_ms_shakes(int heldFrames, bool moves)
    {
        var host = TableSetup.Game(new[] { "_KS 5H", "6C" });
        host.Tap(At("5H"), heldFrames);
        host.Step(60);

        Assert.Equal(moves ? "KS" : "_KS 5H", TableSetup.Pile(0));
        Assert.Equal(moves ? 1 : 0, Game.Move_Count);
        Assert.False(Game.Islock);
        if (!moves)
            Assert.Contains("Sounds/sfx_card_fail", host.Sound.Played);
    }

    // A stock card with a place to go, so that a small table is not stuck once its only move is made.
    public const string LiveStock = "AC";

    [Fact]
    public void A_tapped_card_that_turns_up_a_card_goes_to_the_column_and_scores()
    {
        var host = TableSetup.Game(new[] { "_KS 5H", "6C" }, stock: LiveStock);
        host.Tap(At("5H"));
        host.Step(30);

        Assert.Equal("KS", TableSetup.Pile(0));
        Assert.Equal("6C 5H", TableSetup.Pile(1));
        // The five points come with turning up the king.
        Assert.Equal(5, Game.Score);
        Assert.Equal("步数: 1", Game.txtMove.Text);
        Assert.Contains("Sounds/sfx_card_flip", host.Sound.Played);
        // The saved table separates piles with "|" and the ids in a pile with "_", so saved[1] is
        // the second column with its new card at the end.
        var saved = host.Store.GetString(LocalStore.LS_Map).Split('|');
        Assert.Equal($"{TableSetup.Id("6C")}_{TableSetup.Id("5H")}", saved[1]);
        Assert.Equal(1, host.Store.GetInt(LocalStore.LS_Move_Count));
    }

    [Fact]
    public void A_waste_ace_tapped_goes_to_the_first_foundation_and_a_seven_to_the_leftmost_fitting_column()
    {
        // Both black eights would take the seven, in columns 2 and 5, and the left one must win.
        // The empty columns further left must not attract it.
        var host = TableSetup.Game(new[] { "", "", "8S", "", "", "8C" }, waste: "7H AD", stock: LiveStock);
        host.Tap(At("AD"));
        host.Step(20);
        Assert.Equal("AD", TableSetup.Pile(7));
        Assert.Equal(10, Game.Score);
        // The seven can be tapped only now, after the ace above it has left the waste. It adds 5
        // points to the ace's 10.
        host.Tap(At("7H"));
        host.Step(20);
        Assert.Equal("8S 7H", TableSetup.Pile(2));
        Assert.Equal(15, Game.Score);
    }

    /// <summary>
    /// Both ways make the same move and uncover the same card, yet they score differently, so the
    /// two paths must not be given one shared score.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void A_king_dragged_to_an_empty_column_scores_5_and_tapped_there_scores_0(bool byDrag, int score)
    {
        var host = TableSetup.Game(new[] { "_2S KH", "" }, stock: LiveStock);
        if (byDrag)
            host.Drag(At("KH"), AtPile(1), 12);
        else
            host.Tap(At("KH"));
        host.Step(20);
        Assert.Equal("KH", TableSetup.Pile(1));
        Assert.Equal(score, Game.Score);
    }

    [Fact]
    public void An_illegal_drop_and_a_drop_on_the_own_pile_return_the_cards_with_the_message()
    {
        var host = TableSetup.Game(new[] { "_2S 9H", "5C" });
        // The exact position is kept because a returned card has to end precisely where it began,
        // not merely near its pile.
        var home = TableSetup.View("9H").Owner.Position;
        host.Drag(At("9H"), AtPile(1), 12);
        host.Step(10);
        Assert.Equal(home, TableSetup.View("9H").Owner.Position);
        // This drop ends a little below the start, still over the card's own pile. It must count
        // neither as a move nor as a tap.
        host.Drag(At("9H"), At("9H") + new Vector2(0.05f, -0.6f), 12);
        host.Step(10);

        Assert.Equal(home, TableSetup.View("9H").Owner.Position);
        Assert.Equal(0, Game.Move_Count);
        Assert.True(Showing(host, Texts.IllegalDrop.Value));
        Assert.False(Game.Islock);
    }

    /// <summary>
    /// Target 1 is the second column and 7 the first foundation. Each row fills only the pile it
    /// aims at.
    /// </summary>
    [Theory]
    [InlineData("TD", "", 1)] // a column of the same colour
    [InlineData("5C", "", 1)] // a column of the wrong rank
    [InlineData("", "AS", 7)] // a foundation of another suit
    public void Every_refused_drop_tells_the_same_english_message(string column, string foundation, int target)
    {
        var host = TableSetup.Game(new[] { "_2S 9H", column }, new[] { foundation, "", "", "" });
        Texts.Switch(Language.English);
        try
        {
            host.Drag(At("9H"), AtPile(target), 12);
            host.Step(10);
            Assert.Equal("_2S 9H", TableSetup.Pile(0));
            Assert.True(Showing(host, "That move is not allowed"));
        }
        finally
        {
            // The language is static and outlives the test. Other tests compare Chinese labels, so
            // it has to be switched back even when an assertion fails.
            Texts.Switch(Language.Chinese);
        }
    }

    [Fact]
    public void A_run_dropped_on_a_foundation_returns_and_the_next_tap_is_a_tap()
    {
        // The two of hearts alone would fit on the ace, which is why the foundation glows. It is
        // picked up with the ace of spades on top, though, and a foundation takes one card at a
        // time.
        var host = TableSetup.Game(new[] { "3S 2H AS", "KD" }, new[] { "AH", "", "", "" });
        host.PointerDown(At("2H"));
        host.PointerMove(AtPile(7), 12);
        Assert.True(TableSetup.View("AH").skLight.ActiveSelf);
        host.PointerUp();
        host.Step(10);
        Assert.Equal("3S 2H AS", TableSetup.Pile(0));
        // The refused target keeps no glow until the next press.
        Assert.False(TableSetup.View("AH").skLight.ActiveSelf);
        // A plain tap must work right after the refused drag, so no drag state may be left over.
        // The ace goes to pile 8 because hearts hold pile 7.
        host.Tap(At("AS"));
        host.Step(20);
        Assert.Equal("AS", TableSetup.Pile(8));
    }

    [Fact]
    public void Moving_a_foundation_card_down_costs_10_and_counts()
    {
        // The score starts at 0 and is not held there: taking the five back down leaves it at -10.
        var host = TableSetup.Game(new[] { "6C" }, new[] { "AH 2H 3H 4H 5H", "", "", "" }, stock: LiveStock);
        host.Drag(At("5H"), AtPile(0), 12);
        host.Step(20);
        Assert.Equal("6C 5H", TableSetup.Pile(0));
        Assert.Equal(-10, Game.Score);
        Assert.Equal(1, Game.Move_Count);
    }

    /// <summary>Whether a visible label of the scene reads the text.</summary>
    public static bool Showing(HeadlessHost host, string text) =>
        host.Scene.Roots[0].GetComponentsInChildren<TextLabel>().Any(l => l.Text == text && l.Owner.ActiveInHierarchy && l.DrawnAlpha > 0f);
}
