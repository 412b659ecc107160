using System.Collections.Concurrent;
using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>Solves on one background thread of its own, in the order asked, with one solver reused for every search.</summary>
public sealed class ThreadSolverWorker : ISolverWorker
{
    private readonly BlockingCollection<(SolverPosition Position, int NodeBudget, Action<SolverResult> Done)> work = new();
    private readonly ILog log;

    private Thread? thread;

    public ThreadSolverWorker(ILog log) => this.log = log;

    /// <summary>Asked from the main thread only; the thread starts with the first search, so a player who never asks pays nothing.</summary>
    public void Solve(SolverPosition position, int nodeBudget, Action<SolverResult> done)
    {
        work.Add((position, nodeBudget, done));
        if (thread != null)
            return;
        thread = new Thread(Run) { IsBackground = true, Name = "Solver", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    private void Run()
    {
        var solver = new KlondikeSolver();
        foreach (var (position, nodeBudget, done) in work.GetConsumingEnumerable())
        {
            SolverResult result;
            try
            {
                result = solver.Solve(position, nodeBudget);
            }
            catch (Exception e)
            {
                // The game waits for every answer (a deal does): a failed search answers "undecided".
                log.Error("The solver failed: " + e.Message);
                result = new SolverResult(SolveOutcome.Undecided, [], 0);
            }
            done(result);
        }
    }
}
