namespace Solitaire;

/// <summary>
/// The positions a search has seen, in a table of fixed size: buckets of eight keys, one cache line each.
/// A key's bucket comes from its home, which keys that are looked up one after another share, so the
/// second is found in the cache line of the first. A position stays pinned while the search is inside
/// it, so a way back to it is always known; once it is done, it may make room for a new one, the one
/// whose search took fewest positions first. A forgotten position costs its search again, never a wrong
/// answer. Emptied slot by slot after a small search, at once after a large one.
/// </summary>
internal sealed class SeenPositions
{
    /// <summary>Keys use the bits below these.</summary>
    public const ulong KeyMask = (1UL << 61) - 1;

    private const int BucketSize = 8;
    private const int SlotsListed = 1 << 16;
    private const ulong Pinned = 1UL << 63;
    private const int WeightShift = 61;

    private readonly ulong[] slots;
    private readonly int[] used = new int[SlotsListed];
    private readonly ulong buckets;
    private readonly int start;
    private int count;

    public SeenPositions(int size)
    {
        buckets = (ulong)Math.Max(size / BucketSize, 2);
        // Kept in one place in memory, so that buckets can start on cache lines.
        slots = GC.AllocateArray<ulong>((int)buckets * BucketSize + BucketSize - 1, pinned: true);
        var address = (long)System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(slots, 0);
        start = (int)((BucketSize - address / sizeof(ulong) % BucketSize) % BucketSize);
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

    /// <summary>Where the keys of <paramref name="home"/> go: worked out once for all of them.</summary>
    public Home HomeOf(ulong home)
    {
        // Homes are packed fields, so the bucket comes from all of their bits, well stirred.
        var mixed = Mix(home);
        return new Home(Bucket(mixed >> 32), (int)(mixed & (BucketSize - 1)));
    }

    /// <summary>The bucket of a home, and the slot where its search for room begins.</summary>
    public readonly record struct Home(int Bucket, int From);

    /// <summary>The slot the new key went into, pinned; -1 when the key was seen already or there was no room.</summary>
    public int Add(ulong key, Home home)
    {
        var slot = Find(key, home, out var found);
        if (found)
            return -1;
        if (slot < 0)
        {
            Full = true;
            return -1;
        }
        if (slots[slot] == 0 && count++ < SlotsListed)
            used[count - 1] = slot;
        slots[slot] = Stored(key) | Pinned;
        return slot;
    }

    /// <summary>Unpins the position in <paramref name="slot"/>, whose search took <paramref name="positions"/> positions.</summary>
    public void Done(int slot, int positions)
    {
        var weight = positions < 16 ? 0UL : positions < 256 ? 1UL : positions < 4096 ? 2UL : 3UL;
        slots[slot] = (slots[slot] & KeyMask) | weight << WeightShift;
    }

    public bool Contains(ulong key, Home home)
    {
        Find(key, home, out var found);
        return found;
    }

    /// <summary>Set once a key found only pinned positions in its bucket: the search must stop.</summary>
    public bool Full { get; private set; }

    // Zero marks an empty slot.
    private static ulong Stored(ulong key) => key == 0 ? KeyMask : key;

    // The slot where the key would go (-1 when every slot of its bucket is pinned), or whether it is in already.
    private int Find(ulong key, Home home, out bool found)
    {
        key = Stored(key);
        var fill = Fill(home.Bucket, key);
        found = fill < 0;
        return found ? home.Bucket : fill < BucketSize ? home.Bucket + fill : Lightest(home.Bucket, home.From);
    }

    /// <summary>Stirs the bits of a packed key so that every one of them counts in every bit.</summary>
    public static ulong Mix(ulong x)
    {
        x ^= x >> 30;
        x *= 0xBF58476D1CE4E5B9UL;
        x ^= x >> 27;
        x *= 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    // The unpinned slot of the bucket whose search took fewest positions; of those alike, the first
    // from a place drawn from the home, so that no one slot takes every new key.
    private int Lightest(int bucket, int from)
    {
        var best = -1;
        for (var i = 0; i < BucketSize; i++)
        {
            var slot = bucket + (from + i) % BucketSize;
            if (slots[slot] < Pinned && (best < 0 || slots[slot] >> WeightShift < slots[best] >> WeightShift))
                best = slot;
        }
        return best;
    }

    // A 32-bit share of the hash, scaled to the bucket count.
    private int Bucket(ulong share) => start + (int)((share * buckets) >> 32) * BucketSize;

    // How many keys the bucket holds, or -1 when the key is one of them.
    private int Fill(int bucket, ulong key)
    {
        for (var i = 0; i < BucketSize; i++)
        {
            var slot = slots[bucket + i];
            if ((slot & KeyMask) == key)
                return -1;
            if (slot == 0)
                return i;
        }
        return BucketSize;
    }
}
