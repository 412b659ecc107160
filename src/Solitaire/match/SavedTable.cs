using System.Globalization;

namespace Solitaire;

/// <summary>A saved table read back: the card ids of the twelve piles and the stock, and each column's face-up count.</summary>
public sealed class SavedTable
{
    public const int FieldCount = 13;

    private SavedTable(List<int>[] piles, int[] faceCounts)
    {
        Piles = piles;
        FaceCounts = faceCounts;
    }

    /// <summary>Ids bottom to top for piles 0..11, then the stock (its last id is drawn next).</summary>
    public IReadOnlyList<List<int>> Piles { get; }

    /// <summary>Face-up cards counted from the top of each column 0..6.</summary>
    public IReadOnlyList<int> FaceCounts { get; }

    /// <summary>
    /// Reads a stored table; null with a reason when the text cannot describe one: not thirteen fields,
    /// a part that is no id, an id outside 0..51 or given twice, a missing card, a foundation that is not
    /// one suit from its ace up, or a face count that does not fit its column or leaves its top card face down.
    /// </summary>
    public static SavedTable? Parse(string map, IReadOnlyList<int> faceCounts, out string reason)
    {
        var fields = map.Split('|');
        if (fields.Length != FieldCount)
        {
            reason = $"it has {fields.Length} fields instead of {FieldCount}";
            return null;
        }
        var seen = new bool[52];
        var piles = new List<int>[FieldCount];
        for (var f = 0; f < FieldCount; f++)
        {
            piles[f] = new List<int>();
            if (fields[f].Length == 0)
                continue;
            foreach (var part in fields[f].Split('_'))
            {
                if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id > 51)
                {
                    reason = $"field {f} holds \"{part}\", which is no card";
                    return null;
                }
                if (seen[id])
                {
                    reason = $"card {id} is in it twice";
                    return null;
                }
                seen[id] = true;
                piles[f].Add(id);
            }
        }
        if (Array.IndexOf(seen, false) is var missing and >= 0)
        {
            reason = $"card {missing} is missing";
            return null;
        }
        for (var f = 7; f <= 10; f++)
        {
            var pile = piles[f];
            for (var i = 0; i < pile.Count; i++)
            {
                if (pile[i] % 13 != i || pile[i] / 13 != pile[0] / 13)
                {
                    reason = $"foundation {f} is not one suit in order from its ace";
                    return null;
                }
            }
        }
        var counts = new int[7];
        for (var k = 0; k < 7; k++)
        {
            counts[k] = k < faceCounts.Count ? faceCounts[k] : 0;
            // A column's top card always lies face up: every move turns the card it uncovers.
            if (counts[k] < 0 || counts[k] > piles[k].Count || (counts[k] == 0 && piles[k].Count > 0))
            {
                reason = $"column {k} has {piles[k].Count} cards but {counts[k]} face up";
                return null;
            }
        }
        reason = "";
        return new SavedTable(piles, counts);
    }
}
