namespace Solitaire;

/// <summary>Runs solver searches away from the frame: a thread on the desktop, inline in tests.</summary>
public interface ISolverWorker
{
    /// <summary>Searches <paramref name="position"/> within the budget (at most <see cref="KlondikeSolver.DefaultNodeBudget"/>) and hands the answer to <paramref name="done"/>, possibly on another thread.</summary>
    void Solve(SolverPosition position, int nodeBudget, Action<SolverResult> done);
}
