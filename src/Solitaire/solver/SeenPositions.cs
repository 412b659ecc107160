namespace Solitaire;

/// <summary>
/// A set of position keys sized for the node budget: buckets of eight keys, one cache line each. A key
/// goes into the emptier of its two buckets, or when both are full into the next bucket after the first
/// that has room; buckets only fill, so a key is found where it went. Emptied slot by slot after a small
/// search, at once after a large one.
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

    /// <summary>False when the key was already in, or when the table is full.</summary>
    public bool Add(ulong key)
    {
        var slot = Find(ref key, out var found);
        if (found)
            return false;
        if (slot < 0)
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

    public bool Contains(ulong key)
    {
        Find(ref key, out var found);
        return found;
    }

    // The slot where the key would go (-1 when the table is full), or whether it is in already.
    private int Find(ref ulong key, out bool found)
    {
        // Zero marks an empty slot.
        if (key == 0)
            key = ulong.MaxValue;
        // Keys are packed fields, so the buckets come from all of their bits, well stirred.
        var mixed = key ^ key >> 30;
        mixed *= 0xBF58476D1CE4E5B9UL;
        mixed ^= mixed >> 27;
        mixed *= 0x94D049BB133111EBUL;
        mixed ^= mixed >> 31;
        var first = Bucket(mixed >> 32);
        var second = Bucket(mixed & 0xFFFFFFFFUL);
        found = true;
        var fill = Fill(first, key);
        if (fill < 0)
            return first;
        var otherFill = Fill(second, key);
        if (otherFill < 0)
            return second;
        found = false;
        var slot = fill <= otherFill ? first + fill : second + otherFill;
        for (var bucket = first; Math.Min(fill, otherFill) == BucketSize; slot = bucket + fill)
        {
            if (count == slots.Length)
                return -1;
            bucket = bucket + BucketSize == slots.Length ? 0 : bucket + BucketSize;
            fill = Fill(bucket, key);
            if (fill < 0)
            {
                found = true;
                return bucket;
            }
            otherFill = fill;
        }
        return slot;
    }

    /// <summary>Set once a key found no room: the search must stop, as it can no longer tell what it has seen.</summary>
    public bool Full { get; private set; }

    // A 32-bit share of the hash, scaled to the bucket count.
    private int Bucket(ulong share) => (int)((share * buckets) >> 32) * BucketSize;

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
