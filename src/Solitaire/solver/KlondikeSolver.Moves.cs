namespace Solitaire;

/// <summary>The solver's listing of the moves a position offers.</summary>
public sealed partial class KlondikeSolver
{
    // Listed most promising first: builds, moves that turn a card over (from the deepest column first),
    // the waste, then the rest. A move that only frees a place is listed when a card could use it.
    private int ListMoves(int at)
    {
        Grow(ref moves, at + MaxMovesPerPosition);
        NoteUseful();
        var firstEmpty = Array.IndexOf(length, 0);
        for (var c = 0; c < 7; c++)
            if (length[c] > 0 && Fits(Top(c)))
                moves[at++] = new Move { Kind = ColumnToFoundation, From = (byte)c, To = ToFoundation };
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
                at = ListRunMoves(at, c, down[c], firstEmpty);
        at = ListTalonMoves(at, firstEmpty);
        if (kingWaiting)
            for (var c = 0; c < 7; c++)
                if (length[c] > 0 && down[c] == 0)
                    at = ListRunMoves(at, c, 0, firstEmpty);
        // Part of a run moves to uncover a card that goes up, or that would take the run's twin.
        for (var c = 0; c < 7; c++)
            for (var start = down[c] + 1; start < length[c]; start++)
            {
                var card = cells[c * Capacity + start];
                if (Fits(cells[c * Capacity + start - 1]) || IsUseful(Twin(card)))
                    at = ListRunMoves(at, c, start, firstEmpty);
            }
        // A built card comes down to take another; one no card could want would only go straight back up.
        for (var s = 0; s < 4; s++)
            if (built[s] > 0 && IsUseful(s * 13 + built[s] - 1))
                at = ListPlacements(at, FoundationToColumn, s, s * 13 + built[s] - 1, 1, firstEmpty);
        return at;
    }

    // The cards whose move could be of use now: one that turns a card over or empties a column a king
    // waits for, part of a run that uncovers a card to build or a place for the run's twin, a
    // foundation's top, and the stock and waste. Drawing one, a stock or waste card put on a column is of
    // use only to take another card of use, so a chain of them must end in a move of use. A move made
    // only for a card to land on it waits until that card is of use, since nothing else can take the
    // place meanwhile. A king waits for an emptied column unless it already heads one.
    private void NoteUseful()
    {
        kingWaiting = (talonMask & Kings) != 0;
        for (var s = 0; s < 4; s++)
            kingWaiting |= built[s] == 13;
        for (var c = 0; c < 7; c++)
            for (var i = Math.Max(down[c], 1); i < length[c]; i++)
                kingWaiting |= cells[c * Capacity + i] % 13 == 12;
        useful = draw == 3 ? talonMask : 0;
        var inRun = 0UL;
        for (var c = 0; c < 7; c++)
        {
            if (length[c] == 0)
                continue;
            if (down[c] > 0 || kingWaiting)
                useful |= 1UL << cells[c * Capacity + down[c]];
            for (var i = down[c] + 1; i < length[c]; i++)
            {
                var card = cells[c * Capacity + i];
                inRun |= 1UL << card;
                if (Fits(cells[c * Capacity + i - 1]))
                    useful |= 1UL << card;
            }
        }
        // A waste card waits on the cards one rank below, a run's lower card on its twin of the same rank.
        for (var rank = 1; rank < 13; rank++)
        {
            for (var suit = 0; suit < 4; suit++)
            {
                var card = suit * 13 + rank;
                if ((draw == 1 && (talonMask >> card & 1) != 0 || IsBuiltTop(card) && !NoneNeeds(card)) && IsWanted(card))
                    useful |= 1UL << card;
            }
            for (var suit = 0; suit < 4; suit++)
            {
                var card = suit * 13 + rank;
                if ((inRun >> card & 1) != 0 && IsUseful(Twin(card)))
                    useful |= 1UL << card;
            }
        }
    }

    private bool IsBuiltTop(int card) => built[card / 13] == card % 13 + 1;

    private bool IsUseful(int card) => (useful >> card & 1) != 0;

    private static int Twin(int card) => (card / 13 ^ 1) * 13 + card % 13;

    // Could a card of use go onto this one.
    private bool IsWanted(int card)
    {
        var rank = card % 13;
        if (rank == 0)
            return false;
        var other = card >= 26 ? 0 : 26;
        return IsUseful(other + rank - 1) || IsUseful(other + 13 + rank - 1);
    }

    private int ListRunMoves(int at, int c, int start, int firstEmpty)
    {
        var card = cells[c * Capacity + start];
        // A king that already heads an emptied column gains nothing from another empty one.
        var empty = start == 0 && card % 13 == 12 ? -1 : firstEmpty;
        return ListPlacements(at, ColumnToColumn, c, card, (byte)(length[c] - start), empty, c);
    }

    private int ListPlacements(int at, int kind, int from, int card, int count, int firstEmpty, int except = -1)
    {
        for (var d = 0; d < 7; d++)
        {
            if (d == except || length[d] == 0 || !Holds(Top(d), card))
                continue;
            moves[at++] = new Move { Kind = (byte)kind, From = (byte)from, To = (sbyte)d, Count = (byte)count };
        }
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
        var first = at;
        if (talonTop > 0)
            at = ListTalonCard(at, talonTop, firstEmpty);
        for (var top = talonTop + draw; top < talonLength + draw; top += draw)
            at = ListTalonCard(at, Math.Min(top, talonLength), firstEmpty);
        var end = draw == 1 ? talonTop : talonLength;
        for (var top = draw; top < end; top += draw)
            at = ListTalonCard(at, top, firstEmpty);
        return draw == 1 ? at : Distinct(first, at);
    }

    private int ListTalonCard(int at, int top, int firstEmpty)
    {
        var card = talon[top - 1];
        if (Fits(card))
            moves[at++] = new Move { Kind = TalonPlay, From = (byte)top, To = ToFoundation };
        // Drawing one, a waste card stays within reach, so it goes down only for a card to build on it;
        // drawing three, taking it out also changes which cards the later draws show.
        return draw == 3 || IsWanted(card) ? ListPlacements(at, TalonPlay, top, card, 1, firstEmpty) : at;
    }

    // Drawing three, a place can be reached both before and after the turn-over; one listing is enough.
    private int Distinct(int from, int to)
    {
        var at = from;
        for (var i = from; i < to; i++)
        {
            var duplicate = false;
            for (var j = from; j < at && !duplicate; j++)
                duplicate = moves[j].From == moves[i].From && moves[j].To == moves[i].To;
            if (!duplicate)
                moves[at++] = moves[i];
        }
        return at;
    }
}
