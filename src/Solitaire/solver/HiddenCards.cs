namespace Solitaire;

/// <summary>
/// A quick proof that some face-down card can never be turned over: even if every card could take any
/// free place at any time, a card can leave its column only onto one of the two cards that hold it,
/// once that one is in sight, or up to its foundation, once every lower card of its suit is in sight,
/// or, a king, to an empty column. Cards that wait on each other never leave.
/// </summary>
internal static class HiddenCards
{
    private static readonly ulong[] Lower = Enumerable.Range(0, 52).Select(card =>
        ((1UL << (card % 13)) - 1) << (card / 13 * 13)).ToArray();

    /// <summary>True when some face-down card of <paramref name="position"/> can never come into sight.</summary>
    public static bool SomeStayHidden(SolverPosition position)
    {
        var inSight = ~0UL;
        for (var c = 0; c < 7; c++)
            for (var i = 0; i < position.FaceDown[c]; i++)
                inSight &= ~(1UL << position.Columns[c][i]);
        var hidden = ~inSight & ((1UL << 52) - 1);
        for (var changed = hidden != 0; changed;)
        {
            changed = false;
            for (var c = 0; c < 7; c++)
            {
                var column = position.Columns[c];
                for (var i = position.FaceDown[c]; i > 0; i--)
                {
                    var card = column[i];
                    if ((inSight >> card & 1) == 0 || !CanLeave(card, inSight))
                        break;
                    var beneath = 1UL << column[i - 1];
                    if ((inSight & beneath) == 0)
                    {
                        inSight |= beneath;
                        changed = true;
                    }
                }
            }
        }
        return (hidden & ~inSight) != 0;
    }

    private static bool CanLeave(int card, ulong inSight) =>
        card % 13 == 12 || (CardLinks.Holders[card] & inSight) != 0 || (Lower[card] & ~inSight) == 0;
}
