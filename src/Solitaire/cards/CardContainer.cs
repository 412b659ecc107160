using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// One pile on the table: a tableau column, a foundation or the waste. It owns the order of its
/// cards, answers the two rule questions, lays its cards out and plays its effects.
/// </summary>
public sealed class CardContainer : Component
{
    public ContainerMode Mode;
    public List<CardItem> listCards = new();
    public int ID;
    public ParticleBurst? Particle_Light_card;

    /// <summary>The glow an empty pile shows while dragged cards would drop on it.</summary>
    public SceneObject? highlight;

    private static GamePlay Match => GamePlay.Instance;

    public void Init(int id)
    {
        ID = id;
        listCards = new List<CardItem>();
    }

    public void Refresh() => listCards = new List<CardItem>();

    public void AddCard(CardItem cardItem, Action? callback, float time)
    {
        var index = Take(cardItem);
        // A closed-up fan closes further at once to make room for the card.
        if (IsClosedUp)
            for (var i = 0; i < index; i++)
                listCards[i].Owner.Position = GetPositionCard(i);
        cardItem.MoveTaget(GetPositionNextCard(index), time, callback);
        Match.RefreshCards();
        switch (Mode)
        {
            case ContainerMode.Horizontal:
                cardItem.Flip(true);
                break;
            case ContainerMode.Normal:
                SoundManager.Instance.PlaySound("sfx_ace1", false);
                Match.CardIdLastToAce = cardItem.Card.CardId;
                Particle_Light_card?.Emit(24);
                if (listCards.Count == 13)
                    Match.CheckWin();
                break;
        }
        Match.CheckSolve();
    }

