namespace Solitaire;

/// <summary>
/// A set of position keys sized for the node budget: buckets of eight keys, one cache line each, and a
/// key goes into the emptier of its two buckets, which keeps the table nearly full before a bucket
/// overflows. Emptied slot by slot after a small search, at once after a large one.
/// </summary>
internal sealed class SeenPositions
{
    private const int BucketSize = 8;
    private const int SlotsListed = 1 << 16;

    private readonly ulong[] slots;
    private readonly int[] used = new int[SlotsListed];
    private readonly ulong buckets;
    private int count;

    public SeenPositions(int budget)
    {
        // An eighth spare is enough for the emptier of two buckets to have room.
        buckets = (ulong)Math.Max((budget + budget / 8) / BucketSize + 1, 2);
        slots = new ulong[buckets * BucketSize];
    }

    public void Clear()
    {
        if (count > SlotsListed)
            Array.Clear(slots);
        else
            for (var i = 0; i < count; i++)
                slots[used[i]] = 0;
        count = 0;
        Full = false;
    }

    /// <summary>False when the key was already in, or when both of its buckets are full.</summary>
    public bool Add(ulong key)
    {
        // Zero marks an empty slot.
        if (key == 0)
            key = ulong.MaxValue;
        // Keys are packed fields, so the buckets come from all of their bits.
        var mixed = key * 0x9E3779B97F4A7C15UL;
        var first = Bucket(mixed);
        var second = Bucket((mixed ^ (mixed >> 29)) * 0xBF58476D1CE4E5B9UL);
        var fill = Fill(first, key);
        if (fill < 0)
            return false;
        var otherFill = Fill(second, key);
        if (otherFill < 0)
            return false;
        var slot = fill <= otherFill ? first + fill : second + otherFill;
        if (Math.Min(fill, otherFill) == BucketSize)
        {
            Full = true;
            return false;
        }
        slots[slot] = key;
        if (count < SlotsListed)
            used[count] = slot;
        count++;
        return true;
    }

    /// <summary>Set once a key found both of its buckets full: the search must stop, as it can no longer tell what it has seen.</summary>
    public bool Full { get; private set; }

    private int Bucket(ulong mixed) => (int)(((mixed >> 32) * buckets) >> 32) * BucketSize;

    // How many keys the bucket holds, or -1 when the key is one of them.
    private int Fill(int bucket, ulong key)
    {
        for (var i = 0; i < BucketSize; i++)
        {
            var slot = slots[bucket + i];
            if (slot == key)
                return -1;
            if (slot == 0)
                return i;
        }
        return BucketSize;
    }
}
