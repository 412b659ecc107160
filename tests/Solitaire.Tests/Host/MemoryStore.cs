using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>An in-memory store that keeps each value with its type, as the real one does.</summary>
public sealed class MemoryStore() : TypedKeyValueStore(new())
{
    public int Flushes { get; private set; }

    public IReadOnlyDictionary<string, object> Values => Entries;

    public override void Flush() => Flushes++;
}
