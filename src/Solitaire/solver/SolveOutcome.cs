namespace Solitaire;

/// <summary>What the solver found out about a table.</summary>
public enum SolveOutcome
{
    /// <summary>The node budget ran out before an answer.</summary>
    Undecided = 0,
    Winnable = 1,
    NotWinnable = 2,
}
