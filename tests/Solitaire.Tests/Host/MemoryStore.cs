using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>An in-memory store that keeps each value with its type, as the real one does, and what its last flush made durable.</summary>
public sealed class MemoryStore() : TypedKeyValueStore(new())
{
    private Dictionary<string, object> durable = new();

    public int Flushes { get; private set; }

    public IReadOnlyDictionary<string, object> Values => Entries;

    /// <summary>What a process killed now would find on restart: the values as of the last flush that worked.</summary>
    public IReadOnlyDictionary<string, object> Durable => durable;

    /// <summary>While set, every flush fails, as on a full disk or a read-only folder.</summary>
    public bool FailWrites { get; set; }

    public override bool SaveFails => FailWrites;

    public override void Flush()
    {
        Flushes++;
        if (!FailWrites)
            durable = new Dictionary<string, object>(Entries);
    }

    /// <summary>The store of a player who has finished the first-run tutorial, so the home screen opens uncovered.</summary>
    public static MemoryStore AfterTutorial()
    {
        var store = new MemoryStore();
        store.SetInt(LocalStore.LS_First, 1);
        return store;
    }
}
