using BenchmarkDotNet.Attributes;
using Solitaire;
using Solitaire.Engine;

/// <summary>How fast new deal orders are made and how much each one allocates.</summary>
[MemoryDiagnoser]
public class DealBenchmark
{
    private readonly DealGenerator generator = new(new SeededSource(20260305));

    [Benchmark]
    public List<int> GetListCardId() => generator.GetListCardId();

    private sealed class SeededSource(int seed) : IRandomSource
    {
        private readonly Random random = new(seed);

        public int R(int min, int max) => random.Next(min, max);
    }
}
