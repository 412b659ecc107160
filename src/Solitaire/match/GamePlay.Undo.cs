namespace Solitaire;

/// <summary>The one-step undo of the last move or stock draw.</summary>
public sealed partial class GamePlay
{
    public int Col_ReTurn_Start = -1;
    public int Col_ReTurn_End = -1;
    public List<CardItem> listCardReTurn = new();
    public bool ReturnFlip;

    /// <summary>Records a draw of one card from the stock.</summary>
    public void OnSetReturn(CardItem cardItem) => OnSetReturn(new List<CardItem> { cardItem });

    /// <summary>Records a draw of up to three cards from the stock, in drawing order.</summary>
    public void OnSetReturn(List<CardItem> cards)
    {
        Col_ReTurn_Start = 11;
        Col_ReTurn_End = CardHide.StockCol;
        listCardReTurn = new List<CardItem>(cards);
    }

    public void OnReturn()
    {
        // Cards still flying: the record may be incomplete and the cards are not where it says.
        // An ended match is not played back into.
        if (Islock || !IsPlaying)
            return;
        if (Undo <= 0)
        {
            SoundManager.Instance.PlaySound("sfx_ui_select", false);
            Bridge.Instance.ShowReward(() => ChangeUndo(Undo + 5));
            return;
        }
        if (Col_ReTurn_Start == -1 || Col_ReTurn_End == -1 || !RecordStillOnTable())
        {
            SoundManager.Instance.PlaySound("sfx_ui_select", false);
            return;
        }
        SoundManager.Instance.PlaySound("sfx_item_return", false);
        ChangeUndo(Undo - 1);
        Islock = true;
        var from = CardContainers[Col_ReTurn_Start];
        from.RemoveCard(listCardReTurn.Count);
        from.FlipTop(true);
        void Landed()
        {
            Islock = false;
            Col_Connect = -1;
        }
        if (Col_ReTurn_End == CardHide.StockCol)
        {
            from.RefreshPositionCard();
            CardHide.AddCards(CardHide.ChangeSort(listCardReTurn), Landed);
        }
        else
        {
            var to = CardContainers[Col_ReTurn_End];
            to.SelectTop(false);
            if (to.GetFace() == 1 && ReturnFlip)
                to.FlipTop(false);
            to.AddCards(listCardReTurn, Landed, 0.1f);
        }
        // The spent undo is stored now, so the table it bought is too: a restart must not bring the move back.
        SaveMap();
        Col_ReTurn_Start = -1;
        Col_ReTurn_End = -1;
    }

    // The record names cards on top of the pile they were moved to; once the waste has been turned
    // back into the stock, a draw's cards are not there any more.
    private bool RecordStillOnTable()
    {
        var pile = CardContainers[Col_ReTurn_Start].listCards;
        var count = listCardReTurn.Count;
        if (count == 0 || count > pile.Count)
            return false;
        for (var i = 0; i < count; i++)
            if (pile[pile.Count - count + i] != listCardReTurn[i])
                return false;
        return true;
    }
}
