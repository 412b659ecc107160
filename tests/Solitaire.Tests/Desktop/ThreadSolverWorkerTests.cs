/*
 * Checks that ThreadSolverWorker runs its searches away from the calling thread, answers in the
 * order asked, and survives a search that fails. The callbacks put their answers into a blocking
 * collection, which the test thread then drains.
 */
using System.Collections.Concurrent;
using Solitaire.Desktop.Services;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public class ThreadSolverWorkerTests
{
    private static SolverPosition Deal(int seed) => SolverPosition.Deal(new DealGenerator(new SeededRandom(seed)).GetListCardId(), false);

    [Fact]
    public void Answers_come_from_the_solver_thread_in_the_order_asked_and_a_failed_search_answers_undecided_with_a_log_line()
    {
        var log = new RecordingLog();
        var worker = new ThreadSolverWorker(log);
        var answers = new BlockingCollection<(int Asked, SolveOutcome Outcome, int Thread)>();
        worker.Solve(Deal(1), 2000, r => answers.Add((1, r.Outcome, Environment.CurrentManagedThreadId)));
        // A budget one above the default makes this search fail; the request after it must still
        // be answered.
        worker.Solve(Deal(2), KlondikeSolver.DefaultNodeBudget + 1, r => answers.Add((2, r.Outcome, Environment.CurrentManagedThreadId)));
        worker.Solve(Deal(3), 2000, r => answers.Add((3, r.Outcome, Environment.CurrentManagedThreadId)));

        // A missing answer becomes a default tuple with Asked 0 after 30 seconds, so the order
        // check fails instead of the test hanging.
        var got = Enumerable.Range(0, 3).Select(_ => answers.TryTake(out var a, TimeSpan.FromSeconds(30)) ? a : default).ToList();
        Assert.Equal([1, 2, 3], got.Select(a => a.Asked));
        Assert.Equal(SolveOutcome.Undecided, got[1].Outcome);
        Assert.All(got, a => Assert.NotEqual(Environment.CurrentManagedThreadId, a.Thread));
        Assert.Single(log.Errors, e => e.StartsWith("The solver failed"));
    }
}
