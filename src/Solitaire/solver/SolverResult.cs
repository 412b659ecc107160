namespace Solitaire;

/// <summary>The solver's answer: the outcome, the winning line when there is one, and the positions it looked at.</summary>
public sealed record SolverResult(SolveOutcome Outcome, IReadOnlyList<SolverStep> Line, int Nodes);
