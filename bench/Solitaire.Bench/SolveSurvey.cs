/*
 * Parses the command line, then either hands over to the reference comparison or surveys freshly
 * dealt games. Survey solves the deals in parallel, each from its own seed, and fills one result
 * per deal; Report turns that array into shares, an interval and percentiles. Both draw modes are
 * run on the same seeds, so their figures describe the same deals.
 */
using System.Diagnostics;
using System.Globalization;
using Solitaire.Tests.Host;

namespace Solitaire.Bench;

/// <summary>
/// Deals many games and solves each: the share winnable with its 95% interval, the share undecided
/// and the time per deal, for each draw mode.
/// </summary>
public static class SolveSurvey
{
    private const string Usage =
        "solve [--deals N] [--deal constructed|uniform] [--cores all|N] [--budget NODES] [--seed N] [--reference FILE.tar.gz [--no-lines]]";

    /// <summary>
    /// Returns 0 after a survey and 2 after printing the usage for an argument it can't accept.
    /// </summary>
    public static int Run(string[] args)
    {
        int deals = 10_000, budget = KlondikeSolver.DefaultNodeBudget, seed = 1;
        bool uniform = false, lines = true;
        string? reference = null;
        var cores = Environment.ProcessorCount;
        for (var i = 0; i < args.Length; i++)
        {
            // Only looks ahead; the cases that use the value step i past it themselves.
            var value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                // TryParse writes straight into the option and leaves 0 when it fails, but a
                // failed guard ends in the usage exit, so that 0 is not surveyed.
                case "--deals" when int.TryParse(value, out deals) && deals > 0:
                case "--budget" when int.TryParse(value, out budget) && budget > 0:
                case "--seed" when int.TryParse(value, out seed):
                    i++;
                    break;
                case "--deal" when value is "constructed" or "uniform":
                    uniform = value == "uniform";
                    i++;
                    break;
                // Must stay ahead of the numeric case: parsing "all" would set cores to 0, while
                // here it keeps the processor count.
                case "--cores" when value == "all":
                case "--cores" when int.TryParse(value, out cores) && cores > 0:
                    i++;
                    break;
                case "--reference" when File.Exists(value):
                    reference = value;
                    i++;
                    break;
                case "--no-lines":
                    lines = false;
                    break;
                default:
                    Console.Error.WriteLine("usage: " + Usage);
                    return 2;
            }
        }
        // A reference archive brings its own deals, so --deal and --seed have no effect on this
        // path.
        if (reference is not null)
        {
            ReferenceSurvey.Run(reference, deals, cores, budget, lines);
            return 0;
        }
        Console.WriteLine($"{deals} {(uniform ? "uniformly shuffled" : "constructed")} deals, node budget {budget}, {cores} core(s), seeds from {seed}");
        foreach (var drawThree in new[] { false, true })
            Report(drawThree, Survey(deals, uniform, drawThree, cores, budget, seed));
        return 0;
    }

    private readonly record struct Solved(SolveOutcome Outcome, double Milliseconds, int Nodes);

    private static Solved[] Survey(int deals, bool uniform, bool drawThree, int cores, int budget, int seed)
    {
        var results = new Solved[deals];
        var options = new ParallelOptions { MaxDegreeOfParallelism = cores };
        Parallel.For(0, deals, options, () => new KlondikeSolver(budget), (i, _, solver) =>
        {
            // The seed depends on the index alone, so the deals don't change with the number of
            // cores. Dealing happens before the clock starts and isn't timed.
            var position = SolverPosition.Deal(Deal(uniform, seed + i), drawThree);
            var start = Stopwatch.GetTimestamp();
            var result = solver.Solve(position);
            // Each iteration writes only its own slot, so the array needs no lock.
            results[i] = new Solved(result.Outcome, Stopwatch.GetElapsedTime(start).TotalMilliseconds, result.Nodes);
            return solver;
        }, _ => { });
        return results;
    }

    /// <summary>
    /// The uniform deal shuffles ids 0 to 51; the constructed one comes from DealGenerator.
    /// </summary>
    private static List<int> Deal(bool uniform, int seed)
    {
        var random = new SeededRandom(seed);
        return uniform ? Utils.ShuffleListInt(Enumerable.Range(0, 52), random) : new DealGenerator(random).GetListCardId();
    }

    private static void Report(bool drawThree, Solved[] results)
    {
        var n = results.Length;
        // Only proven wins count, and undecided deals stay in the total: 8,200 wins and 200
        // undecided of 10,000 print as 82%, 2% and 16% not winnable.
        var won = results.Count(r => r.Outcome == SolveOutcome.Winnable);
        var undecided = results.Count(r => r.Outcome == SolveOutcome.Undecided);
        var (low, high) = Wilson(won, n);
        var times = results.Select(r => r.Milliseconds).Order().ToArray();
        // Nearest rank: for 10,000 deals, 0.9 picks index 8,999. The node median below uses index
        // n / 2 instead, the upper of the two middle values when n is even.
        double At(double q) => times[Math.Min(n - 1, (int)Math.Ceiling(q * n) - 1)];
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c,
            "draw {0}: winnable {1:P2} (95% {2:P2} to {3:P2}), not winnable {4:P2}, undecided {5:P2}; " +
            "ms per deal: median {6:F3}, p90 {7:F3}, p99 {8:F3}, max {9:F1}; nodes: median {10}, max {11}",
            drawThree ? "three" : "one", (double)won / n, low, high, (double)(n - won - undecided) / n, (double)undecided / n,
            At(0.5), At(0.9), At(0.99), times[^1],
            results.Select(r => r.Nodes).Order().ElementAt(n / 2), results.Max(r => r.Nodes)));
    }

    // The Wilson score interval, sound near 0 and 1 where the normal one is not.
    private static (double Low, double High) Wilson(int successes, int n)
    {
        // The normal quantile that leaves 2.5% in each tail. With 0 wins in 100 deals, centre and
        // half are equal, giving about 0% to 3.7% rather than an interval of no width.
        const double z = 1.959964;
        var p = (double)successes / n;
        var centre = (p + z * z / (2 * n)) / (1 + z * z / n);
        // The 4.0 keeps the product in floating point; in int, 4 * n * n would overflow from n =
        // 23,171.
        var half = z * Math.Sqrt(p * (1 - p) / n + z * z / (4.0 * n * n)) / (1 + z * z / n);
        return (centre - half, centre + half);
    }
}
