namespace Solitaire.Engine;

/// <summary>A uniform integer source: <see cref="R"/> returns min ≤ value &lt; max.</summary>
public interface IRandomSource
{
    int R(int min, int max);
}
