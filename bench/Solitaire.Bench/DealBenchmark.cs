using BenchmarkDotNet.Attributes;
using Solitaire.Tests.Host;

namespace Solitaire.Bench;

/// <summary>How fast new deal orders are made and how much each one allocates.</summary>
[MemoryDiagnoser]
public class DealBenchmark
{
    private readonly DealGenerator generator = new(new SeededRandom(20260305));

    [Benchmark]
    public List<int> GetListCardId() => generator.GetListCardId();
}
