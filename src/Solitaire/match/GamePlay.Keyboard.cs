using System.Numerics;

namespace Solitaire;

/// <summary>The keyboard's hold: cards picked up without the pointer, carried over the piles and put down as a drop puts them.</summary>
public sealed partial class GamePlay
{
    /// <summary>Cards are held by the keyboard, not by the pointer.</summary>
    public bool IsHeldByKeys { get; private set; }

    /// <summary>Picks up a card and the cards above it, as a press does; false when the card cannot be taken now.</summary>
    public bool PickUp(CardItem v)
    {
        if (Islock || card_drag != -1 || v.haveLock())
            return false;
        Islock = true;
        RefreshCards();
        Col_Connect = -1;
        card_drag = v.Card.CardId;
        listMove = CardContainers[v.Col].GetListCardMove(v);
        v.OpenShaDow(listMove.Count, true);
        // Let go, the cards are dropped, never tapped.
        IsDrag = true;
        IsHeldByKeys = true;
        Narrator.Say(Texts.SpeakHolding, Narrator.CardName(v.Card));
        return true;
    }

    /// <summary>Carries the held cards to <paramref name="at"/> over pile <paramref name="pile"/>, which glows when it would take them.</summary>
    public void HoldOver(int pile, Vector3 at)
    {
        if (!IsHeldByKeys)
            return;
        for (var i = 0; i < listMove.Count; i++)
        {
            var p = new Vector3(at.X, at.Y - Distance_Vertical * i, 0f);
            // Carried again every frame; cards at rest must not mark the picture changed.
            if (listMove[i].Owner.Position != p)
                listMove[i].Owner.Position = p;
        }
        MarkDropTarget(pile < CardContainers.Length && AcceptsDrop(pile, dic_Cards[card_drag]) ? pile : -1);
    }

    /// <summary>Puts the held cards down on a pile (the stock's index, too) with the rules, scores and refusals of a drop there.</summary>
    public void DropOn(int pile)
    {
        if (!IsHeldByKeys)
            return;
        IsHeldByKeys = false;
        var v = dic_Cards[card_drag];
        Col_Connect = pile < CardContainers.Length && AcceptsDrop(pile, v) ? pile : -1;
        OnPointerUp(v.Card);
    }

    /// <summary>The held cards go back where they came from, with no message: the player changed their mind.</summary>
    public void PutBack()
    {
        if (!IsHeldByKeys)
            return;
        IsHeldByKeys = false;
        card_drag = -1;
        IsDrag = false;
        Col_Connect = -1;
        MarkDropTarget(-1);
        Narrator.Say(Texts.SpeakPutBack);
        SendBack();
    }
}
