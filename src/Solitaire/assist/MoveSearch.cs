namespace Solitaire;

/// <summary>
/// The searches for a useful move: the one that decides whether the table is stuck, and the narrower
/// hint search that only offers moves playable right now. Results map card ids to target piles in the
/// order found; the scan orders are part of the rules.
/// </summary>
public sealed class MoveSearch(TableSnapshot table, int CardIdLastToAce, int CardIdLastFromAce)
{
    /// <summary>The useful-move search; empty when the table is stuck.</summary>
    public OrderedDictionary<int, int> CheckIsConnectEndGame()
    {
        if (TableAndFoundations(kingsHome: true) is { } found)
            return found;
        var waste = table.Piles[11];
        for (var k = waste.Count - 1; k >= 0; k--)
        {
            if (!waste[k].IsFace)
                continue;
            var t = CardItemIsConnect(waste[k].Card, true);
            if (t != -1)
                return Map(waste[k].Card, t);
        }
        for (var k = table.Stock.Count - 1; k >= 0; k--)
        {
            var t = CardItemIsConnect(table.Stock[k].Card, true);
            if (t != -1)
                return Map(table.Stock[k].Card, t);
        }
        return new OrderedDictionary<int, int>();
    }

    /// <summary>The hint search: the tableau, the foundations, then only the top of the waste.</summary>
    public OrderedDictionary<int, int> CheckIsConnectHint()
    {
        if (TableAndFoundations(kingsHome: false) is { } found)
            return found;
        var waste = table.Piles[11];
        if (waste.Count > 0)
        {
            var t = CardItemIsConnect(waste[^1].Card, true);
            if (t != -1)
                return Map(waste[^1].Card, t);
        }
        return new OrderedDictionary<int, int>();
    }

    // Both searches start alike: the tableau, its remembered foundation move, then the foundations.
    // Only the stuck check counts a lone king going home: the last stage of a won game is kings alone
    // on their columns, and the hint has nothing to teach there.
    private OrderedDictionary<int, int>? TableAndFoundations(bool kingsHome) =>
        TableauScan(kingsHome, out var fallback) ?? fallback ?? FoundationScan();

    private OrderedDictionary<int, int>? TableauScan(bool kingsHome, out OrderedDictionary<int, int>? fallback)
    {
        fallback = null;
        for (var c = 0; c <= 6; c++)
        {
            var pile = table.Piles[c];
            for (var index = pile.Count - 1; index >= 0 && pile[index].IsFace; index--)
            {
                var x = pile[index].Card;
                var isTop = index == pile.Count - 1;
                var t = isTop ? CardItemIsConnect(x, true) : CardItemIsConnectIgnoreNomal(x);
                if (t == -1)
                    continue;
                if (x.CardRank == CardRank.King && index == 0)
                {
                    if (kingsHome && MoveScore.IsFoundation(t))
                        fallback ??= Map(x, t);
                    continue;
                }
                if (index > 0 && !pile[index - 1].IsFace)
                    return Map(x, t);
                if (index == 0 && HaveKing())
                    return Map(x, t);
                if (!isTop && index > 0 && CardItemIsConnectNomal(pile[index - 1].Card) is var f and not -1)
                {
                    var both = Map(x, t);
                    both.Add(pile[index - 1].Card.CardId, f);
                    return both;
                }
                if (isTop && MoveScore.IsFoundation(t) && fallback == null && x.CardId != CardIdLastFromAce)
                    fallback = Map(x, t);
            }
        }
        return null;
    }

    private OrderedDictionary<int, int>? FoundationScan()
    {
        for (var f = 7; f <= 10; f++)
        {
            var pile = table.Piles[f];
            if (pile.Count == 0 || pile[^1].Card.CardId == CardIdLastToAce)
                continue;
            var top = pile[^1].Card;
            var t = CardItemIsConnectIgnoreNomal(top);
            if (t != -1 && GetConnectCard(top).Count > 0)
                return Map(top, t);
        }
        return null;
    }

    /// <summary>Is there a king that an emptied column would serve.</summary>
    public bool HaveKing()
    {
        for (var c = 0; c <= 6; c++)
        {
            var pile = table.Piles[c];
            for (var i = 1; i < pile.Count; i++)
                if (pile[i].IsFace && pile[i].Card.CardRank == CardRank.King)
                    return true;
        }
        if (table.Piles[11].Exists(w => w.IsFace && w.Card.CardRank == CardRank.King))
            return true;
        return table.Stock.Exists(s => s.Card.CardRank == CardRank.King);
    }

    /// <summary>A card that could be built onto <paramref name="check"/> once it lies on a column, with the pile it lies in.</summary>
    public OrderedDictionary<int, int> GetConnectCard(Card check)
    {
        bool Fits(Card y) => PileRules.CanPlace(ContainerMode.Vertical, check, y);
        for (var c = 0; c <= 6; c++)
        {
            var pile = table.Piles[c];
            for (var i = pile.Count - 1; i >= 0; i--)
                if (pile[i].IsFace && Fits(pile[i].Card) && (i == 0 || !pile[i - 1].IsFace))
                    return Map(pile[i].Card, c);
        }
        var waste = table.Piles[11];
        for (var i = waste.Count - 1; i >= 0; i--)
            if (waste[i].IsFace && Fits(waste[i].Card))
                return Map(waste[i].Card, 11);
        for (var i = table.Stock.Count - 1; i >= 0; i--)
            if (Fits(table.Stock[i].Card))
                return Map(table.Stock[i].Card, CardHide.StockCol);
        return new OrderedDictionary<int, int>();
    }

    /// <summary>The first foundation, 7 to 10, that accepts the card; −1 when none.</summary>
    public int CardItemIsConnectNomal(Card card) => FirstAccepting(card, 7, 10);

    /// <summary>The first column, 0 to 6, that accepts the card; −1 when none.</summary>
    public int CardItemIsConnectIgnoreNomal(Card card) => FirstAccepting(card, 0, 6);

    /// <summary>A foundation first when the card is a top card, else the leftmost accepting column.</summary>
    public int CardItemIsConnect(Card card, bool isTop)
    {
        var f = isTop ? CardItemIsConnectNomal(card) : -1;
        return f != -1 ? f : CardItemIsConnectIgnoreNomal(card);
    }

    private int FirstAccepting(Card card, int from, int to)
    {
        for (var i = from; i <= to; i++)
            if (table.CheckConnectCard(i, card))
                return i;
        return -1;
    }

    private static OrderedDictionary<int, int> Map(Card card, int pile) => new() { [card.CardId] = pile };
}
