using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>A reproducible uniform source for property tests and cosmetic effects.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public int R(int min, int max) => random.Next(min, max);
}
