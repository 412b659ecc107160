namespace Solitaire;

/// <summary>The points a completed move earns, by drag or by tap.</summary>
public static class MoveScore
{
    /// <summary>
    /// Points for moving from pile <paramref name="source"/> to <paramref name="target"/> (indices of the table).
    /// For column to column the rows are tried in order: an empty target, an emptied source, a turned card,
    /// then whether the uncovered card and the card landed on differ in rank.
    /// </summary>
    public static int Of(int source, int target, bool byDrag, bool targetWasEmpty, bool sourceEmptied, bool turnedUp,
        Card? uncovered, Card? landedOn)
    {
        var fromFoundation = IsFoundation(source);
        if (IsFoundation(target))
            return fromFoundation ? 0 : 10;
        if (fromFoundation)
            return -10;
        if (source == 11)
            return 5;
        if (targetWasEmpty || sourceEmptied)
            return byDrag ? 5 : 0;
        if (turnedUp)
            return 5;
        return uncovered != null && landedOn != null && uncovered.CardRank == landedOn.CardRank ? 0 : 5;
    }

    public static bool IsFoundation(int pile) => pile is >= 7 and <= 10;

    public static bool IsColumn(int pile) => pile is >= 0 and <= 6;
}
