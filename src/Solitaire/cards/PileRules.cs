namespace Solitaire;

/// <summary>Which card may go on which pile: foundations build up by suit from the ace, columns down in alternating colours from the king.</summary>
public static class PileRules
{
    public static bool CanPlace(ContainerMode mode, Card? top, Card card) => mode switch
    {
        ContainerMode.Normal => top == null
            ? card.CardRank == CardRank.Ace
            : card.CardRank == top.CardRank + 1 && card.CardSuit == top.CardSuit,
        ContainerMode.Vertical => top == null
            ? card.CardRank == CardRank.King
            : card.CardRank + 1 == top.CardRank && card.CardColor != top.CardColor,
        _ => true,
    };
}