    public void AddCards(List<CardItem> cardItems, Action? callback, float time)
    {
        if (cardItems.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        if (Mode == ContainerMode.Vertical)
            SoundManager.Instance.PlaySound("sfx_card_right", false);
        for (var i = 0; i < cardItems.Count - 1; i++)
            AddCard(cardItems[i], null, 0.1f);
        AddCard(cardItems[^1], () =>
        {
            RefreshPositionCard();
            callback?.Invoke();
        }, time);
    }

    /// <summary>Takes one card drawn from the stock: it turns face up while it flies to the waste.</summary>
    public void AddCardHorizontal(CardItem cardItem, Action? callback, float time)
    {
        var index = Take(cardItem);
        cardItem.Flip(true);
        cardItem.MoveTaget(GetPositionNextCard(index), time, () =>
        {
            callback?.Invoke();
            Match.RefreshCards();
            Match.CheckSolve();
        });
    }

    /// <summary>Takes the up to three cards of a draw-three; the last one drawn lands on top and alone carries the callback.</summary>
    public void AddCardsHorizontalMode3(List<CardItem> cardItems, Action? callback, float time)
    {
        for (var i = 0; i < cardItems.Count; i++)
        {
            var cardItem = cardItems[i];
            var index = Take(cardItem);
            cardItem.Flip(true);
            var last = i == cardItems.Count - 1;
            cardItem.MoveTaget(GetPositionNextCard(last ? index : i), time, last ? callback : null);
        }
    }

    /// <summary>Puts a card of a saved table straight into place.</summary>
    public void AddCardReStore(CardItem cardItem)
    {
        // Its slot is read before it joins: the waste lays its cards out by their count.
        cardItem.Owner.Position = GetPositionCard(listCards.Count);
        Take(cardItem);
        cardItem.Selected(false);
        if (Mode == ContainerMode.Horizontal)
            cardItem.FlipIgnoreSound(true);
    }

    public void AddCardsRestore(List<CardItem> cardItems)
    {
        foreach (var cardItem in cardItems)
            AddCardReStore(cardItem);
        if (cardItems.Count > 0)
            RefreshPositionCard();
    }

    // The card joins the top of the pile and is drawn over everything before it; returns its index.
    private int Take(CardItem cardItem)
    {
        cardItem.Owner.SetAsLastSibling();
        listCards.Add(cardItem);
        cardItem.Col = ID;
        cardItem.Index = listCards.Count - 1;
        return cardItem.Index;
    }

    /// <summary>Removes the top card <paramref name="count"/> times; the caller moves the views.</summary>
    public void RemoveCard(int count)
    {
        var closedUp = IsClosedUp;
        for (var i = 0; i < count && listCards.Count > 0; i++)
        {
            if (Mode == ContainerMode.Normal)
                Match.CardIdLastFromAce = listCards[^1].Card.CardId;
            listCards.RemoveAt(listCards.Count - 1);
        }
        // The waste fans its top three again; a closed-up column opens up again.
        if ((Mode == ContainerMode.Horizontal || closedUp) && listCards.Count > 0)
            RefreshPositionCard();
    }

    public void RemoveCardIndex(int index)
    {
        if (Mode == ContainerMode.Normal)
            Match.CardIdLastFromAce = listCards[index].Card.CardId;
        listCards.RemoveAt(index);
    }

    public CardItem? GetCardTop() => listCards.Count > 0 ? listCards[^1] : null;

    public void FlipTop(bool isFace) => GetCardTop()?.Flip(isFace);

    public void FlipTopIgnoreSound(bool isFace) => GetCardTop()?.FlipIgnoreSound(isFace);

    public void SelectTop(bool select) => GetCardTop()?.Selected(select);

    /// <summary>Marks the pile as the drop target of a drag: its top card glows, or the empty pile itself.</summary>
    public void ShowTarget(bool show)
    {
        SelectTop(show);
        highlight?.SetActive(show && listCards.Count == 0);
    }

    /// <summary>The face-up cards counted from the top down to the first face-down one.</summary>
    public int GetFace()
    {
        var count = 0;
        for (var i = listCards.Count - 1; i >= 0 && listCards[i].IsFace; i--)
            count++;
        return count;
    }

    /// <summary>May the card be put on this pile.</summary>
    public bool CheckConnectCard(CardItem cardItem) => PileRules.CanPlace(Mode, GetCardTop()?.Card, cardItem.Card);

    /// <summary>The cards that move when the given one is picked up, each brought to the front in turn.</summary>
    public List<CardItem> GetListCardMove(CardItem cardItem)
    {
        var moving = new List<CardItem>();
        if (Mode == ContainerMode.Vertical)
        {
            if (cardItem.Index < 0 || cardItem.Index >= listCards.Count || !cardItem.IsFace)
                return moving;
            for (var i = cardItem.Index; i < listCards.Count; i++)
            {
                listCards[i].Owner.SetAsLastSibling();
                moving.Add(listCards[i]);
            }
            return moving;
        }
        if (cardItem.Index != listCards.Count - 1)
            return moving;
        cardItem.Owner.SetAsLastSibling();
        moving.Add(cardItem);
        return moving;
    }

    /// <summary>Where a card added at <paramref name="Index"/> flies to.</summary>
    public Vector3 GetPositionNextCard(int Index)
    {
        var p = Owner.Position;
        if (Index == 0)
            return p;
        return Mode switch
        {
            ContainerMode.Vertical => new Vector3(p.X, p.Y - ColumnDrop(Index), 0f),
            ContainerMode.Horizontal => new Vector3(p.X + Match.Distance_Horizontal * Math.Min(Index, 2), p.Y, 0f),
            _ => p,
        };
    }

    /// <summary>Where the card at <paramref name="index"/> rests when the pile is laid out again.</summary>
    public Vector3 GetPositionCard(int index)
    {
        var p = Owner.Position;
        if (index == 0)
            return p;
        switch (Mode)
        {
            case ContainerMode.Vertical:
                return new Vector3(p.X, p.Y - ColumnDrop(index), 0f);
            case ContainerMode.Horizontal:
                var n = listCards.Count;
                var slot = n < 4 ? index : index == n - 1 ? 2 : index == n - 2 ? 1 : 0;
                return slot == 0 ? p : new Vector3(p.X + Match.Distance_Horizontal * slot, p.Y, 0f);
            default:
                return p;
        }
    }

    // Face-down cards overlap three times as closely as face-up ones; a column that would reach below
    // the table's floor closes its whole fan up evenly instead.
    private float ColumnDrop(int index)
    {
        var drop = OpenDrop(index);
        var full = OpenDrop(Math.Max(index, listCards.Count - 1));
        var room = Owner.Position.Y - Match.ColumnFloor;
        return full > room && room > 0f ? drop * room / full : drop;
    }

    private float OpenDrop(int index)
    {
        var dv = Match.Distance_Vertical;
        var drop = 0f;
        for (var i = 0; i < index && i < listCards.Count; i++)
            drop += listCards[i].IsFace ? dv : dv / 3f;
        return drop;
    }

    private bool IsClosedUp => Mode == ContainerMode.Vertical && OpenDrop(listCards.Count - 1) > Owner.Position.Y - Match.ColumnFloor;

    public void RefreshPositionCard()
    {
        for (var i = 0; i < listCards.Count; i++)
            listCards[i].Owner.Position = GetPositionCard(i);
    }
}
