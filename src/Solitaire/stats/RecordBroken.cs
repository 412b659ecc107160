namespace Solitaire;

/// <summary>The records a won game can break.</summary>
[Flags]
public enum RecordBroken
{
    None = 0,
    BestTime = 1,
    FewestMoves = 2,
    BestScore = 4,
    LongestStreak = 8,
}
