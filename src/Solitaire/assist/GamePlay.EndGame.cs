namespace Solitaire;

/// <summary>The end of a match: a won table, a stuck table, and what follows each.</summary>
public sealed partial class GamePlay
{

    public int CardIdLastToAce = -1;
    public int CardIdLastFromAce = -1;

    public PopupWin popupWin = null!;
    public PopupLose popupLose = null!;
    public PopupRate popupRate = null!;

    /// <summary>The useful-move search; empty when the table is stuck.</summary>
    public OrderedDictionary<int, int> CheckIsConnectEndGame() => Search().CheckIsConnectEndGame();

    /// <summary>True, after ending the match, when every foundation shows a king.</summary>
    public bool CheckWin()
    {
        for (var f = 7; f <= 10; f++)
            if (CardContainers[f].GetCardTop() is not { Card.CardRank: CardRank.King })
                return false;
        OnEndGame(true);
        return true;
    }

    public void CheckEndGame()
    {
        // A match that has ended already is not ended again.
        if (IsPlaying && CheckIsConnectEndGame().Count == 0)
            OnEndGame(false);
    }

    /// <summary>With the stock and the waste both empty no new card can come, so a stuck table is told now.</summary>
    public void CheckEndGameWithoutStock()
    {
        if (CardHide.listCards.Count == 0 && CardContainers[11].listCards.Count == 0)
            CheckEndGame();
    }

    public void OnEndGame(bool isWin)
    {
        // A daily match never wrote them: the zeros would cost the saved normal game its clock and moves.
        var daily = GameManager.Instance.IsDailyGame;
        if (!daily)
        {
            LocalStore.SetInt(LocalStore.LS_Time, 0);
            LocalStore.SetInt(LocalStore.LS_Move_Count, 0);
        }
        IsPlaying = false;
        if (daily)
        {
            OnEndGameDaily(MissionGoals.FinalResult(MissionType, isWin, Move_Count, MatchTime));
            return;
        }
        if (isWin)
        {
            if (WinCount <= 4)
                WinCount++;
            LocalStore.SetInt(LocalStore.LS_Win_Count, WinCount);
            btnSolve.Owner.SetActive(false);
            if (Score > HighScore)
            {
                HighScore = Score;
                LocalStore.SetHightScore(HighScore);
            }
            RecordRank(Score);
            var records = Statistics.Win(Score, MatchTime, Move_Count, GameManager.Instance.IsDrawMode3);
            if (WinCount == 1)
                Bridge.Instance.SendEvent(GameConfig.Win_First_Time);
            if (WinCount == 3)
                Bridge.Instance.SendEvent(GameConfig.Win_3rd_Times);
            // Asked as the player leaves the win popup, so the score is seen first.
            Narrator.Say(Texts.SpeakWon, Score);
            popupWin.Show(Score, HighScore, records, WinCount is 1 or 4 && Bridge.Instance.StorePage != null);
        }
        else
        {
            EndOpenGame();
            Score = 0;
            LocalStore.SetScore(0);
            TellLoss(popupLose);
        }
        LocalStore.SetContinue(false);
    }

    // Counts the matches started, so that a loss told late opens its popup only over its own match.
    private int matchNumber;

    /// <summary>"Out of move." on the message line, then the given lose popup.</summary>
    private void TellLoss(PopupLose popup)
    {
        var match = matchNumber;
        // Queued: a message still on the line must not swallow the end of the match and its popup.
        toast.ShowQueued(Texts.OutOfMove.Value, () =>
        {
            if (match == matchNumber)
                popup.Show();
        });
    }

    /// <summary>A won match's score joins the five best.</summary>
    private static void RecordRank(long score)
    {
        var ranks = LocalStore.GetTopRank();
        ranks.Add(score);
        LocalStore.SaveRank(ranks);
    }
}
