namespace Solitaire;

/// <summary>What each daily mission asks of the table, and the move and time limits three of them set.</summary>
public static class MissionGoals
{
    /// <summary>Moves a won match may take for <see cref="MissionType.Mission3"/>.</summary>
    public const int ShortMoves = 100;

    /// <summary>Moves a won match may take for <see cref="MissionType.Mission8"/>.</summary>
    public const int LongMoves = 120;

    /// <summary>Seconds a match may take for <see cref="MissionType.Mission19"/>.</summary>
    public const int TimeLimit = 300;

    /// <summary>
    /// The verdict on the table after a move has landed: true when the mission's goal is met, false when a
    /// limit has been overstepped, null when the match goes on. The six win-only missions never decide here.
    /// </summary>
    public static bool? Check(MissionType type, TableSnapshot table, int moveCount, int matchTime) => type switch
    {
        MissionType.Mission3 => moveCount > ShortMoves ? false : null,
        MissionType.Mission8 => moveCount > LongMoves ? false : null,
        MissionType.Mission19 => matchTime > TimeLimit ? false : null,
        _ => IsMet(type, table) ? true : null,
    };

    /// <summary>A won match turns into a lost one when it overstepped its mission's limit.</summary>
    public static bool FinalResult(MissionType type, bool isWin, int moveCount, int matchTime) => isWin && type switch
    {
        MissionType.Mission3 => moveCount <= ShortMoves,
        MissionType.Mission8 => moveCount <= LongMoves,
        MissionType.Mission19 => matchTime < TimeLimit,
        _ => true,
    };

    /// <summary>The clock alone loses the match once it has passed the mission's time limit.</summary>
    public static bool IsOutOfTime(MissionType type, int matchTime) => type == MissionType.Mission19 && matchTime > TimeLimit;

    private static bool IsMet(MissionType type, TableSnapshot table) => type switch
    {
        MissionType.Mission1 => OnFoundation(table, CardRank.Seven, CardSuit.Clover),
        MissionType.Mission4 => FaceUpInColumn(table, CardRank.Ten, CardSuit.Heart),
        // The text names the nine of hearts, so the nine completes it.
        MissionType.Mission5 => OnFoundation(table, CardRank.Nine, CardSuit.Heart),
        MissionType.Mission6 => OnFoundation(table, CardRank.Seven, CardSuit.Spades),
        MissionType.Mission7 => OnFoundation(table, CardRank.Seven, CardSuit.Diamond),
        MissionType.Mission11 => FoundationCards(table) >= 3,
        MissionType.Mission12 => FoundationCards(table) >= 5,
        MissionType.Mission13 => ColumnsShowing(table, CardRank.King) == 4,
        MissionType.Mission14 => ColumnsShowing(table, CardRank.Ten) == 4,
        MissionType.Mission15 => OnFoundation(table, CardRank.Five, CardSuit.Heart),
        MissionType.Mission16 => OnFoundation(table, CardRank.Five, CardSuit.Spades),
        MissionType.Mission17 => OnFoundation(table, CardRank.Five, CardSuit.Diamond),
        MissionType.Mission18 => OnFoundation(table, CardRank.Five, CardSuit.Clover),
        MissionType.Mission20 => FaceUpInColumn(table, CardRank.Nine, CardSuit.Spades),
        MissionType.Mission21 => ColumnsShowing(table, CardRank.Ten) >= 2,
        MissionType.Mission22 => ColumnsShowing(table, CardRank.Seven) >= 3,
        MissionType.Mission23 => ColumnsShowing(table, CardRank.King) >= 2,
        MissionType.Mission26 => ColumnsShowing(table, CardRank.Nine) >= 2,
        MissionType.Mission27 => ColumnsShowing(table, CardRank.Eight) >= 2,
        MissionType.Mission28 => ColumnsShowing(table, CardRank.Five) >= 2,
        MissionType.Mission29 => ColumnsShowing(table, CardRank.Six) >= 2,
        MissionType.Mission30 => Foundations(table).Any(c => c.CardRank == CardRank.Six),
        _ => false,
    };

    private static IEnumerable<Card> Foundations(TableSnapshot table) =>
        Enumerable.Range(7, 4).SelectMany(f => table.Piles[f]).Select(c => c.Card);

    private static bool OnFoundation(TableSnapshot table, CardRank rank, CardSuit suit) =>
        Foundations(table).Any(c => c.CardRank == rank && c.CardSuit == suit);

    private static int FoundationCards(TableSnapshot table) => Enumerable.Range(7, 4).Sum(f => table.Piles[f].Count);

    /// <summary>A column's face-up cards: from its top card down to its first face-down card.</summary>
    private static IEnumerable<Card> FaceUp(TableSnapshot table, int column)
    {
        var cards = table.Piles[column];
        for (var i = cards.Count - 1; i >= 0 && cards[i].IsFace; i--)
            yield return cards[i].Card;
    }

    private static bool FaceUpInColumn(TableSnapshot table, CardRank rank, CardSuit suit) =>
        Enumerable.Range(0, 7).Any(k => FaceUp(table, k).Any(c => c.CardRank == rank && c.CardSuit == suit));

    private static int ColumnsShowing(TableSnapshot table, CardRank rank) =>
        Enumerable.Range(0, 7).Count(k => FaceUp(table, k).Any(c => c.CardRank == rank));
}
