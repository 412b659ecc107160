namespace Solitaire;

/// <summary>An open-addressed set of position keys sized for the node budget, emptied slot by slot.</summary>
internal sealed class SeenPositions
{
    private readonly ulong[] slots;
    private readonly int[] used;
    private readonly int mask;
    private readonly int shift;
    private int count;

    public SeenPositions(int budget)
    {
        var size = (int)Math.Min(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)budget * 2 + 2), 1 << 30);
        slots = new ulong[size];
        used = new int[budget + 1];
        mask = size - 1;
        shift = 64 - System.Numerics.BitOperations.Log2((uint)size);
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++)
            slots[used[i]] = 0;
        count = 0;
    }

    /// <summary>False when the key was already in.</summary>
    public bool Add(ulong key)
    {
        var i = Find(ref key);
        if (slots[i] == key)
            return false;
        slots[i] = key;
        used[count++] = i;
        return true;
    }

    public bool Contains(ulong key) => slots[Find(ref key)] == key;

    // The key's slot, or the empty one where it would go. Keys are packed fields, so the slot comes from
    // all of their bits.
    private int Find(ref ulong key)
    {
        if (key == 0)
            key = ulong.MaxValue;
        var i = (int)((key * 0x9E3779B97F4A7C15UL) >> shift);
        while (slots[i] != 0 && slots[i] != key)
            i = (i + 1) & mask;
        return i;
    }
}
