using Solitaire.Engine;

namespace Solitaire.Desktop.Platform;

/// <summary>A uniform integer source, seeded for reproducible runs or unseeded.</summary>
public sealed class SystemRandom(int? seed) : IRandomSource
{
    private readonly Random random = seed is { } s ? new Random(s) : new Random();

    public int R(int min, int max) => random.Next(min, max);
}
