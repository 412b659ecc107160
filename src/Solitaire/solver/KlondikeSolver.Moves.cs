namespace Solitaire;

/// <summary>The solver's listing of the moves a position offers.</summary>
public sealed partial class KlondikeSolver
{
    // Listed most promising first: builds, moves that turn a card over (from the deepest column first),
    // the waste, then the rest.
    private int ListMoves(int at)
    {
        Grow(ref moves, at + MaxMovesPerPosition);
        NoteTableau();
        kingWaiting = IsKingWaiting();
        var firstEmpty = Array.IndexOf(length, 0);
        for (var s = 0; s < 4; s++)
            if (built[s] < 13 && BuildMove(s * 13 + built[s]) is { } build)
                moves[at++] = build;
        Span<int> deepest = stackalloc int[7];
        for (var c = 0; c < 7; c++)
        {
            var i = c;
            for (; i > 0 && down[deepest[i - 1]] < down[c]; i--)
                deepest[i] = deepest[i - 1];
            deepest[i] = c;
        }
        foreach (var c in deepest)
            if (down[c] > 0)
                at = ListRunMoves(at, c, firstEmpty);
        at = ListTalonMoves(at, firstEmpty);
        // The dealt card that heads a column with nothing face down moves away only to make room for a
        // king; the cards lying on others can always move to the other twin, which changes nothing.
        if (kingWaiting)
            for (var c = 0; c < 7; c++)
                if (length[c] > 0 && down[c] == 0 && !gone[c] && cells[c * Capacity] % 13 != 12)
                    at = ListRunMoves(at, c, firstEmpty);
        // A built card comes down onto any column that takes it, unless the safe-foundation rule would
        // send it straight back up. It comes down only to take a card, itself or a card it lies on in its
        // foundation, and that can wait until a card that could go onto that one can move next: meanwhile
        // nothing can be built on it, and the column card it would cover stays free for it, as nothing but
        // it or its twin can go there.
        for (var s = 0; s < 4; s++)
            if (built[s] > 0 && !SafeOnceDown(s) && IsWantedBeneath(s))
                at = ListPlacements(at, FoundationToColumn, s, s * 13 + built[s] - 1, 1, firstEmpty);
        return at;
    }

    // A king waits for an emptied column when one in the stock or waste, on top of a foundation or on
    // face-down cards could move there.
    private bool IsKingWaiting()
    {
        if ((talonMask & Kings) != 0)
            return true;
        for (var s = 0; s < 4; s++)
            if (built[s] == 13)
                return true;
        for (var c = 0; c < 7; c++)
            if (down[c] > 0 && cells[c * Capacity + down[c]] % 13 == 12)
                return true;
        return false;
    }

    private bool SafeOnceDown(int suit)
    {
        built[suit]--;
        var safe = SafeFoundation.IsSafe(suit * 13 + built[suit], built);
        built[suit]++;
        return safe;
    }

    // Could a card go onto this one in a move that changes more than how the face-up cards lie: one
    // that would turn a card over or empty a column for a king, a stock or waste card, a built card
    // (once those above it come down), or one lying on its twin when that twin could then go up.
    private bool IsWanted(int card)
    {
        for (var takers = CardLinks.Takers[card]; takers != 0; takers &= takers - 1)
            if (IsWantedBy(card, System.Numerics.BitOperations.TrailingZeroCount(takers)))
                return true;
        return false;
    }

    private bool IsWantedBy(int card, int taker)
    {
        var bit = 1UL << taker;
        if ((talonMask & bit) != 0 || built[taker / 13] > taker % 13)
            return true;
        if ((faceUp & bit) == 0)
            return false;
        if ((attached & bit) != 0)
        {
            var twin = Twin(card);
            return (faceUp >> twin & 1) != 0 && Fits(twin);
        }
        var c = place[taker] / Capacity;
        return down[c] > 0 || (kingWaiting && !gone[c]);
    }

    private bool IsWantedBeneath(int suit)
    {
        for (var rank = built[suit] - 1; rank > 0; rank--)
            if (IsWanted(suit * 13 + rank))
                return true;
        return false;
    }

    private static int Twin(int card) => (card / 13 ^ 1) * 13 + card % 13;

    // The whole face-up part of a column moves, onto a card that takes its head (a king onto an empty column).
    private int ListRunMoves(int at, int c, int firstEmpty) =>
        ListPlacements(at, ColumnToColumn, c, cells[c * Capacity + down[c]], (byte)(length[c] - down[c]), firstEmpty, c);

    // Onto one free card that takes it: which of the two twins does not count.
    private int ListPlacements(int at, int kind, int from, int card, int count, int firstEmpty, int except = -1)
    {
        for (var holders = CardLinks.Holders[card]; holders != 0; holders &= holders - 1)
        {
            var d = topColumn[System.Numerics.BitOperations.TrailingZeroCount(holders)];
            if (d < 0 || d == except)
                continue;
            moves[at++] = new Move { Kind = (byte)kind, From = (byte)from, To = d, Count = (byte)count };
            return at;
        }
        // Which column is which does not count in a position, so one empty column stands for all.
        if (card % 13 == 12 && firstEmpty >= 0)
            moves[at++] = new Move { Kind = (byte)kind, From = (byte)from, To = (sbyte)firstEmpty, Count = (byte)count };
        return at;
    }

    // Every waste card a run of taps can bring to the top: the one there now, each draw after it, and
    // after the turn-over each draw from the start, the last one possibly short.
    private int ListTalonMoves(int at, int firstEmpty)
    {
        if (talonLength == 0)
            return at;
        if (draw == 1)
        {
            for (var cards = talonMask & (nextCards | takes); cards != 0; cards &= cards - 1)
            {
                var card = System.Numerics.BitOperations.TrailingZeroCount(cards);
                at = ListTalonCard(at, TalonPlaceOf(card), firstEmpty);
            }
            return at;
        }
        // A place can be reached both before and after the turn-over; one listing is enough.
        var listed = 0UL;
        if (talonTop > 0)
            at = ListTalonCard(at, talonTop, firstEmpty, ref listed);
        for (var top = talonTop + draw; top < talonLength + draw; top += draw)
            at = ListTalonCard(at, Math.Min(top, talonLength), firstEmpty, ref listed);
        for (var top = draw; top < talonLength; top += draw)
            at = ListTalonCard(at, top, firstEmpty, ref listed);
        return at;
    }

    private int ListTalonCard(int at, int top, int firstEmpty, ref ulong listed)
    {
        if ((listed >> top & 1) != 0)
            return at;
        listed |= 1UL << top;
        return ListTalonCard(at, top, firstEmpty);
    }

    private int ListTalonCard(int at, int top, int firstEmpty)
    {
        var card = talon[top - 1];
        // A card that can go up is better up than on a column: it can come down from there when a
        // card would go onto it, onto the place it would have taken.
        if (Fits(card))
        {
            moves[at++] = new Move { Kind = TalonPlay, From = (byte)top, To = ToFoundation };
            return at;
        }
        // Drawing one, every stock and waste card stays within reach, so putting one on a column can wait
        // until just before a card goes onto it (the column card it covers stays free meanwhile): it is
        // listed only when a card that could go onto it would change more than how the cards lie.
        if ((takes >> card & 1) == 0 || (draw == 1 && !IsWanted(card)))
            return at;
        return ListPlacements(at, TalonPlay, top, card, 1, firstEmpty);
    }
}
