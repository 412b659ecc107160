namespace Solitaire;

/// <summary>An open-addressed set of position hashes sized for the node budget, emptied slot by slot.</summary>
internal sealed class SeenPositions
{
    private readonly ulong[] slots;
    private readonly int[] used;
    private readonly int mask;
    private int count;

    public SeenPositions(int budget)
    {
        var size = (int)Math.Min(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)budget * 2 + 2), 1 << 30);
        slots = new ulong[size];
        used = new int[budget + 1];
        mask = size - 1;
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++)
            slots[used[i]] = 0;
        count = 0;
    }

    /// <summary>False when the hash was already in.</summary>
    public bool Add(ulong hash)
    {
        var i = Find(ref hash);
        if (slots[i] == hash)
            return false;
        slots[i] = hash;
        used[count++] = i;
        return true;
    }

    public bool Contains(ulong hash) => slots[Find(ref hash)] == hash;

    // The hash's slot, or the empty one where it would go.
    private int Find(ref ulong hash)
    {
        if (hash == 0)
            hash = 1;
        var i = (int)hash & mask;
        while (slots[i] != 0 && slots[i] != hash)
            i = (i + 1) & mask;
        return i;
    }
}
