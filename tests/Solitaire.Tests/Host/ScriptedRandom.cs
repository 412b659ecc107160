using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>
/// Answers R from a script, or from a rule when one is given, and throws when the script runs out,
/// so a test knows exactly how many numbers a step drew.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> script = new();
    private readonly Func<int, int, int, int>? rule;

    /// <summary>Every call made so far as (min, max, value).</summary>
    public List<(int Min, int Max, int Value)> Calls { get; } = new();

    public ScriptedRandom(params int[] values)
    {
        foreach (var v in values)
            script.Enqueue(v);
    }

    /// <summary>A source that answers by rule: (call index, min, max) → value.</summary>
    public ScriptedRandom(Func<int, int, int, int> rule) => this.rule = rule;

    public void Enqueue(params int[] values)
    {
        foreach (var v in values)
            script.Enqueue(v);
    }

    public int Remaining => script.Count;

    public int R(int min, int max)
    {
        int value;
        if (rule != null)
            value = rule(Calls.Count, min, max);
        else if (!script.TryDequeue(out value))
            throw new InvalidOperationException($"Scripted random ran out at call {Calls.Count} (R({min}, {max})).");
        if (value < min || value >= max)
            throw new InvalidOperationException($"Scripted value {value} is outside R({min}, {max}).");
        Calls.Add((min, max, value));
        return value;
    }
}
