namespace Solitaire.Tests.Host;

/// <summary>Solves at once on the calling thread, so a test's next frame has the answer.</summary>
public sealed class InlineSolverWorker : ISolverWorker
{
    private readonly KlondikeSolver solver = new();

    /// <summary>Every position asked about, in order.</summary>
    public List<SolverPosition> Asked { get; } = new();

    /// <summary>Outcomes to answer with, in order, before the solver answers again.</summary>
    public Queue<SolveOutcome> Scripted { get; } = new();

    public void Solve(SolverPosition position, int nodeBudget, Action<SolverResult> done)
    {
        Asked.Add(position);
        done(Scripted.TryDequeue(out var outcome) ? new SolverResult(outcome, [], 0) : solver.Solve(position, nodeBudget));
    }
}
