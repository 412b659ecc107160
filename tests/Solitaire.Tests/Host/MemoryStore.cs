using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>An in-memory store that keeps each value with its type, as the real one does.</summary>
public sealed class MemoryStore() : TypedKeyValueStore(new())
{
    public int Flushes { get; private set; }

    public IReadOnlyDictionary<string, object> Values => Entries;

    public override void Flush() => Flushes++;

    /// <summary>The store of a player who has finished the first-run tutorial, so the home screen opens uncovered.</summary>
    public static MemoryStore AfterTutorial()
    {
        var store = new MemoryStore();
        store.SetInt(LocalStore.LS_First, 1);
        return store;
    }
}
