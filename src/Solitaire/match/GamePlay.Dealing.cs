using System.Collections;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Gathering the table and dealing a new game, one tableau card every 0.1 s.</summary>
public sealed partial class GamePlay
{
    /// <summary>The running match timer.</summary>
    public Routine? timer_routine;

    // A click or key while the table waits for its first deal lands that deal at once.
    private bool skipAsked;

    public void Dealing()
    {
        Islock = true;
        RefreshMatch();
        if (GameManager.Instance.IsContinueGame)
        {
            if (RestoreMap())
                return;
            // The saved table could not be used: the new deal starts its own clock and count, in the store too,
            // or leaving before the first tick would bring the old ones back with the new table.
            AbandonSavedGame();
            Move_Count = 0;
            MatchTime = 0;
            ShowMoveCount();
            txtTime.Text = Utils.TimeString(MatchTime);
        }
        EndOpenGame();
        var generator = new DealGenerator(Runtime.Platform.Random);
        if (DealsOnlyWinnable)
        {
            StartCoroutine(IeWinnableDeal(generator));
            return;
        }
        ShuffleCard(generator.GetListCardId());
        StartCoroutine(IeDealing());
    }

    /// <summary>Brings every view back face down onto the stock and empties every pile.</summary>
    public void RefreshMatch()
    {
        foreach (var view in listCardItem)
        {
            view.Owner.Position = CardHide.Owner.Position;
            view.Selected(false);
            view.OpenShaDow(1, false);
            view.Flip(false);
            view.ActiveShadow(false);
            view.Owner.SetActive(true);
        }
        foreach (var pile in CardContainers)
            pile.Refresh();
        CardHide.Refresh();
    }

    /// <summary>Binds the deck and the views to a deal order: view i shows the card at deal position i.</summary>
    public void ShuffleCard(List<int> listId)
    {
        for (var i = 0; i < 52; i++)
            listCards[i].InitCard(listId[i]);
        dic_Cards = new Dictionary<int, CardItem>();
        for (var i = 0; i < 52; i++)
        {
            listCardItem[i].SetCard(listCards[i], CardMode.Nomal);
            dic_Cards[listCards[i].CardId] = listCardItem[i];
        }
    }

    /// <summary>Deals the columns one card every 0.1 s; a click or key during the deal lands the rest at once.</summary>
    public IEnumerator IeDealing()
    {
        SoundManager.Instance.PlaySound("sfx_card_arrange", false);
        var due = Runtime.Time;
        var skipped = skipAsked;
        for (var i = 0; i < 28; i++)
        {
            var view = listCardItem[i];
            view.Owner.SetActive(true);
            CardContainers[DealGenerator.ColumnOf(i)].AddCard(view, null, skipped ? 0f : 0.1f);
            if (skipped)
                continue;
            // Read after every frame's steps: the press that lands the cards finds the table still locked, so no button acts on it.
            due += 0.1;
            while (Runtime.Time < due && !skipped)
            {
                yield return null;
                skipped = Runtime.Input.AnyPressThisFrame;
            }
        }
        for (var i = 28; i < 52; i++)
            CardHide.AddCard(listCardItem[i], null);
        foreach (var pile in CardContainers)
            pile.FlipTopIgnoreSound(true);
        Islock = false;
        IsPlaying = true;
        RestartTimer();
        SaveMap();
        if (Counted)
            Statistics.Deal(GameManager.Instance.IsDrawMode3, Score);
    }

    private void RestartTimer()
    {
        StopCoroutine(timer_routine);
        timer_routine = StartCoroutine(StarTimer());
    }
}
