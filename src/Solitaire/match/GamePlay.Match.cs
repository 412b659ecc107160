using System.Collections;
using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The life of a match: its start, counters, clock, replay and leaving.</summary>
public sealed partial class GamePlay
{
    public long Score;
    public long HighScore;
    public int Hint;
    public int Undo;
    public int Move_Count;
    public int MatchTime;
    public int WinCount;
    public int WinDaily;

    public PopupSetting popupSetting = null!;

    /// <summary>The move counter's text.</summary>
    public static string MoveText(int count) => Texts.Moves.Value + count.ToString(CultureInfo.InvariantCulture);

    // The normal game's counter and the daily game's show the same count.
    private void ShowMoveCount()
    {
        txtMove.Text = MoveText(Move_Count);
        txtMove2.Text = MoveText(Move_Count);
    }

    /// <summary>Starts a match on this table; the left-handed setting takes effect here and never during a match.</summary>
    public void StartMatch()
    {
        matchNumber++;
        // The clock of the match left behind stops here; the new one starts when its cards are down.
        IsPlaying = false;
        StopCoroutine(timer_routine);
        // The last match's result has no place over this one.
        foreach (var popup in new BasePopup[] { popupWin, popupLose, popupWinDaily, popupLoseMission })
            popup.Owner.SetActive(false);
        OnChangeMode(GameManager.Instance.IsLeftHanMode);
        btnSolve.Owner.SetActive(false);
        btnReturn.Owner.SetActive(true);
        btnHint.Owner.SetActive(true);
        listMove = new List<CardItem>();
        IsHeldByKeys = false;
        ResetHint();
        Score = LocalStore.Score();
        WinCount = LocalStore.GetInt(LocalStore.LS_Win_Count, 0);
        WinDaily = LocalStore.GetInt(LocalStore.LS_Win_Daily, 0);
        Hint = LocalStore.GetCount(LocalStore.LS_Hint);
        Undo = LocalStore.GetCount(LocalStore.LS_Undo);
        IsSoloving = false;
        card_drag = -1;
        Col_Check_Old = -1;
        Col_Connect = -1;
        Col_ReTurn_Start = -1;
        Col_ReTurn_End = -1;
        ReturnFlip = false;
        // A card id left from the last match would hide a move of this one from the stuck-table search.
        CardIdLastToAce = -1;
        CardIdLastFromAce = -1;
        Move_Count = 0;
        MatchTime = 0;
        HighScore = LocalStore.HighScore();
        Islock = false;
        if (GameManager.Instance.IsContinueGame)
        {
            MatchTime = LocalStore.GetCount(LocalStore.LS_Time);
            Move_Count = LocalStore.GetCount(LocalStore.LS_Move_Count);
        }
        if (GameManager.Instance.IsDailyGame)
            ChooseMission();
        ChangeHint(Hint);
        ChangeUndo(Undo);
        txtScore.Text = Score.ToString(CultureInfo.InvariantCulture);
        ShowMoveCount();
        txtTime.Text = Utils.TimeString(MatchTime);
        startedOnce = true;
        Dealing();
        skipAsked = false;
    }

    public PopupConfirm popupConfirm = null!;

    /// <summary>A new game from zero, asked first when it would throw away a started game; a daily match deals the same day's mission again and leaves the saved normal game alone.</summary>
    public void OnReplay()
    {
        if (Islock)
            return;
        if (Counted && Statistics.IsGameStarted)
            popupConfirm.Ask(Replay);
        else
            Replay();
    }

    private void Replay()
    {
        if (!GameManager.Instance.IsDailyGame)
        {
            AbandonSavedGame();
            Score = 0;
            LocalStore.SetScore(0);
        }
        StartMatch();
    }

    // The day's mission, from the month's list.
    private void ChooseMission()
    {
        var manager = GameManager.Instance;
        MissionType = (MissionType)LocalStore.GetMission(manager.YearMision, manager.MonthMision)[manager.DayMision - 1];
        txtMission.Text = GetMissionByType((int)MissionType);
    }

    /// <summary>Opens the calendar at the month of the daily match.</summary>
    public void ShowDailyChallenge() => popupDailyChallenge.Show(true);

    /// <summary>The next game after a win; the running score carries on.</summary>
    public void OnContinue()
    {
        AbandonSavedGame();
        StartMatch();
    }

    private static void AbandonSavedGame()
    {
        LocalStore.SetContinue(false);
        GameManager.Instance.IsContinueGame = false;
        LocalStore.SetInt(LocalStore.LS_Time, 0);
        LocalStore.SetInt(LocalStore.LS_Move_Count, 0);
    }

    public void ChangeScore(int scoresAds)
    {
        if (GameManager.Instance.IsDailyGame)
            return;
        Score += scoresAds;
        txtScore.Text = Score.ToString(CultureInfo.InvariantCulture);
        LocalStore.SetScore(Score);
    }

    public void ChangeHint(int hint)
    {
        Hint = hint;
        ShowCounter(Hint, imgHint, viewAdsHint, txtHint);
        LocalStore.SetInt(LocalStore.LS_Hint, Hint);
    }

    public void ChangeUndo(int undo)
    {
        Undo = undo;
        ShowCounter(Undo, imgUndo, viewAdsUndo, txtUndo);
        LocalStore.SetInt(LocalStore.LS_Undo, Undo);
    }

    // A counter shows its badge while it has something left, and the video mark when it is empty.
    private static void ShowCounter(int value, PictureView badge, PictureView videoMark, TextLabel text)
    {
        badge.Owner.SetActive(value > 0);
        videoMark.Owner.SetActive(value == 0);
        text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The table is out of the player's sight: under the settings, the customization, the tutorial, the calendar or a rewarded video, or in a minimised window.</summary>
    public bool IsClockPaused =>
        Runtime.IsMinimized || popupSetting.Owner.ActiveSelf || popupSetting.popupTutorial.Owner.ActiveSelf
        || popupDailyChallenge.Owner.ActiveSelf || ShowAds.mInstance is { IsShowingAd: true };

    /// <summary>The match clock: one tick a second while the match runs and the table can be seen.</summary>
    public IEnumerator StarTimer()
    {
        while (IsPlaying)
        {
            yield return new WaitForSeconds(1f);
            if (!IsPlaying)
                yield break;
            if (IsClockPaused)
            {
                // The second under way when the table was covered is dropped; counting starts afresh when it shows again.
                while (IsClockPaused)
                    yield return null;
                continue;
            }
            MatchTime++;
            txtTime.Text = Utils.TimeString(MatchTime);
            if (Counted)
            {
                LocalStore.SetInt(LocalStore.LS_Time, MatchTime);
                Statistics.Tick();
            }
            else if (MissionGoals.IsOutOfTime(MissionType, MatchTime))
                OnEndGameDaily(false);
        }
    }

    public void OnSetting()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        popupSetting.Show();
    }

    /// <summary>Leaves for the home screen, the table saved after its last move; a daily match goes back to its calendar.</summary>
    public void OnHome()
    {
        if (Islock)
            return;
        if (GameManager.Instance.IsDailyGame)
            ShowDailyChallenge();
        else
            Runtime.LoadSceneAsync(SceneNames.Home);
    }
}
