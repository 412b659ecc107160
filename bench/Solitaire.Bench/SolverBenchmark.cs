using BenchmarkDotNet.Attributes;
using Solitaire.Tests.Host;

namespace Solitaire.Bench;

/// <summary>One search of a dealt game: a quick win, and one that spends the whole node budget; both should allocate about the same.</summary>
[MemoryDiagnoser]
public class SolverBenchmark
{
    private readonly KlondikeSolver solver = new();
    private SolverPosition position = null!;

    /// <summary>Seed 1 is won in a few dozen positions, seed 15 runs out of budget.</summary>
    [Params(1, 15)]
    public int Seed;

    [GlobalSetup]
    public void Setup() => position = SolverPosition.Deal(new DealGenerator(new SeededRandom(Seed)).GetListCardId(), drawThree: false);

    [Benchmark]
    public SolverResult Solve() => solver.Solve(position);
}
