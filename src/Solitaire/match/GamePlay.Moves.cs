using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Picking cards up, dragging them to the nearest accepting pile, dropping, and tapping.</summary>
public sealed partial class GamePlay
{
    /// <summary>A press held this long or longer without dragging is no tap.</summary>
    public const long TapMilliseconds = 200;


    public bool IsDrag;
    public int card_drag = -1;
    public List<CardItem> listMove = new();
    public Vector2 offset;
    public Vector3 startpos;
    public long time;
    public int Col_Check_Old = -1;
    public int Col_Connect = -1;
    public Toast toast = null!;

    private long Now => Utils.TimeStemp(Runtime.Platform.Clock.Now);

    public void OnPointerDown(Card card)
    {
        // An ended match stays on screen as it finished, until the player picks what comes next.
        if (Islock || card_drag != -1 || !IsPlaying)
            return;
        Islock = true;
        RefreshCards();
        startpos = GetPos();
        var v = dic_Cards[card.CardId];
        Col_Connect = -1;
        time = Now;
        offset = new Vector2(v.Owner.Position.X - startpos.X, v.Owner.Position.Y - startpos.Y);
        card_drag = card.CardId;
        listMove = CardContainers[v.Col].GetListCardMove(v);
        v.OpenShaDow(listMove.Count, true);
        FollowPointer(startpos);
    }

    public void OnPointerDrag(Card card)
    {
        if (!Islock || card_drag == -1)
            return;
        IsDrag = true;
        var v = dic_Cards[card_drag];
        listMove = CardContainers[v.Col].GetListCardMove(v);
        if (listMove.Count == 0)
        {
            Col_Connect = -1;
            return;
        }
        var p = GetPos();
        v.OpenShaDow(listMove.Count, true);
        FollowPointer(p);
        var a = GetColTaget(new Vector2(p.X + offset.X, p.Y + offset.Y), v);
        MarkDropTarget(a);
        Col_Connect = a;
    }

    // Moves the glow to the pile the dragged cards would drop on; −1 puts it out.
    private void MarkDropTarget(int a)
    {
        if (a == Col_Check_Old)
            return;
        if (Col_Check_Old != -1)
            CardContainers[Col_Check_Old].ShowTarget(false);
        Col_Check_Old = a;
        if (a != -1)
            CardContainers[a].ShowTarget(true);
    }

