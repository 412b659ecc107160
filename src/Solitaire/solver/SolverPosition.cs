namespace Solitaire;

/// <summary>A table as the solver takes it: every pile's card ids, how many cards of each column lie face down, and the draw mode.</summary>
public sealed class SolverPosition
{
    public SolverPosition(int[][] columns, int[] faceDown, int[][] foundations, int[] waste, int[] stock, bool drawThree)
    {
        if (columns.Length != 7 || faceDown.Length != 7 || foundations.Length != 4)
            throw new ArgumentException("A table has seven columns and four foundations.");
        var seen = new bool[52];
        foreach (var id in columns.Concat(foundations).Append(waste).Append(stock).SelectMany(p => p))
        {
            if (id is < 0 or > 51 || seen[id])
                throw new ArgumentException($"Card {id} is no card or is on the table twice.");
            seen[id] = true;
        }
        if (seen.Contains(false))
            throw new ArgumentException("A table holds all 52 cards.");
        for (var c = 0; c < 7; c++)
            if (faceDown[c] < 0 || faceDown[c] > Math.Max(columns[c].Length - 1, 0))
                throw new ArgumentException($"Column {c} cannot have {faceDown[c]} cards face down.");
        Columns = columns;
        FaceDown = faceDown;
        Foundations = foundations;
        Waste = waste;
        Stock = stock;
        DrawThree = drawThree;
    }

    /// <summary>Columns 0..6, bottom to top.</summary>
    public int[][] Columns { get; }

    /// <summary>The face-down cards at the bottom of each column.</summary>
    public int[] FaceDown { get; }

    /// <summary>Foundations 7..10, bottom to top.</summary>
    public int[][] Foundations { get; }

    /// <summary>The waste, bottom to top.</summary>
    public int[] Waste { get; }

    /// <summary>The stock, its last card drawn next.</summary>
    public int[] Stock { get; }

    public bool DrawThree { get; }

    /// <summary>A fresh table dealt from a deal order: the seven columns bottom to top, then the stock with its top card last.</summary>
    public static SolverPosition Deal(IReadOnlyList<int> deal, bool drawThree)
    {
        var columns = new int[7][];
        var at = 0;
        for (var c = 0; c < 7; c++)
        {
            columns[c] = deal.Skip(at).Take(c + 1).ToArray();
            at += c + 1;
        }
        return new SolverPosition(columns, [0, 1, 2, 3, 4, 5, 6], [[], [], [], []], [], deal.Skip(at).ToArray(), drawThree);
    }

    /// <summary>The table in play; a column's face-down cards are those below its lowest face-up one.</summary>
    public static SolverPosition Of(TableSnapshot table, bool drawThree)
    {
        int[] Ids(IEnumerable<(Card Card, bool IsFace)> pile) => pile.Select(p => p.Card.CardId).ToArray();
        var columns = new int[7][];
        var faceDown = new int[7];
        for (var c = 0; c < 7; c++)
        {
            var pile = table.Piles[c];
            columns[c] = Ids(pile);
            var lowestUp = pile.FindIndex(p => p.IsFace);
            faceDown[c] = lowestUp < 0 ? Math.Max(pile.Count - 1, 0) : lowestUp;
        }
        var foundations = Enumerable.Range(7, 4).Select(f => Ids(table.Piles[f])).ToArray();
        return new SolverPosition(columns, faceDown, foundations, Ids(table.Piles[11]), Ids(table.Stock), drawThree);
    }
}
