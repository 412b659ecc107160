namespace Solitaire;

/// <summary>Which cards can lie on which on a column: one rank lower, of the other colour.</summary>
internal static class CardLinks
{
    /// <summary>The two cards each card can lie on; none for a king.</summary>
    public static readonly ulong[] Holders = Links((card, other) => Lies(card, other));

    /// <summary>The two cards that can lie on each card; none for an ace.</summary>
    public static readonly ulong[] Takers = Links((card, other) => Lies(other, card));

    private static bool Lies(int card, int host) => host % 13 == card % 13 + 1 && (host >= 26) != (card >= 26);

    private static ulong[] Links(Func<int, int, bool> linked) => Enumerable.Range(0, 52)
        .Select(card => Enumerable.Range(0, 52).Where(other => linked(card, other)).Aggregate(0UL, (m, o) => m | 1UL << o))
        .ToArray();
}
