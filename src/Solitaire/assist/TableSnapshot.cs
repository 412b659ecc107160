namespace Solitaire;

/// <summary>The table as the searches see it: each pile's cards bottom to top with their faces, and the stock.</summary>
public sealed class TableSnapshot
{
    public TableSnapshot(List<(Card Card, bool IsFace)>[] piles, List<(Card Card, bool IsFace)> stock)
    {
        if (piles.Length != 12)
            throw new ArgumentException("A table has twelve piles.", nameof(piles));
        Piles = piles;
        Stock = stock;
    }

    /// <summary>Columns 0..6, foundations 7..10 and the waste 11.</summary>
    public IReadOnlyList<List<(Card Card, bool IsFace)>> Piles { get; }

    /// <summary>The stock, its last card drawn next.</summary>
    public List<(Card Card, bool IsFace)> Stock { get; }

    public static TableSnapshot Of(CardContainer[] piles, CardHide stock) => new(
        piles.Select(p => p.listCards.Select(v => (v.Card, v.IsFace)).ToList()).ToArray(),
        stock.listCards.Select(v => (v.Card, v.IsFace)).ToList());

    public static ContainerMode ModeOf(int pile) => pile switch
    {
        <= 6 => ContainerMode.Vertical,
        <= 10 => ContainerMode.Normal,
        _ => ContainerMode.Horizontal,
    };

    /// <summary>May the card be put on the pile.</summary>
    public bool CheckConnectCard(int pile, Card card)
    {
        var cards = Piles[pile];
        return PileRules.CanPlace(ModeOf(pile), cards.Count > 0 ? cards[^1].Card : null, card);
    }
}
