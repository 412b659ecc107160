using static Solitaire.SeenPositions;

namespace Solitaire;

/// <summary>
/// Decides whether a table can be won, knowing every card: a depth-first search with a table of
/// positions already seen. A position is known by what it has turned over and built: the foundations'
/// heights, each column's face-down count (or that its dealt cards are all gone) and which stock and
/// waste cards are left. The face-up cards follow from that, and how they lie does not count: a card
/// on one of the two cards that can hold it can always be moved onto the other once that one is free,
/// so every way of laying out the same face-up cards wins or loses alike. Moves are listed for that
/// whole class: a column's face-up cards move only to turn a card over (or empty the column for a
/// king), a card goes up even from under a run that its twin can take, and drawing one a card put down
/// on a column is used by the next move. Foundation moves that can never hurt are made without
/// branching, and a table with a card that can never come into sight is lost without a search. The
/// stock and waste are one fixed sequence with the waste's top at a pointer: drawing moves the pointer
/// and turning the waste over sets it back to the start, so every waste card a run of taps can reach
/// is one move. One instance is reused for many searches and allocates nothing per position.
/// </summary>
public sealed partial class KlondikeSolver
{
    /// <summary>Positions looked at before the answer is "undecided": a few seconds of search at most.</summary>
    public const int DefaultNodeBudget = 3_000_000;

    private const int Capacity = 52;
    private const int TalonPlay = 0, ColumnToFoundation = 1, ColumnToColumn = 2, FoundationToColumn = 3;
    private const int ToFoundation = -1;
    private const sbyte NoFeed = -1, AnEmptyColumn = 7;
    private const int RestartNodes = 1_000;
    // 15 MiB of positions; a larger search forgets the cheapest positions it is done with.
    private const int MaxSeenPositions = 15 << 17;
    private const ulong Kings = 1UL << 12 | 1UL << 25 | 1UL << 38 | 1UL << 51;

    // Four builds, a move of each column's face-up cards to turn a card over and one to empty it, one move
    // for each stock and waste card and one for each foundation's top.
    private const int MaxMovesPerPosition = 4 + 2 * 7 + Capacity + 4;

    private readonly int capacity;
    private readonly byte[] cells = new byte[7 * Capacity];
    private readonly int[] length = new int[7];
    private readonly int[] down = new int[7];
    private readonly bool[] gone = new bool[7];
    private readonly int[] keyRadix = new int[7];
    private readonly int[] built = new int[4];
    private readonly int[] suitPile = new int[4];
    private readonly byte[] talon = new byte[Capacity];
    private int talonLength;
    private int talonTop;
    private ulong talonMask;
    private ulong talonBits;
    private readonly byte[] talonIndex = new byte[Capacity];
    private int keyTalonShift;
    private int keyTopShift;
    private bool keyExact;
    private int draw;
    private ulong shuffle;
    private ulong faceUp;
    private ulong hidden;
    private ulong attached;
    private ulong takes;
    private ulong nextCards;
    private bool noted;
    private readonly short[] place = new short[Capacity];
    private readonly sbyte[] topColumn = Enumerable.Repeat((sbyte)-1, Capacity).ToArray();
    private readonly int[] tops = Enumerable.Repeat(-1, 7).ToArray();
    private readonly ulong[] columnFaceUp = new ulong[7];
    private int changed;
    private bool kingWaiting;

    private readonly SeenPositions seen;
    private Move[] moves = new Move[1024];
    private Frame[] frames = new Frame[256];
    private Undo[] undos = new Undo[512];
    private int undoCount;
    private int nodes;

