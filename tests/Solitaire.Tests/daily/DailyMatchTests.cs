/*
 * Plays daily matches from a prepared table to their win or loss and checks that the normal game
 * saved beforehand stays untouched. The constructor stores that normal game, Daily starts a match
 * with a given mission and replaces the dealt cards, and a tap, draw or clock step then brings
 * about the end. Missions are judged from the state of GamePlay, while the played date is held in
 * GameManager and its result goes into the month's attendance. Most waiting is done by stepping
 * the host, as messages, popups and card flights take time.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;
using static Solitaire.Tests.match.MoveTests;

namespace Solitaire.Tests.daily;

public class DailyMatchTests
{
    /// <summary>
    /// Not a real table, so if a daily match saved its own cards the comparison would fail.
    /// </summary>
    private const string Map = "saved normal table";
    private readonly MemoryStore store = MemoryStore.AfterTutorial();
    private readonly TestSdks sdks = new();
    private HeadlessHost host = null!;

    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// The five values differ from those of a fresh match, so an overwrite of any one shows up in
    /// AssertNormalGameKept.
    /// </summary>
    public DailyMatchTests()
    {
        // A normal game saved before any daily match.
        store.SetInt(LocalStore.LS_Continue, 1);
        store.SetString(LocalStore.LS_Map, Map);
        store.SetInt(LocalStore.LS_Time, 77);
        store.SetInt(LocalStore.LS_Move_Count, 12);
        store.SetString(LocalStore.LS_Score, "345");
    }

    /// <summary>A daily match of 5 December 2026, played on the 18th, every day's mission the given one, on a hand-made table.</summary>
    private void Daily(MissionType mission, string[] columns, string[]? foundations = null, string waste = "", string stock = "")
    {
        // Each day gets the same mission, so a test may change the day within December without
        // changing the mission.
        store.SetString("LS_Mission_202612", string.Join("-", Enumerable.Repeat((int)mission, 31)));
        host = GameHost.Create(store: store, sdks: sdks);
        host.Clock.Set(new DateTime(2026, 12, 18, 10, 0, 0));
        // The scene reads the daily flag and the date when it loads, so they have to be set before
        // Load and after the host is created.
        var manager = GameManager.Instance;
        (manager.IsDailyGame, manager.YearMision, manager.MonthMision, manager.DayMision) = (true, 2026, 12, 5);
        host.Load(SceneNames.GamePlayIndex);
        // Four seconds let the deal finish. Arranging the table earlier would mix the hand-made
        // piles with cards still being dealt.
        host.StepSeconds(4);
        TableSetup.Arrange(Game, columns, foundations ?? ["", "", "", ""], waste, stock);
        host.Step(20);
    }

    private void AssertNormalGameKept()
    {
        Assert.Equal(1, store.GetInt(LocalStore.LS_Continue));
        Assert.Equal(Map, store.GetString(LocalStore.LS_Map));
        Assert.Equal(77, store.GetInt(LocalStore.LS_Time));
        Assert.Equal(12, store.GetInt(LocalStore.LS_Move_Count));
        Assert.Equal("345", store.GetString(LocalStore.LS_Score));
    }

    /// <summary>
    /// One number per day of December 2026, counted from zero, so the played 5th is at index 4.
    /// </summary>
    private int[] Attendance() => LocalStore.GetAttendance(2026, 12, 31).ToArray();

    [Fact]
    public void A_completed_mission_is_read_aloud_with_the_move_that_completed_it()
    {
        store.SetInt(Narrator.LS_ReadAloud, 1);
        Daily(MissionType.Mission11, ["_KS AD", "9C"], ["AS", "AH", "", ""]);

        host.Tap(At("AD"));
        host.Step(30);

        // The move is spoken before the win title; the reverse order would announce the result
        // ahead of its cause.
        Assert.Equal(["zh: 方块A放到收牌区3", "zh: " + Texts.DailyWinTitle.Chinese], sdks.Speech.Lines);
    }

    /// <summary>
    /// The stored count of daily wins stops at 2, and the analytics calls go out only when it rises
    /// from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 2, false)]
    public void The_third_card_on_the_foundations_completes_mission_11_and_ticks_the_played_day(int winsBefore, int winsAfter, bool firstEvent)
    {
        store.SetInt(LocalStore.LS_Win_Daily, winsBefore);
        Daily(MissionType.Mission11, ["_KS AD", "9C"], ["AS", "AH", "", ""]);

        // AS and AH already lie on the foundations, so AD is the third card there, which is what
        // Mission11 asks for.
        host.Tap(At("AD"));
        host.Step(30);

        Assert.False(Game.IsPlaying);
        Assert.False(Game.btnSolve.Owner.ActiveSelf);
        Assert.True(Game.popupWinDaily.Owner.ActiveSelf);
        Assert.Equal("12月5日", Game.popupWinDaily.txtTime.Text);
        Assert.Contains("Sounds/sfx_challenge_win", host.Sound.Played);
        Assert.Equal(winsAfter, store.GetInt(LocalStore.LS_Win_Daily));
        Assert.Equal(firstEvent ? ["event Win_Daily_Challenge_First_Time", "track p5wn8h"] : [], sdks.Analytics.Sends);
        // The tick belongs to the day being played, the 5th, not to the 18th shown by the clock.
        Assert.Equal(Enumerable.Range(1, 31).Select(d => d == 5 ? 1 : 0), Attendance());
        // A daily win must stay out of the normal statistics: no normal win popup, no request for
        // a rating, no win count and no rank.
        Assert.False(Game.popupWin.Owner.ActiveSelf);
        Assert.False(Game.popupRate.Owner.ActiveSelf);
        Assert.False(store.HasKey(LocalStore.LS_Win_Count));
        Assert.False(store.HasKey(LocalStore.LS_Rank));
        AssertNormalGameKept();

        host.StepSeconds(2);
        Assert.Equal(("idle", true), (Game.popupWinDaily.skeleton.AnimationName, Game.popupWinDaily.skeleton.Loop));
    }

    [Fact]
    public void Next_on_the_win_popup_shows_the_played_month_with_the_day_ticked()
    {
        Daily(MissionType.Mission11, ["AD"], ["AS", "AH", "", ""]);
        host.Tap(At("AD"));
        host.StepSeconds(1);

        Game.popupWinDaily.buttonNext.Click();
        host.StepSeconds(1);

        var calendar = Game.popupDailyChallenge;
        // Next replaces the win popup with the calendar, which reads the attendance just written
        // and so shows 1/31.
        Assert.False(Game.popupWinDaily.Owner.ActiveSelf);
        Assert.True(calendar.Owner.ActiveSelf);
        Assert.Equal("1/31", calendar.txtTotal.Text);
        Assert.True(calendar.ListItem[5 + calendar.startDay - 1].ImageTick.Owner.ActiveSelf);

        // Leaving the calendar of a daily match goes home, where Continue still offers the normal game.
        calendar.buttonExit.Click();
        host.Step(3);
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
        Assert.False(GameManager.Instance.IsDailyGame);
        AssertNormalGameKept();
    }

    [Fact]
    public void Drawing_from_the_stock_completes_nothing_until_a_move_lands()
    {
        Daily(MissionType.Mission11, ["9C"], ["AS", "AH", "", ""], stock: "AD");

        // The draw only brings AD to the waste. The foundations still hold two cards, so the match
        // goes on until the tap sends AD there.
        Game.CardHide.Onclicked();
        host.Step(30);
        Assert.True(Game.IsPlaying);

        host.Tap(At("AD"));
        host.Step(30);
        Assert.True(Game.popupWinDaily.Owner.ActiveSelf);
    }

    [Fact]
    public void The_101st_move_fails_mission_3_and_replay_deals_the_same_day_again()
    {
        Daily(MissionType.Mission3, ["_KS 5H", "6C"]);
        // Mission3 allows 100 moves. Starting the count at 100 makes the next one, 5H onto 6C, the
        // move that is too many.
        Game.Move_Count = 100;

        host.Tap(At("5H"));
        host.Step(30);

        Assert.False(Game.IsPlaying);
        // A loss is told in two stages: first the message, then the popup about two seconds later,
        // when the lose sound has been played too.
        Assert.True(Showing(host, Texts.OutOfMove.Value));
        Assert.False(Game.popupLoseMission.Owner.ActiveSelf);
        host.StepSeconds(2.1);
        Assert.True(Game.popupLoseMission.Owner.ActiveSelf);
        Assert.False(Game.popupLose.Owner.ActiveSelf);
        Assert.Contains("Sounds/sfx_lose", host.Sound.Played);
        Assert.Equal(new int[31], Attendance());

        host.StepSeconds(1);
        Game.popupLoseMission.buttonReplay.Click();
        host.StepSeconds(4);

        // Replay keeps the daily flag, the date and the mission, and resets the move count.
        // Without the reset, the first move would lose at once.
        Assert.False(Game.popupLoseMission.Owner.ActiveSelf);
        Assert.True(Game.IsPlaying);
        Assert.True(GameManager.Instance.IsDailyGame);
        Assert.Equal(5, GameManager.Instance.DayMision);
        Assert.Equal(MissionType.Mission3, Game.MissionType);
        Assert.Equal(0, Game.Move_Count);
        AssertNormalGameKept();
    }

    /// <summary>
    /// Each row has 9S and 6C in columns, because the test first drops one on the other to raise a
    /// message. The last value must name a card with a legal move, such as AD to an empty
    /// foundation or 9S onto TH, or its staying put would prove nothing.
    /// </summary>
    public static TheoryData<MissionType, string[], string, string, string> LossesBehindAMessage => new()
    {
        // mission, columns, stock, the end ("move", "stock" or "clock"), a card that could move but must not after the end
        { MissionType.Mission3, ["_KS 5H", "6C", "9S", "AD"], "", "move", "AD" },
        { MissionType.Mission2, ["TH", "9S", "KC", "6C"], "3C", "stock", "9S" },
        { MissionType.Mission19, ["9S", "6C", "AD"], "", "clock", "AD" },
    };

    [Theory]
    [MemberData(nameof(LossesBehindAMessage))]
    public void A_daily_loss_while_another_message_shows_still_tells_it_and_no_card_moves_after_it(
        MissionType mission, string[] columns, string stock, string end, string frozen)
    {
        Daily(mission, columns, stock: stock);
        Game.Move_Count = 100;
        // Both cards are black, so the drop is refused and its message is on screen when the match
        // ends.
        host.Drag(At("9S"), At("6C"), 12);
        host.Step(10);
        Assert.True(Showing(host, Texts.IllegalDrop.Value));

        switch (end)
        {
            case "move":
                host.Tap(At("5H"));
                host.Step(30);
                break;
            case "stock":
                Game.CardHide.Onclicked();
                host.Step(10);
                break;
            default:
                // The next second makes it 301, one past the limit of Mission19.
                Game.MatchTime = 300;
                host.StepSeconds(1.1);
                break;
        }
        Assert.False(Game.IsPlaying);

        // Joins the texts of all 13 piles, so a card that moved or turned anywhere changes the
        // result.
        string Table() => string.Join("|", Enumerable.Range(0, 13).Select(TableSetup.Pile));
        var before = Table();
        // With three undos and three hints at hand, a refusal can only come from the match being
        // over, not from an empty counter. Both must still be 3 afterwards.
        Game.ChangeUndo(3);
        Game.ChangeHint(3);
        host.Tap(At(frozen));
        host.Step(30);
        Game.OnReturn();
        Game.CardHide.Onclicked();
        Game.OnHint();
        host.Step(30);
        Assert.Equal(before, Table());
        Assert.Equal((3, 3), (Game.Undo, Game.Hint));

        // The loss message has to wait for the earlier one to go, and the popup comes only after
        // it. The limits of 180 keep a lost message from hanging the test.
        host.StepUntil(() => Showing(host, Texts.OutOfMove.Value), 180);
        Assert.False(Game.popupLoseMission.Owner.ActiveSelf);
        host.StepUntil(() => Game.popupLoseMission.Owner.ActiveSelf, 180);
        AssertNormalGameKept();
    }

    [Fact]
    public void A_stuck_daily_table_ends_with_the_mission_lost_popup_and_keeps_the_saved_game()
    {
        Daily(MissionType.Mission2, ["KH", "9S"], stock: "3C");

        // Neither 3C nor 9S fits on another card and no ace is there, so the table is stuck once
        // the stock is drawn.
        Game.CardHide.Onclicked();
        host.Step(10);
        host.StepSeconds(2.1);

        Assert.False(Game.IsPlaying);
        Assert.True(Game.popupLoseMission.Owner.ActiveSelf);
        AssertNormalGameKept();
    }

    [Fact]
    public void The_clock_fails_mission_19_at_its_301st_second()
    {
        Daily(MissionType.Mission19, ["KH"]);
        // Shows both sides of the limit: at 300 the match still runs, at 301 it is lost.
        Game.MatchTime = 299;

        host.StepSeconds(1);
        Assert.Equal(300, Game.MatchTime);
        Assert.True(Game.IsPlaying);

        host.StepSeconds(1);
        Assert.Equal(301, Game.MatchTime);
        Assert.False(Game.IsPlaying);
        Assert.True(Showing(host, Texts.OutOfMove.Value));
        AssertNormalGameKept();
    }

    [Fact]
    public void The_clock_stands_under_the_calendar_so_the_five_minutes_are_not_lost_there()
    {
        Daily(MissionType.Mission19, ["KH"]);
        Game.MatchTime = 298;

        Game.btnBack.Click();
        // Ten seconds would carry a running clock from 298 to 308 and lose the mission, so the
        // unchanged time shows that it stands still.
        host.StepSeconds(10);

        Assert.True(Game.popupDailyChallenge.Owner.ActiveSelf);
        Assert.Equal(298, Game.MatchTime);
        Assert.True(Game.IsPlaying);
        Assert.False(Game.popupLoseMission.Owner.ActiveSelf);
    }

    [Fact]
    public void A_new_match_started_before_the_last_one_s_result_popup_never_shows_that_popup()
    {
        Daily(MissionType.Mission3, ["_KS 5H", "6C"]);
        Game.Move_Count = 100;
        host.Tap(At("5H"));
        host.Step(30);
        Assert.False(Game.IsPlaying);

        Game.btnBack.Click();
        // The old popup is due about two seconds after the loss. The new match begins before that,
        // and five more seconds go well past the due time.
        host.StepSeconds(0.6);
        Game.popupDailyChallenge.buttonPlay.Click();
        host.StepSeconds(5);

        Assert.True(Game.IsPlaying);
        Assert.False(Game.popupLoseMission.Owner.ActiveSelf);
        Assert.False(Game.popupDailyChallenge.Owner.ActiveSelf);
    }

    [Fact]
    public void A_card_of_the_automatic_finish_completes_the_mission_once()
    {
        // Each card can go straight to the foundations, in any order of suits. The third one
        // completes the mission while others are still to come.
        Daily(MissionType.Mission11, ["AS", "AH", "AD", "AC", "2S", "2H"]);
        Game.CheckSolve();

        Game.btnSolve.Click();
        host.StepSeconds(2);

        Assert.True(Game.popupWinDaily.Owner.ActiveSelf);
        // The cards left over must not win again: one sound and one tick. The lock of the
        // automatic finish must be released too.
        Assert.Single(host.Sound.Played, s => s == "Sounds/sfx_challenge_win");
        Assert.Equal(1, Attendance()[4]);
        Assert.False(Game.Islock);
    }

    [Fact]
    public void Home_in_a_daily_match_opens_the_calendar_at_the_played_month()
    {
        Daily(MissionType.Mission2, ["KH"]);
        // The month is changed after the match has started, which shows that the calendar opens
        // from GameManager and not from the clock.
        GameManager.Instance.MonthMision = 11;
        GameManager.Instance.DayMision = 20;

        Game.btnBack.Click();
        host.StepSeconds(1);

        var calendar = Game.popupDailyChallenge;
        Assert.True(calendar.Owner.ActiveSelf);
        Assert.Equal((2026, 11), (calendar.Year, calendar.Month));
        // Opening the calendar keeps the chosen day, unlike paging to an earlier month, which
        // resets it to -1.
        Assert.Equal(20, GameManager.Instance.DayMision);
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);

        // Play there starts the new day's match in place, without touching the saved normal game.
        calendar.buttonPlay.Click();
        host.StepSeconds(4);
        Assert.False(calendar.Owner.ActiveSelf);
        Assert.True(Game.IsPlaying);
        AssertNormalGameKept();
    }

    [Fact]
    public void The_mission_text_follows_a_language_switch()
    {
        Daily(MissionType.Mission5, ["KH"]);
        // Later tests expect Chinese, so the shared language is restored in a finally block.
        try
        {
            Texts.Switch(Language.English);
            Assert.Equal(Texts.Mission5.English, Game.txtMission.Text);
        }
        finally
        {
            Texts.Switch(Language.Chinese);
        }
        Assert.Equal(Texts.Mission5.Chinese, Game.txtMission.Text);
    }

    [Fact]
    public void Escape_in_a_daily_match_opens_its_calendar_and_a_second_one_goes_home()
    {
        Daily(MissionType.Mission2, ["KH"]);

        // The first Escape acts like the back button and stays in the game scene; the second
        // leaves the calendar, and with it the match.
        host.Key(Key.Escape);
        host.StepSeconds(1);
        Assert.True(Game.popupDailyChallenge.Owner.ActiveSelf);
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);

        host.Key(Key.Escape);
        host.Step(3);
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
    }

    [Fact]
    public void Claiming_a_cup_in_the_game_scene_shows_the_new_counters_at_once()
    {
        // November is complete and unclaimed, so its cup can be claimed once the calendar shows
        // that month.
        store.SetString("LS_Attendance_202611", string.Join("-", Enumerable.Repeat(1, 30)));
        Daily(MissionType.Mission2, ["KH"]);
        var hints = Game.Hint;
        GameManager.Instance.MonthMision = 11;
        Game.ShowDailyChallenge();
        host.StepSeconds(1);

        Game.popupDailyChallenge.buttonClaim.Click();

        // The counter in memory and its label must both rise by ten at once, without reloading the
        // scene. A stale counter could later write the old number back over the reward.
        Assert.Equal(hints + 10, Game.Hint);
        Assert.Equal((hints + 10).ToString(), Game.txtHint.Text);
    }
}
