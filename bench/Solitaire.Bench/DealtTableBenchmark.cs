using BenchmarkDotNet.Attributes;
using Solitaire.Tests.Host;

namespace Solitaire.Bench;

/// <summary>One frame of the real game scene with a dealt table: the match clock ticking, nothing touched.</summary>
[MemoryDiagnoser]
public class DealtTableBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = GameHost.Create(random: new SeededRandom(3)).Load(SceneNames.GamePlayIndex);
        host.StepSeconds(4);
    }

    [Benchmark]
    public void Frame() => host.Runtime.Step(HeadlessHost.FrameTime);
}