    private void FollowPointer(Vector3 pointer)
    {
        for (var i = 0; i < listMove.Count; i++)
            listMove[i].Owner.Position = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y - Distance_Vertical * i, 0f);
    }

    /// <summary>The accepting pile whose anchor is horizontally nearest, within one column step; −1 when none.</summary>
    public int GetColTaget(Vector2 position, CardItem cardItem)
    {
        var a0 = CardContainers[0].Owner.Position;
        var a1 = CardContainers[1].Owner.Position;
        var best = Vector2.Distance(new Vector2(a0.X, a0.Y), new Vector2(a1.X, a1.Y));
        var result = -1;
        var line = tagetY.Position.Y;
        for (var i = 0; i < CardContainers.Length; i++)
        {
            var inZone = MoveScore.IsColumn(i) ? position.Y < line : MoveScore.IsFoundation(i) && position.Y > line;
            if (!inZone)
                continue;
            var dx = MathF.Abs(position.X - CardContainers[i].Owner.Position.X);
            if (dx >= best || !AcceptsDrop(i, cardItem))
                continue;
            result = i;
            best = dx;
        }
        return result;
    }

    /// <summary>Whether cards led by <paramref name="cardItem"/> may be dropped on pile <paramref name="pile"/>: a column or a foundation that takes the card, and not its own pile.</summary>
    public bool AcceptsDrop(int pile, CardItem cardItem) =>
        (MoveScore.IsColumn(pile) || MoveScore.IsFoundation(pile)) && pile != cardItem.Col && CardContainers[pile].CheckConnectCard(cardItem);

    /// <summary>Where a tapped card goes: a foundation first when it is a top card, else the leftmost accepting column.</summary>
    public int CardItemIsConnect(CardItem cardItem, bool isTop)
    {
        var f = isTop ? FirstAccepting(cardItem, 7, 10) : -1;
        return f != -1 ? f : FirstAccepting(cardItem, 0, 6);
    }

    // The first pile from..to that takes the card; −1 when none.
    private int FirstAccepting(CardItem cardItem, int from, int to)
    {
        for (var i = from; i <= to; i++)
            if (CardContainers[i].CheckConnectCard(cardItem))
                return i;
        return -1;
    }

    public void OnPointerUp(Card card)
    {
        if (card_drag == -1)
            return;
        var v = dic_Cards[card_drag];
        var wasDrag = IsDrag;
        card_drag = -1;
        var source = CardContainers[v.Col];
        var isTop = source.GetCardTop() == v;
        if (wasDrag)
        {
            // Once the cards are let go, refused or not, there is no target left to mark.
            MarkDropTarget(-1);
            if (Col_Connect == -1 || (MoveScore.IsFoundation(Col_Connect) && !isTop))
                Refresh();
            else
                Move(v, v.Col, Col_Connect, listMove, byDrag: true);
        }
        else
        {
            var c = CardItemIsConnect(v, isTop);
            if (c == -1 || Now - time >= TapMilliseconds)
                FailTap(v);
            else if (MoveScore.IsFoundation(c))
            {
                // Only a top card is offered a foundation; one already on a foundation stays.
                if (!MoveScore.IsFoundation(v.Col))
                    Move(v, v.Col, c, new List<CardItem> { v }, byDrag: false);
                else
                    FailTap(v);
            }
            else
            {
                listMove = source.GetListCardMove(v);
                Move(v, v.Col, c, listMove, byDrag: false);
            }
        }
        IsDrag = false;
    }

    private void FailTap(CardItem v)
    {
        SoundManager.Instance.PlaySound("sfx_card_fail", false);
        Narrator.Say(Texts.SpeakCannotMove, Narrator.CardName(v.Card));
        var cards = CardContainers[v.Col].GetListCardMove(v);
        if (cards.Count == 0)
        {
            Islock = false;
            return;
        }
        foreach (var c in cards)
        {
            c.EffectRing(() => Islock = false);
            c.OpenShaDow(1, false);
        }
    }

    /// <summary>The steps every completed move shares: count it, record it for undo, score, move the cards and save.</summary>
    private void Move(CardItem v, int sourceIndex, int targetIndex, List<CardItem> moving, bool byDrag)
    {
        var source = CardContainers[sourceIndex];
        var target = CardContainers[targetIndex];
        dic_Hint = new OrderedDictionary<int, int>();
        Move_Count++;
        ShowMoveCount();
        if (!GameManager.Instance.IsDailyGame)
            LocalStore.SetInt(LocalStore.LS_Move_Count, Move_Count);
        Col_ReTurn_Start = targetIndex;
        Col_ReTurn_End = sourceIndex;
        var landedOn = target.GetCardTop();
        source.RemoveCard(moving.Count);
        var uncovered = source.GetCardTop();
        ReturnFlip = uncovered != null && !uncovered.IsFace;
        source.FlipTop(true);
        target.SelectTop(false);
        var cards = new List<CardItem>(moving);
        void Landed()
        {
            listCardReTurn = cards;
            Col_Connect = -1;
            v.OpenShaDow(1, false);
            if (GameManager.Instance.IsDailyGame)
                CheckWinDaily();
            Islock = false;
            CheckEndGameWithoutStock();
            MoveSafeCard();
        }
        // Scored before the cards are added: the last card onto a foundation ends the match at once,
        // and the win must count its points.
        Narrator.Say(Texts.SpeakMoved, Narrator.CardName(v.Card), Narrator.PileName(targetIndex));
        var points = MoveScore.Of(sourceIndex, targetIndex, byDrag, landedOn == null, uncovered == null, ReturnFlip,
            uncovered?.Card, landedOn?.Card);
        if (points != 0)
            ChangeScore(points);
        if (byDrag || MoveScore.IsColumn(targetIndex))
            target.AddCards(cards, Landed, 0.1f);
        else
            target.AddCard(v, Landed, 0.1f);
        // The piles already hold the cards where they will land: the table is stored in the frame that stores
        // the count and the score, so a kill or an exit while the cards fly keeps the whole move or none of it.
        SaveMove();
    }

    /// <summary>An illegal drop: the cards fly back with the message line.</summary>
    public void Refresh()
    {
        SoundManager.Instance.PlaySound("sfx_card_move", false);
        Col_Connect = -1;
        if (listMove.Count == 0)
        {
            Islock = false;
            return;
        }
        toast.Show(Texts.IllegalDrop.Value, null);
        SendBack();
    }

    // The picked-up cards fly back to their places; the table unlocks when they are there.
    private void SendBack()
    {
        foreach (var c in listMove)
        {
            c.Selected(false);
            c.OpenShaDow(1, false);
            c.MoveTaget(CardContainers[c.Col].GetPositionCard(c.Index), 0.1f, () => Islock = false);
        }
    }

    /// <summary>Clears every highlight and drag shadow, stops a hint and hides the stock's light.</summary>
    public void RefreshCards()
    {
        foreach (var view in listCardItem)
        {
            view.Selected(false);
            view.OpenShaDow(1, false);
        }
        foreach (var pile in CardContainers)
            pile.ShowTarget(false);
        StopHint();
        CardHide.Light(false);
    }
}
