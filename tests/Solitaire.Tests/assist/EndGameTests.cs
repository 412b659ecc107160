/*
 * Brings matches to their end on laid-out tables and checks what follows: the saved win count and
 * scores, the analytics sends, the popups and the scene reached. A test lays out a table that is
 * one or a few actions from its end, acts by tap, drag or button, then steps the headless host so
 * that flights, messages and popups can run before it looks. The tests of a win share Won, which
 * differs by store, services and store page. The table is reached through a static instance, so a
 * host must have loaded it first.
 */
using Solitaire.Tests.Host;
using Solitaire.Tests.ui;

namespace Solitaire.Tests.assist;

public class EndGameTests
{
    /// <summary>
    /// Read afresh at each use, so after a replay or a scene load the tests see the current table
    /// and not one kept from before.
    /// </summary>
    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// A suit as the table setup reads it: cards parted by spaces, bottom card first, T for the
    /// ten.
    /// </summary>
    private const string Spades = "AS 2S 3S 4S 5S 6S 7S 8S 9S TS JS QS KS";
    private const string Hearts = "AH 2H 3H 4H 5H 6H 7H 8H 9H TH JH QH KH";
    private const string Diamonds = "AD 2D 3D 4D 5D 6D 7D 8D 9D TD JD QD KD";

    /// <summary>
    /// The win being played raises the counter first, so a row with 2 wins before is judged as the
    /// third win. The counter stops at 5: the rows with 4 and 5 before both end on 5, and neither
    /// asks for a rating.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "event Win_First_Time", "track k3vq7p" }, true)]
    [InlineData(2, new[] { "event Win_3rd_Times", "track m9ra2d" }, false)]
    [InlineData(3, new string[0], true)]
    [InlineData(4, new string[0], false)]
    [InlineData(5, new string[0], false)]
    public void The_last_king_wins_and_the_win_counter_decides_events_and_the_rate_popup(int winsBefore, string[] sends, bool rate)
    {
        var store = new MemoryStore();
        store.SetInt(LocalStore.LS_Win_Count, winsBefore);
        var sdks = new TestSdks();
        var host = Won(store, sdks, StorePage);

        Assert.False(Game.IsPlaying);
        Assert.Equal(Math.Min(winsBefore + 1, 5), store.GetInt(LocalStore.LS_Win_Count));
        // Compares the whole list in order, so an extra send fails the test as much as a missing
        // one. The rows with no sends prove that those wins report nothing.
        Assert.Equal(sends, sdks.Analytics.Sends);
        // The score is shown alone; the rating is asked on the way out.
        Assert.False(Game.popupRate.Owner.ActiveSelf);
        Assert.True(Game.popupWin.Owner.ActiveSelf);
        // The 40 points given in Won and the 10 for the king's move to its foundation make 50,
        // which must be both the high score and the first entry of the ranking.
        Assert.Equal("50", LocalStore.HighScore().ToString());
        Assert.Equal(50, LocalStore.GetTopRank()[0]);
        // A finished match must not be offered for continuing.
        Assert.False(LocalStore.GetContinue());
        host.Press(Game.popupWin.buttonHome);
        host.Step(2);
        Assert.Equal(rate, Game.popupRate.Owner.ActiveSelf);
    }

    private const string StorePage = "https://store.test/solitaire";

    /// <summary>A match won by tapping the last king onto its foundation, with 50 points, and the store page given.</summary>
    private static HeadlessHost Won(MemoryStore store, TestSdks? sdks, string? storePage)
    {
        // Three suits are complete and clubs lack only the king, so a single tap ends the match.
        // The suits may lie on any foundation, so clubs come last here.
        var host = TableSetup.Game(new[] { "KC" }, new[] { Spades, Hearts, Diamonds, "AC 2C 3C 4C 5C 6C 7C 8C 9C TC JC QC" },
            store: store, sdks: sdks);
        // Set before the win, because whether a rating is asked depends on it; null stands for no
        // store page.
        Bridge.Instance.StorePage = storePage;
        // Must come before the tap, since the win records the score as it stands at that moment.
        Game.ChangeScore(40);
        host.Tap(match.MoveTests.At("KC"));
        host.Step(30);
        return host;
    }

