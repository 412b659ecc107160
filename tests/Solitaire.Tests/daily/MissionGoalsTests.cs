/*
 * Tests the daily mission rules without loading a scene: which tables meet a goal, when a limit is
 * overstepped, how a finished match is judged, and which text belongs to a mission. Table turns
 * short card strings into a TableSnapshot, and MissionGoals.Check judges that snapshot together
 * with a move count and a time in seconds. Its verdict has three values: true for a goal that is
 * met, false for a mission that is lost, and null while play goes on undecided. FinalResult and
 * IsOutOfTime need no table, so their tests pass only the mission type and numbers.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.daily;

public class MissionGoalsTests
{
    /// <summary>A table of columns and foundations written as in <see cref="TableSetup"/>, "/" between piles.</summary>
    private static TableSnapshot Table(string columns, string foundations = "")
    {
        // Piles 0 to 6 are the columns and 7 to 10 the foundations. Pile 11 stays empty in these
        // tables.
        var piles = Enumerable.Range(0, 12).Select(_ => new List<(Card, bool)>()).ToArray();
        // The n-th part goes to pile first + n, with no check on the count, so an eighth column
        // would land on the first foundation. An empty part leaves its pile empty: "/AH 2H" filled
        // from 7 skips pile 7 and puts both hearts on pile 8.
        void Fill(string text, int first)
        {
            var parts = text.Split('/');
            for (var i = 0; i < parts.Length; i++)
                foreach (var token in parts[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    // The last token of a part ends up on top. A leading underscore marks a
                    // face-down card and is still on the token when TableSetup.Id reads it.
                    var card = new Card();
                    card.InitCard(TableSetup.Id(token));
                    piles[first + i].Add((card, !token.StartsWith('_')));
                }
        }
        Fill(columns, 0);
        Fill(foundations, 7);
        return new TableSnapshot(piles, []);
    }

    /// <summary>
    /// A null verdict means the goal is not met yet, which is different from false. Pairs of rows
    /// differ in one detail to pin the rule: "_3C KC" shows the fourth king and gives true, while
    /// "_KC" hides it and gives null.
    /// </summary>
    public static TheoryData<MissionType, string, string, bool?> Goals => new()
    {
        // A card on a foundation counts anywhere in the pile, not only on top.
        { MissionType.Mission1, "", "AC 2C 3C 4C 5C 6C 7C 8C", true },
        { MissionType.Mission1, "7C", "AC 2C 3C 4C 5C 6C", null },
        // The nine of hearts completes the mission that names it; the seven does not.
        { MissionType.Mission5, "", "/AH 2H 3H 4H 5H 6H 7H 8H 9H", true },
        { MissionType.Mission5, "", "/AH 2H 3H 4H 5H 6H 7H", null },
        { MissionType.Mission6, "", "AS 2S 3S 4S 5S 6S 7S", true },
        { MissionType.Mission18, "", "AC 2C 3C 4C 5C", true },
        // Face up in a column: above the first face-down card only, and no longer once on a foundation.
        { MissionType.Mission4, "_KS TH", "", true },
        { MissionType.Mission4, "JC TH _KS 9D", "", null },
        { MissionType.Mission4, "_TH", "", null },
        { MissionType.Mission4, "", "/AH 2H 3H 4H 5H 6H 7H 8H 9H TH", null },
        { MissionType.Mission20, "/_2D 9S 8D", "", true },
        // Cards on the foundations together, of any suits.
        { MissionType.Mission11, "", "AS/AH 2H", true },
        { MissionType.Mission11, "", "AS/AH", null },
        { MissionType.Mission12, "", "AS 2S/AH 2H/AD", true },
        { MissionType.Mission12, "", "AS 2S/AH 2H", null },
        // All four kings or tens, one per column; any two, three of them.
        { MissionType.Mission13, "KS/KH/KD/_3C KC", "", true },
        { MissionType.Mission13, "KS/KH/KD/_KC", "", null },
        { MissionType.Mission14, "TS/TH/TD/TC", "", true },
        { MissionType.Mission23, "KS/_5C KH", "", true },
        { MissionType.Mission23, "KS/_KH", "", null },
        { MissionType.Mission22, "7S/7H/_2C 7D", "", true },
        { MissionType.Mission22, "7S/7H", "", null },
        { MissionType.Mission21, "JS TH/TS", "", true },
        { MissionType.Mission26, "9S/9H", "", true },
        { MissionType.Mission27, "8S/_8H", "", null },
        { MissionType.Mission28, "5S/5H", "", true },
        { MissionType.Mission29, "6S/6H", "", true },
        { MissionType.Mission30, "", "//AD 2D 3D 4D 5D 6D", true },
        { MissionType.Mission30, "6S", "AS 2S 3S 4S 5S", null },
        // Win-only missions never decide during play, whatever the table shows.
        { MissionType.Mission2, "KS/KH/KD/KC", "AS 2S 3S 4S 5S 6S 7S", null },
        { MissionType.Mission31, "", "AS 2S 3S", null },
    };

    /// <summary>
    /// The fixed 10 moves and 60 seconds lie below the limits of 100 and 120 moves and 300 seconds
    /// tested further down, so the cards alone decide here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Goals))]
    public void A_goal_is_met_by_the_table_it_names(MissionType type, string columns, string foundations, bool? verdict) =>
        Assert.Equal(verdict, MissionGoals.Check(type, Table(columns, foundations), 10, 60));

    /// <summary>
    /// The limit itself is still allowed: move 100 gives null and move 101 gives false. The table
    /// already holds five foundation cards, so a verdict of true would show up if progress on the
    /// foundations were mistaken for a win.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Mission3, 100, 0, null)]
    [InlineData(MissionType.Mission3, 101, 0, false)]
    [InlineData(MissionType.Mission8, 120, 0, null)]
    [InlineData(MissionType.Mission8, 121, 0, false)]
    [InlineData(MissionType.Mission19, 0, 300, null)]
    [InlineData(MissionType.Mission19, 0, 301, false)]
    // A limit mission is never won before the match is.
    [InlineData(MissionType.Mission3, 5, 0, null)]
    public void A_limit_fails_the_move_that_oversteps_it(MissionType type, int moves, int seconds, bool? verdict) =>
        Assert.Equal(verdict, MissionGoals.Check(type, Table("", "AS 2S 3S/AH 2H"), moves, seconds));

    /// <summary>
    /// Here the match is over, so the result is a plain true or false. The move limits break at the
    /// same counts as in Check, but the timed mission wins at 299 seconds and not at 300, where
    /// Check still answers null. Mission2 has no limit in these rows: 500 moves and 900 seconds
    /// still win, and a lost match stays lost.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Mission3, true, 100, 0, true)]
    [InlineData(MissionType.Mission3, true, 101, 0, false)]
    [InlineData(MissionType.Mission8, true, 120, 0, true)]
    [InlineData(MissionType.Mission8, true, 121, 0, false)]
    [InlineData(MissionType.Mission19, true, 0, 299, true)]
    [InlineData(MissionType.Mission19, true, 0, 300, false)]
    [InlineData(MissionType.Mission2, true, 500, 900, true)]
    [InlineData(MissionType.Mission2, false, 10, 10, false)]
    public void A_won_match_is_lost_when_it_overstepped_its_limit(MissionType type, bool won, int moves, int seconds, bool result) =>
        Assert.Equal(result, MissionGoals.FinalResult(type, won, moves, seconds));

    [Theory]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void The_clock_alone_loses_the_timed_mission_past_300_seconds(int seconds, bool outOfTime)
    {
        Assert.Equal(outOfTime, MissionGoals.IsOutOfTime(MissionType.Mission19, seconds));
        // The same seconds never run out for a mission limited by moves.
        Assert.False(MissionGoals.IsOutOfTime(MissionType.Mission3, seconds));
    }

    /// <summary>
    /// Texts are looked up by number, one below the number in the enum name: 0 is the seven of
    /// clubs tested above as Mission1, and 4 the nine of hearts of Mission5. The numbers just
    /// outside 0 to 30 give an empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(31, "")]
    [InlineData(0, "<size=60%>移动 7 梅花 到底座")]
    [InlineData(4, "<size=60%>移动 9 <size=100%><color=\"red\">♥</color><size=60%> 到底座")]
    public void A_mission_text_is_the_table_s_and_no_mission_has_none(int type, string text) =>
        Assert.Equal(text, GamePlay.GetMissionByType(type));
}
