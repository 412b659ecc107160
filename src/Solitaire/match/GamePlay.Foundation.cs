namespace Solitaire;

/// <summary>A card sent to its foundation on the player's word, and the safe cards that go up by themselves when the player chose so.</summary>
public sealed partial class GamePlay
{
    /// <summary>
    /// Sends a face-up card from the top of a column or the waste to the foundation that takes it, as a move of its own;
    /// a card that cannot go shakes. False when nothing moved, the table busy or the card not one to send.
    /// </summary>
    public bool SendToFoundation(int cardId)
    {
        if (Islock || card_drag != -1 || !IsPlaying || !dic_Cards.TryGetValue(cardId, out var v) || !v.IsFace
            || !(MoveScore.IsColumn(v.Col) || v.Col == 11))
            return false;
        Islock = true;
        RefreshCards();
        var foundation = CardContainers[v.Col].GetCardTop() == v ? FirstAccepting(v, 7, 10) : -1;
        if (foundation == -1)
        {
            FailTap(v);
            return false;
        }
        Move(v, v.Col, foundation, new List<CardItem> { v }, byDrag: false);
        return true;
    }

    /// <summary>
    /// With the option on and the table at rest, sends up the first safe card of the column tops and the waste; its landing
    /// looks for the next. Called after the player's moves and draws, never after the deal, so an untouched deal stays untouched.
    /// </summary>
    public void MoveSafeCard()
    {
        if (!GameManager.Instance.IsSafeMoves || Islock || !IsPlaying || IsSoloving)
            return;
        Span<int> built = stackalloc int[4];
        for (var f = 7; f <= 10; f++)
            if (CardContainers[f].GetCardTop() is { } top)
                built[(int)top.Card.CardSuit] = CardContainers[f].listCards.Count;
        foreach (var pile in SafeSources)
        {
            if (CardContainers[pile].GetCardTop() is not { IsFace: true } card || !SafeFoundation.IsSafe(card.Card.CardId, built))
                continue;
            var foundation = FirstAccepting(card, 7, 10);
            if (foundation == -1)
                continue;
            Islock = true;
            Move(card, pile, foundation, new List<CardItem> { card }, byDrag: false);
            return;
        }
    }

    // The columns left to right, then the waste.
    private static readonly int[] SafeSources = { 0, 1, 2, 3, 4, 5, 6, 11 };
}
