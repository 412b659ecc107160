namespace Solitaire.Tests.Host;

/// <summary>Solves at once on the calling thread, so a test's next frame has the answer.</summary>
public sealed class InlineSolverWorker : ISolverWorker
{
    private readonly KlondikeSolver solver = new();

    /// <summary>Every position asked about, in order.</summary>
    public List<SolverPosition> Asked { get; } = new();

    public void Solve(SolverPosition position, int nodeBudget, Action<SolverResult> done)
    {
        Asked.Add(position);
        done(solver.Solve(position, nodeBudget));
    }
}
