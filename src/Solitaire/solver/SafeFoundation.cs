namespace Solitaire;

/// <summary>
/// When a card can go up to its foundation with no chance of needing it on a column again: every card
/// that could be built on it, or that it could hold for a card going there, is already up, or can come
/// back down from its foundation by itself.
/// </summary>
public static class SafeFoundation
{
    /// <summary>
    /// True when <paramref name="cardId"/> is the next card of its suit's foundation, both foundations of
    /// the other colour reach at least its rank less two and the other foundation of its colour at least
    /// its rank less three.
    /// </summary>
    /// <param name="builtBySuit">How many cards each suit's foundation holds, indexed by suit (0..13 each).</param>
    public static bool IsSafe(int cardId, ReadOnlySpan<int> builtBySuit)
    {
        var suit = Card.GetCardSuit(cardId);
        var rank = Card.GetCardRank(cardId) + 1;
        if (builtBySuit[suit] != rank - 1)
            return false;
        // Spades and clubs are black (suits 0 and 1), diamonds and hearts red (2 and 3).
        var otherColour = suit < 2 ? 2 : 0;
        return builtBySuit[otherColour] >= rank - 2 && builtBySuit[otherColour + 1] >= rank - 2
            && builtBySuit[suit ^ 1] >= rank - 3;
    }
}
