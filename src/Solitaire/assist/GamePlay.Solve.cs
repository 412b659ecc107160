using System.Collections;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The automatic finish: once every tableau card is face up, the remaining cards go to the foundations one by one.</summary>
public sealed partial class GamePlay
{
    private const float SolveStep = 0.05f;

    public bool IsSoloving;

    /// <summary>Offers the solve button in place of undo and hint once no tableau card is face down.</summary>
    public void CheckSolve()
    {
        if (IsSoloving)
            return;
        for (var c = 0; c <= 6; c++)
            foreach (var view in CardContainers[c].listCards)
                if (!view.IsFace)
                    return;
        btnReturn.Owner.SetActive(false);
        btnHint.Owner.SetActive(false);
        btnSolve.Owner.SetActive(true);
    }

    public void OnSolve()
    {
        IsSoloving = true;
        btnSolve.Owner.SetActive(false);
        RefreshCards();
        StartCoroutine(Solve());
    }

    public IEnumerator Solve()
    {
        Islock = true;
        while (IsPlaying && !CheckWin())
        {
            var moved = false;
            for (var i = 0; i <= 6; i++)
            {
                var column = CardContainers[i];
                if (column.GetCardTop() is not { } top || FoundationFor(top) is not { } foundation)
                    continue;
                moved = true;
                column.RemoveCard(1);
                Lay(top, foundation);
                yield return new WaitForSeconds(SolveStep);
            }
            var waste = CardContainers[11];
            for (var k = 0; k < waste.listCards.Count; k++)
            {
                var card = waste.listCards[k];
                if (FoundationFor(card) is not { } foundation)
                    continue;
                moved = true;
                waste.RemoveCardIndex(k);
                Lay(card, foundation);
                yield return new WaitForSeconds(SolveStep);
            }
            for (var k = 0; k < CardHide.listCards.Count; k++)
            {
                var card = CardHide.listCards[k];
                if (FoundationFor(card) is not { } foundation)
                    continue;
                moved = true;
                card.Owner.SetActive(true);
                card.Flip(true);
                CardHide.RemoveCardIndex(k);
                Lay(card, foundation);
                yield return new WaitForSeconds(SolveStep);
            }
            // With every tableau card face up a pass always moves a card; a table that is not so must not spin forever.
            if (!moved)
                break;
        }
        Islock = false;
    }

    // Each card the finish lays on its foundation scores ten, flies there and is stored with its points in one step;
    // in a daily match its landing tests the mission.
    private void Lay(CardItem card, CardContainer foundation)
    {
        ChangeScore(10);
        foundation.AddCard(card, GameManager.Instance.IsDailyGame ? CheckWinDaily : null, SolveStep);
        SaveMap();
    }

    private CardContainer? FoundationFor(CardItem card) =>
        FirstAccepting(card, 7, 10) is var f and not -1 ? CardContainers[f] : null;
}