    /// <param name="capacity">The largest node budget a search of this instance may be given.</param>
    public KlondikeSolver(int capacity = DefaultNodeBudget)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.capacity = capacity;
        seen = new SeenPositions((int)Math.Min(capacity + capacity / 8L, MaxSeenPositions));
    }

    /// <summary>Searches at most <paramref name="nodeBudget"/> positions, by default as many as the capacity.</summary>
    /// <remarks>
    /// A short search in the listed order settles most tables. Drawing three, a short search drawing one
    /// comes next: every move drawing three is one drawing one too, so a table lost when every stock card
    /// is within reach is lost drawing three, and drawing one often proves that in far fewer positions.
    /// A hard winnable table is mostly a matter of an early choice that leads into a large lost part, so
    /// short fresh searches follow, each in its own shuffled order, the same for every run; then, drawing
    /// three, a long search drawing one. What is left goes to one long search in the listed order, which
    /// is what a lost table needs to be proved lost, then to more short ones.
    /// </remarks>
    public SolverResult Solve(SolverPosition position, int? nodeBudget = null)
    {
        var budget = nodeBudget ?? capacity;
        if (budget > capacity || budget < 1)
            throw new ArgumentOutOfRangeException(nameof(nodeBudget), $"This solver searches 1 to {capacity} positions.");
        if (HiddenCards.SomeStayHidden(position))
            return new SolverResult(SolveOutcome.NotWinnable, [], 0);
        var draw = position.DrawThree ? 3 : 1;
        var spent = 0;
        var restart = 1UL;
        SolverResult? Settled(int nodes, ulong order, int drawn)
        {
            var result = Search(position, Math.Max(Math.Min(nodes, budget - spent), 1), order, drawn);
            spent += result.Nodes;
            return result.Outcome == SolveOutcome.Undecided || (drawn != draw && result.Outcome == SolveOutcome.Winnable)
                ? null : result with { Nodes = spent };
        }
        SolverResult? Restarts(int until)
        {
            for (; spent + RestartNodes <= until; restart++)
                if (Settled(RestartNodes, restart * 0x9E3779B97F4A7C15UL, draw) is { } done)
                    return done;
            return null;
        }
        SolverResult? DrawingOne(int nodes) => draw == 3 && spent < budget ? Settled(nodes, 0, 1) : null;
        var settled = Settled(budget / 300, 0, draw) ?? DrawingOne(budget / 300)
            ?? Restarts(spent + budget / 40) ?? DrawingOne(budget / 5 * 4);
        if (settled == null && spent < budget)
            settled = Settled((budget - spent) / 10 * 9, 0, draw);
        return settled ?? Restarts(budget) ?? new SolverResult(SolveOutcome.Undecided, [], spent);
    }

    private SolverResult Search(SolverPosition position, int budget, ulong shuffle, int draw)
    {
        this.shuffle = shuffle;
        Load(position, draw);
        seen.Clear();
        nodes = 0;
        undoCount = 0;
        var depth = 0;
        frames[0].UndoStart = 0;
        frames[0].Feed = NoFeed;
        frames[0].Lowered = 0;
        if (Enter(0, 0) == State.Won)
            return Won();
        while (depth >= 0)
        {
            if (nodes >= budget || seen.Full)
                return new SolverResult(SolveOutcome.Undecided, [], nodes);
            Grow(ref frames, depth + 2);
            ref var frame = ref frames[depth];
            if (frame.Next == frame.End)
            {
                if (frame.Slot >= 0)
                    seen.Done(frame.Slot, nodes - frame.NodesBefore);
                UndoTo(frame.UndoStart);
                depth--;
                continue;
            }
            var move = moves[frame.Next++];
            var undoStart = undoCount;
            frames[depth + 1].Lowered = !IsPutDown(move) ? 0
                : frame.Lowered | (move.Kind == FoundationToColumn ? 1UL << (move.From * 13 + built[move.From] - 1) : 0);
            Apply(move);
            frames[depth + 1].UndoStart = undoStart;
            NoteFeed(ref frames[depth + 1], move);
            switch (Enter(depth + 1, frame.End))
            {
                case State.Won:
                    return Won();
                case State.Seen:
                    UndoTo(undoStart);
                    break;
                default:
                    depth++;
                    break;
            }
        }
        return new SolverResult(SolveOutcome.NotWinnable, [], nodes);
    }

    private enum State { Open, Seen, Won }

    private struct Move
    {
        public byte Kind;
        public byte From;
        public sbyte To;
        public byte Count;
        // Building a card from under a run: the column of its twin, which takes the run first.
        public sbyte Via;
    }

    private struct Frame
    {
        public int Next;
        public int End;
        public int UndoStart;
        // Where the position is kept while the search is inside it.
        public int Slot;
        public int NodesBefore;
        // A card just put on a column, or a column just emptied, that the next move must use.
        public sbyte Feed;
        // The cards brought down from their foundations by the run of moves putting cards down that led
        // here: they wait for their use and do not go straight back up.
        public ulong Lowered;
    }

    private struct Undo
    {
        public Move Move;
        public byte Card;
        public bool Flipped;
        public bool Gone;
        public byte TalonTop;
        public byte TalonLength;
        public sbyte Pile;
    }

    private void Load(SolverPosition position, int draw)
    {
        noted = false;
        changed = 0x7F;
        hidden = 0;
        this.draw = draw;
        for (var c = 0; c < 7; c++)
        {
            var column = position.Columns[c];
            length[c] = column.Length;
            down[c] = position.FaceDown[c];
            for (var i = 0; i < column.Length; i++)
                cells[c * Capacity + i] = (byte)column[i];
            gone[c] = column.Length == 0;
            for (var i = 0; i < down[c]; i++)
                hidden |= 1UL << column[i];
            keyRadix[c] = down[c] + 2;
        }
        Array.Fill(suitPile, -1);
        Array.Clear(built);
        for (var f = 0; f < 4; f++)
        {
            var pile = position.Foundations[f];
            if (pile.Length == 0)
                continue;
            suitPile[pile[0] / 13] = 7 + f;
            built[pile[0] / 13] = pile.Length;
        }
        talonLength = 0;
        talonMask = 0;
        foreach (var id in position.Waste)
            AddToTalon(id);
        talonTop = talonLength;
        for (var i = position.Stock.Length - 1; i >= 0; i--)
            AddToTalon(position.Stock[i]);
        talonBits = (1UL << talonLength) - 1;
        var radix = 1L;
        foreach (var r in keyRadix)
            radix *= r;
        keyTalonShift = 16 + 64 - System.Numerics.BitOperations.LeadingZeroCount((ulong)radix - 1);
        keyTopShift = keyTalonShift + talonLength;
        // Drawing one, bit 60 is left to the positions waiting for a card's use.
        keyExact = keyTopShift + (draw == 1 ? 1 : 5) <= 61;
    }

    private void AddToTalon(int id)
    {
        talonIndex[id] = (byte)talonLength;
        talon[talonLength++] = (byte)id;
        talonMask |= 1UL << id;
    }

    // The place that brings a stock or waste card to the waste's top.
    private int TalonPlaceOf(int card) => Array.IndexOf(talon, (byte)card, 0, talonLength) + 1;

    // Makes the moves that cannot hurt, then tells whether the position is won, already seen or open with its moves listed.
    private State Enter(int depth, int movesStart)
    {
        ref var frame = ref frames[depth];
        while (SafeMove(frame.Lowered) is { } safe)
        {
            Apply(safe);
            frame.Feed = NoFeed;
        }
        if (IsWon())
            return State.Won;
        // A position worse than one seen is no way out either; it stays out of the table.
        var table = TableKey();
        var talonPlace = TalonPlace();
        var key = KeyAt(table, talonPlace);
        // The same table and stock with the waste's top anywhere: looked up together, so kept together.
        var home = seen.HomeOf(KeyAt(table, 0));
        if (draw == 3 && Dominated(table, talonPlace, home))
            return State.Seen;
        // Waiting for its card's use, it offers only some of the moves of the same position otherwise reached.
        if (frame.Feed != NoFeed && seen.Contains(key, home))
            return State.Seen;
        if ((frame.Slot = seen.Add(FedKey(frame, key), home)) < 0)
            return State.Seen;
        frame.NodesBefore = nodes++;
        frame.Next = movesStart;
        frame.End = ListMoves(movesStart);
        if (frame.Feed != NoFeed)
            frame.End = KeepFeeding(frame, movesStart, frame.End);
        if (shuffle != 0)
            Shuffle(movesStart, frame.End, key);
        return State.Open;
    }

    // Putting a card on a column only pays once a card goes onto it, and emptying a column once a king
    // comes; anything else can as well be done first. So a move that only puts a card down is followed
    // at once by one that uses it, or by another card brought down from a foundation: one beneath can
    // come down only after it, and cards of two suits brought down in turn take each other. That holds
    // drawing one, where every stock and waste card stays within reach; drawing three, the card to use
    // may first have to be brought within reach.
    private void NoteFeed(ref Frame child, Move move)
    {
        child.Feed = NoFeed;
        if (draw == 3)
            return;
        if (move.Kind == FoundationToColumn || (move.Kind == TalonPlay && move.To != ToFoundation))
            child.Feed = move.To;
        else if (move.Kind == ColumnToColumn && length[move.From] == 0)
            child.Feed = AnEmptyColumn;
    }

    private int KeepFeeding(in Frame frame, int from, int to)
    {
        var at = from;
        for (var i = from; i < to; i++)
        {
            var move = moves[i];
            var onto = move.Kind != ColumnToFoundation && move.To != ToFoundation
                && (move.To == frame.Feed || (frame.Feed == AnEmptyColumn && length[move.To] == 0));
            if (onto || (move.Kind == ColumnToFoundation && move.Count > 0 && move.Via == frame.Feed)
                || (move.Kind == FoundationToColumn && frame.Feed != AnEmptyColumn))
                moves[at++] = move;
        }
        return at;
    }

    // A position waiting for its card to be used offers fewer moves than the same position reached
    // otherwise, so it is kept apart; exact keys drawing one stay below bit 60.
    private static ulong FedKey(in Frame frame, ulong key) => frame.Feed == NoFeed
        ? key
        : (Mix(key ^ (ulong)(1 + frame.Feed) * 0x9E3779B97F4A7C15UL) & KeyMask) | 1UL << 60;

    // Shuffles the moves in an order drawn from the position and the search.
    private void Shuffle(int from, int to, ulong key)
    {
        var x = shuffle ^ Mix(key);
        for (var i = from; i + 1 < to; i++)
        {
            x ^= x << 13;
            x ^= x >> 7;
            x ^= x << 17;
            var j = i + (int)((x >> 8) % (ulong)(to - i));
            (moves[i], moves[j]) = (moves[j], moves[i]);
        }
    }

    // Won once every card is built; or once nothing is face down and the stock and waste are empty,
    // since the lowest card left is then always a column's top and goes up, and so on to the end.
    private bool IsWon()
    {
        if (talonLength > 0)
            return built[0] + built[1] + built[2] + built[3] == 52;
        for (var c = 0; c < 7; c++)
            if (down[c] > 0)
                return false;
        while (built[0] + built[1] + built[2] + built[3] < 52)
        {
            var moved = false;
            for (var c = 0; c < 7; c++)
                if (length[c] > 0 && Fits(Top(c)))
                {
                    Apply(new Move { Kind = ColumnToFoundation, From = (byte)c, To = ToFoundation });
                    moved = true;
                }
            if (!moved)
                return false;
        }
        return true;
    }

    // A move that puts a card down on a column, or empties one, for a move still to come.
    private bool IsPutDown(Move move) => move.Kind == FoundationToColumn
        || (move.Kind == TalonPlay && move.To != ToFoundation)
        || (move.Kind == ColumnToColumn && move.Count == length[move.From]);

    // A card goes up without branching when the safe-foundation rule says no column can need it again,
    // or when it lies on another face-up card: from its foundation it can come back down onto that card
    // once a move wants it there, since while it lay there nothing could go onto that card, nor onto it
    // in its foundation. A card just brought down for a use still to come stays.
    // The waste is left alone when drawing three: taking a card out shifts every later draw.
    private Move? SafeMove(ulong lowered)
    {
        for (var s = 0; s < 4; s++)
        {
            if (built[s] == 13)
                continue;
            var card = s * 13 + built[s];
            var safe = SafeFoundation.IsSafe(card, built);
            if (safe && draw == 1 && (talonMask >> card & 1) != 0)
                return new Move { Kind = TalonPlay, From = (byte)TalonPlaceOf(card), To = ToFoundation };
            if (((talonMask | hidden | lowered) >> card & 1) != 0)
                continue;
            NoteTableau();
            if ((safe || (attached >> card & 1) != 0) && BuildMove(card) is { } build)
                return build;
        }
        return null;
    }

    // Where each face-up column card lies, which of them lie on another card rather than heading their
    // column, which cards a column could take now, and which go up next: known until the next move.
    // Only the columns a move has changed are looked through again.
    private void NoteTableau()
    {
        if (noted)
            return;
        noted = true;
        nextCards = 0;
        for (var s = 0; s < 4; s++)
            if (built[s] < 13)
                nextCards |= 1UL << (s * 13 + built[s]);
        for (var columns = changed; columns != 0; columns &= columns - 1)
            NoteColumn(System.Numerics.BitOperations.TrailingZeroCount(columns));
        changed = 0;
        faceUp = 0;
        attached = 0;
        takes = 0;
        for (var c = 0; c < 7; c++)
        {
            if (length[c] == 0)
            {
                takes |= Kings;
                continue;
            }
            faceUp |= columnFaceUp[c];
            attached |= columnFaceUp[c] & ~(1UL << cells[c * Capacity + down[c]]);
            takes |= CardLinks.Takers[tops[c]];
        }
    }

    private void NoteColumn(int c)
    {
        if (tops[c] >= 0 && topColumn[tops[c]] == c)
            topColumn[tops[c]] = -1;
        tops[c] = -1;
        columnFaceUp[c] = 0;
        if (length[c] == 0)
            return;
        tops[c] = Top(c);
        topColumn[tops[c]] = (sbyte)c;
        for (var i = down[c]; i < length[c]; i++)
        {
            var card = cells[c * Capacity + i];
            columnFaceUp[c] |= 1UL << card;
            place[card] = (short)(c * Capacity + i);
        }
    }

    // A face-up card can go up when it is free, or when what lies on it can move onto its twin: of the
    // two cards that could lie on either twin, fewer lie on the table than there are twins there.
    private Move? BuildMove(int card)
    {
        if ((faceUp >> card & 1) == 0)
            return null;
        int c = place[card] / Capacity, i = place[card] % Capacity;
        var move = new Move { Kind = ColumnToFoundation, From = (byte)c, To = ToFoundation, Via = -1 };
        if (i == length[c] - 1)
            return move;
        var twin = Twin(card);
        if ((faceUp >> twin & 1) == 0 || place[twin] % Capacity != length[place[twin] / Capacity] - 1)
            return null;
        move.Count = (byte)(length[c] - 1 - i);
        move.Via = (sbyte)(place[twin] / Capacity);
        return move;
    }

    private bool Fits(int card) => built[card / 13] == card % 13;

    private int Top(int c) => cells[c * Capacity + length[c] - 1];

    private void Apply(Move move)
    {
        noted = false;
        changed |= ColumnsOf(move);
        if (move.Kind == ColumnToFoundation && move.Count > 0)
        {
            Apply(new Move { Kind = ColumnToColumn, From = move.From, To = move.Via, Count = move.Count });
            move.Count = 0;
        }
        Grow(ref undos, undoCount + 1);
        ref var undo = ref undos[undoCount++];
        undo.Move = move;
        undo.Flipped = false;
        undo.Pile = -1;
        switch (move.Kind)
        {
            case TalonPlay:
            {
                undo.TalonTop = (byte)talonTop;
                undo.TalonLength = (byte)talonLength;
                var index = move.From - 1;
                var card = talon[index];
                undo.Card = card;
                Array.Copy(talon, index + 1, talon, index, talonLength - index - 1);
                talonLength--;
                talonMask &= ~(1UL << card);
                talonBits &= ~(1UL << talonIndex[card]);
                talonTop = index;
                Place(ref undo, card, move.To);
                break;
            }
            case ColumnToFoundation:
            {
                var c = move.From;
                var card = (byte)Top(c);
                undo.Card = card;
                length[c]--;
                undo.Gone = gone[c];
                undo.Flipped = TurnUp(c);
                Place(ref undo, card, ToFoundation);
                break;
            }
            case ColumnToColumn:
            {
                int c = move.From, d = move.To, n = move.Count;
                undo.Card = cells[c * Capacity + length[c] - n];
                Array.Copy(cells, c * Capacity + length[c] - n, cells, d * Capacity + length[d], n);
                length[c] -= n;
                length[d] += n;
                undo.Gone = gone[c];
                undo.Flipped = TurnUp(c);
                break;
            }
            default:
            {
                var suit = move.From;
                var card = (byte)(suit * 13 + built[suit] - 1);
                undo.Card = card;
                undo.Pile = (sbyte)suitPile[suit];
                if (--built[suit] == 0)
                    suitPile[suit] = -1;
                Push(move.To, card);
                break;
            }
        }
    }

    private static int ColumnsOf(Move move) => move.Kind switch
    {
        ColumnToFoundation => 1 << move.From,
        ColumnToColumn => 1 << move.From | 1 << move.To,
        _ => move.To == ToFoundation ? 0 : 1 << move.To,
    };

    private void Place(ref Undo undo, byte card, int to)
    {
        if (to != ToFoundation)
        {
            Push(to, card);
            return;
        }
        var suit = card / 13;
        if (built[suit]++ == 0)
            suitPile[suit] = FirstFreeFoundation();
        undo.Pile = (sbyte)suitPile[suit];
    }

    // An ace tapped up goes to the first empty foundation.
    private int FirstFreeFoundation()
    {
        for (var pile = 7; pile <= 10; pile++)
            if (Array.IndexOf(suitPile, pile) < 0)
                return pile;
        throw new InvalidOperationException("Four foundations hold four suits.");
    }

    private void Push(int c, byte card) => cells[c * Capacity + length[c]++] = card;

    // A column left with no face-up card turns its next one over; one left with nothing has lost its dealt cards.
    private bool TurnUp(int c)
    {
        if (length[c] == 0)
        {
            gone[c] = true;
            return false;
        }
        if (length[c] > down[c])
            return false;
        down[c]--;
        hidden &= ~(1UL << cells[c * Capacity + down[c]]);
        return true;
    }

    private void Hide(int c)
    {
        hidden |= 1UL << cells[c * Capacity + down[c]];
        down[c]++;
    }

    private void UndoTo(int count)
    {
        noted = false;
        while (undoCount > count)
        {
            ref var undo = ref undos[--undoCount];
            var move = undo.Move;
            changed |= ColumnsOf(move);
            switch (move.Kind)
            {
                case TalonPlay:
                {
                    if (move.To == ToFoundation)
                        Unbuild(undo.Card);
                    else
                        Pop(move.To);
                    var index = move.From - 1;
                    Array.Copy(talon, index, talon, index + 1, talonLength - index);
                    talon[index] = undo.Card;
                    talonLength++;
                    talonMask |= 1UL << undo.Card;
                    talonBits |= 1UL << talonIndex[undo.Card];
                    talonTop = undo.TalonTop;
                    break;
                }
                case ColumnToFoundation:
                    Unbuild(undo.Card);
                    if (undo.Flipped)
                        Hide(move.From);
                    gone[move.From] = undo.Gone;
                    Push(move.From, undo.Card);
                    break;
                case ColumnToColumn:
                {
                    int c = move.From, d = move.To, n = move.Count;
                    if (undo.Flipped)
                        Hide(c);
                    gone[c] = undo.Gone;
                    Array.Copy(cells, d * Capacity + length[d] - n, cells, c * Capacity + length[c], n);
                    length[d] -= n;
                    length[c] += n;
                    break;
                }
                default:
                    Pop(move.To);
                    if (built[move.From]++ == 0)
                        suitPile[move.From] = undo.Pile;
                    break;
            }
        }
    }

    private void Unbuild(int card)
    {
        if (--built[card / 13] == 0)
            suitPile[card / 13] = -1;
    }

    private void Pop(int c) => length[c]--;

    // The foundations' heights, each column's face-down count or that its dealt cards are gone, and
    // which stock and waste cards are left (drawing three, also where the waste's top stands: drawing
    // one, that changes nothing a search can reach). That packs into 64 bits for any table dealt by the
    // game; a table that does not fit is hashed instead. The part without the stock and waste comes first.
    private ulong TableKey()
    {
        var columns = 0UL;
        for (var c = 0; c < 7; c++)
            columns = columns * (ulong)keyRadix[c] + (ulong)(gone[c] ? keyRadix[c] - 1 : down[c]);
        return (ulong)(uint)(built[0] | built[1] << 4 | built[2] << 8 | built[3] << 12) | columns << 16;
    }

    private ulong KeyAt(ulong table, int place) => keyExact
        ? table | talonBits << keyTalonShift | (ulong)place << keyTopShift
        : Mix(table ^ Mix(talonBits ^ Mix((ulong)place))) & KeyMask;

    // Drawing three, a waste top that comes round by draws alone to another place is as good as that
    // one, and each is as good as the places a run of draws comes round to: draws cost nothing here,
    // and every move from the later place is offered from the earlier one. So the same position seen
    // with a better place settles this one.
    private bool Dominated(ulong table, int place, Home home)
    {
        var step = place == 0 ? 1 : -draw;
        for (var better = place == 0 ? 1 : place - draw; better >= 1 && better < talonLength; better += step)
            if (better % draw != 0 && seen.Contains(KeyAt(table, better), home))
                return true;
        return false;
    }

    // Where the waste's top stands, as far as it counts: drawing on from the start of the stock, or from
    // any place one draw after another from there, comes round to each of those places again, so they
    // all reach the same cards. Drawing one, every place does.
    private int TalonPlace()
    {
        if (draw == 1 || talonTop % draw == 0 || talonTop == talonLength)
            return 0;
        return talonTop;
    }

    private SolverResult Won()
    {
        var line = new List<SolverStep>();
        for (var i = 0; i < undoCount; i++)
        {
            ref var undo = ref undos[i];
            var move = undo.Move;
            var to = move.To == ToFoundation ? undo.Pile : move.To;
            switch (move.Kind)
            {
                case TalonPlay:
                    AddDraws(line, undo.TalonTop, move.From, undo.TalonLength);
                    line.Add(new SolverStep(undo.Card, 11, to));
                    break;
                case FoundationToColumn:
                    line.Add(new SolverStep(undo.Card, undo.Pile, to));
                    break;
                default:
                    line.Add(new SolverStep(undo.Card, move.From, to));
                    break;
            }
        }
        return new SolverResult(SolveOutcome.Winnable, line, nodes);
    }

    private void AddDraws(List<SolverStep> line, int top, int wanted, int talonSize)
    {
        while (top != wanted)
        {
            top = top == talonSize ? 0 : Math.Min(top + draw, talonSize);
            line.Add(SolverStep.Draw);
        }
    }

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
    }
}