    /// <summary>
    /// The buttons are given as functions because the popups exist only after a host has loaded the
    /// table, which is later than this data is built.
    /// </summary>
    public static TheoryData<string, Func<PopupWin, Solitaire.Engine.Button>, Func<PopupRate, Solitaire.Engine.Button>, bool> WaysOut => new()
    {
        { "Next Game, then Rate", w => w.buttonReplay, r => r.buttonRate, true },
        { "Next Game, then Later", w => w.buttonReplay, r => r.buttonExit, true },
        { "Home, then Rate", w => w.buttonHome, r => r.buttonRate, false },
        { "Home, then Later", w => w.buttonHome, r => r.buttonExit, false },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void With_a_store_page_the_first_win_asks_for_a_rating_as_the_player_leaves_and_then_goes_the_way_chosen(string way,
        Func<PopupWin, Solitaire.Engine.Button> leave, Func<PopupRate, Solitaire.Engine.Button> answer, bool nextGame)
    {
        // An empty store makes this the first win, one of the counts at which a rating is asked.
        var host = Won(new MemoryStore(), null, StorePage);

        host.Press(leave(Game.popupWin));
        host.Step(2);

        Assert.False(Game.popupWin.Owner.ActiveSelf);
        Assert.True(Game.popupRate.Owner.ActiveSelf, way);
        // The way chosen is held back until the rating is answered: the scene has not changed and
        // no new match has begun.
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
        Assert.False(Game.IsPlaying);

        host.Press(answer(Game.popupRate));
        // Leaves time for the scene change and, after Next Game, for the new deal to finish, so
        // that IsPlaying can be true again.
        host.StepSeconds(4);

        Assert.False(Game.popupRate.Owner.ActiveSelf);
        Assert.Equal(nextGame ? SceneNames.GamePlayIndex : SceneNames.Home, host.Scene.BuildIndex);
        if (nextGame)
            Assert.True(GamePlay.Instance.IsPlaying);
        // Compares the button pressed with the rate button, so the row needs no extra flag. Rate
        // must open the store page once, and Later must open nothing.
        var rated = answer(Game.popupRate) == Game.popupRate.buttonRate;
        Assert.Equal(rated ? [StorePage] : [], host.Services.OpenedLinks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_store_page_no_win_asks_for_a_rating(bool byHome)
    {
        // Also a first win, so the missing store page alone keeps the popup away.
        var host = Won(new MemoryStore(), null, null);

        host.Press(byHome ? Game.popupWin.buttonHome : Game.popupWin.buttonReplay);
        host.Step(2);

        Assert.Equal(byHome ? SceneNames.Home : SceneNames.GamePlayIndex, host.Scene.BuildIndex);
        if (!byHome)
            Assert.False(Game.popupRate.Owner.ActiveSelf);
        Assert.Empty(host.Services.OpenedLinks);
    }

    [Fact]
    public void A_full_foundation_while_another_lacks_its_king_is_no_win()
    {
        // The king of hearts fills the second foundation while diamonds and clubs are still empty.
        // The stock has to leave a move open, because IsPlaying also turns false on a stuck table
        // and the last check could not tell that from a win.
        var host = TableSetup.Game(new[] { "KH" }, new[] { Spades, "AH 2H 3H 4H 5H 6H 7H 8H 9H TH JH QH", "", "" },
            stock: match.MoveTests.LiveStock);
        host.Tap(match.MoveTests.At("KH"));
        host.Step(30);
        Assert.True(Game.IsPlaying);
    }

    [Fact]
    public void Drawing_the_last_stock_card_onto_a_stuck_table_ends_the_match_with_the_message_then_the_lose_popup()
    {
        // The drawn 3 of clubs fits neither the king nor the 9, and the 9 does not fit the king.
        // With the stock then empty, no move is left.
        var host = TableSetup.Game(new[] { "KH", "9S" }, stock: "3C");
        Game.ChangeScore(25);
        Game.CardHide.Onclicked();
        host.Step(10);

        Assert.False(Game.IsPlaying);
        Assert.True(match.MoveTests.Showing(host, Texts.OutOfMove.Value));
        // The 25 points are lost with the match, both on the table and in the store.
        Assert.Equal(0, Game.Score);
        Assert.Equal("0", host.Store.GetString(LocalStore.LS_Score));
        Assert.False(Game.popupLose.Owner.ActiveSelf);
        // The popup follows the message after a pause: still hidden after the 10 steps above,
        // shown within a further 2.1 seconds.
        host.StepSeconds(2.1);
        Assert.True(Game.popupLose.Owner.ActiveSelf);
    }

    [Fact]
    public void The_end_of_a_match_waits_for_a_message_already_showing_and_still_brings_its_popup()
    {
        var host = TableSetup.Game(new[] { "KH", "9S" }, stock: "3C");
        // A 9 may not go on a king, so the drop is refused and its message is on screen when the
        // last card is drawn.
        host.Drag(match.MoveTests.At("9S"), match.MoveTests.At("KH"), 12);
        host.Step(10);
        Assert.True(match.MoveTests.Showing(host, Texts.IllegalDrop.Value));
        Game.CardHide.Onclicked();
        host.Step(10);
        // The match itself ends at once; only its message and popup wait their turn.
        Assert.False(Game.IsPlaying);

        host.StepUntil(() => match.MoveTests.Showing(host, Texts.OutOfMove.Value), 180);
        Assert.False(Game.popupLose.Owner.ActiveSelf);
        host.StepUntil(() => Game.popupLose.Owner.ActiveSelf, 180);
    }

    [Fact]
    public void A_card_the_last_match_took_off_a_foundation_does_not_hide_a_move_of_the_next_one()
    {
        // The red 2 may go down on the black 3, and that drag makes the table remember it as the
        // card last taken off a foundation.
        var host = TableSetup.Game(new[] { "3S" }, new[] { "AH 2H", "", "", "" }, stock: match.MoveTests.LiveStock);
        host.Drag(match.MoveTests.At("2H"), match.MoveTests.At("3S"), 12);
        host.Step(20);
        Assert.Equal(TableSetup.Id("2H"), Game.CardIdLastFromAce);

        // The replay asks for confirmation, so the new deal starts only with OnYes.
        Game.OnReplay();
        Game.popupConfirm.OnYes();
        host.StepSeconds(4);
        // The same 2 of hearts now has one move, to pile 7, the first foundation. Were it still
        // remembered from the last match, the search would leave it out and find the table stuck.
        TableSetup.Arrange(Game, new[] { "2H" }, new[] { "AH", "", "", "" }, "", "");

        Assert.Equal(new Dictionary<int, int> { [TableSetup.Id("2H")] = 7 }, Game.CheckIsConnectEndGame());
    }

    [Fact]
    public void Kings_alone_on_their_columns_with_nothing_left_to_draw_are_played_home_to_a_win()
    {
        const string clubs = "AC 2C 3C 4C 5C 6C 7C 8C 9C TC JC QC";
        // Keeps the first 12 of a suit's 13 cards, so its king is missing.
        string Queen(string suit) => string.Join(' ', suit.Split(' ').Take(12));
        var host = TableSetup.Game(new[] { "KS", "KC", "KD", "KH" }, new[] { Queen(Spades), clubs, Queen(Diamonds), Queen(Hearts) });
        // After each of these kings the others still stand alone on their columns. A search that
        // ignored lone kings would call the table stuck here, although they can go home.
        foreach (var king in new[] { "KS", "KC", "KD" })
        {
            host.Tap(match.MoveTests.At(king));
            host.Step(30);
            Assert.True(Game.IsPlaying, king);
            Assert.False(match.MoveTests.Showing(host, Texts.OutOfMove.Value));
        }
        host.Tap(match.MoveTests.At("KH"));
        host.Step(30);
        Assert.False(Game.IsPlaying);
        Assert.True(Game.popupWin.Owner.ActiveSelf);
    }

    /// <summary>
    /// The flag says what brings the end: a move, or a tap on the empty stock where no move exists.
    /// </summary>
    public static TheoryData<string[], bool> StuckWithoutStock => new()
    {
        // The move turns up the 2 of clubs and leaves nothing useful, with nothing left to draw.
        { new[] { "KH", "_2C 9S", "TD" }, true },
        { new[] { "KH", "9S" }, false },
    };

    [Theory]
    [MemberData(nameof(StuckWithoutStock))]
    public void With_stock_and_waste_empty_a_stuck_table_is_told_after_a_move_or_a_tap_on_the_empty_stock(string[] columns, bool byMove)
    {
        var host = TableSetup.Game(columns);
        // The black 9 goes onto the red 10, its only place, and the table is checked after that
        // move. In the other row nothing can move, so the tap on the stock has to start the check.
        if (byMove)
            host.Tap(match.MoveTests.At("9S"));
        else
            Game.CardHide.Onclicked();
        host.Step(20);

        Assert.False(Game.IsPlaying);
        Assert.True(match.MoveTests.Showing(host, Texts.OutOfMove.Value));
        host.StepSeconds(2.1);
        Assert.True(Game.popupLose.Owner.ActiveSelf);
    }
}
