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
        if (hash == 0)
            hash = 1;
        var i = (int)hash & mask;
        while (slots[i] != 0)
        {
            if (slots[i] == hash)
                return false;
            i = (i + 1) & mask;
        }
        slots[i] = hash;
        used[count++] = i;
        return true;
    }
}
