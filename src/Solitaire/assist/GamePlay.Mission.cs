namespace Solitaire;

/// <summary>The daily match's mission: its text, its test after every landed move, and the end of a daily match.</summary>
public sealed partial class GamePlay
{
    public MissionType MissionType;

    public PopupWinDaily popupWinDaily = null!;
    public PopupLoseMission popupLoseMission = null!;
    public PopupDailyChallenge popupDailyChallenge = null!;

    private void ShowMissionText()
    {
        if (GameManager.Instance.IsDailyGame)
            txtMission.Text = GetMissionByType((int)MissionType);
    }

    /// <summary>The mission's text with its inline markup; empty for a value that is no mission.</summary>
    public static string GetMissionByType(int type) => type is >= 0 and <= 30 ? Texts.Missions[type].Value : "";

    /// <summary>Tests the day's mission on the table as it has just landed.</summary>
    public void CheckWinDaily()
    {
        // A move that won the whole match has ended it before its cards landed.
        if (!IsPlaying)
            return;
        if (MissionGoals.Check(MissionType, TableSnapshot.Of(CardContainers, CardHide), Move_Count, MatchTime) is { } win)
            OnEndGameDaily(win);
    }

    public void OnEndGameDaily(bool win)
    {
        IsPlaying = false;
        btnSolve.Owner.SetActive(false);
        var manager = GameManager.Instance;
        if (!win)
        {
            TellLoss(popupLoseMission);
            return;
        }
        if (WinDaily <= 1)
        {
            WinDaily++;
            LocalStore.SetInt(LocalStore.LS_Win_Daily, WinDaily);
            if (WinDaily == 1)
                Bridge.Instance.SendEvent(GameConfig.Win_Daily_Challenge_First_Time);
        }
        var days = Utils.GetDayInMonth(manager.YearMision, manager.MonthMision);
        var attendance = LocalStore.GetAttendance(manager.YearMision, manager.MonthMision, days);
        attendance[manager.DayMision - 1] = 1;
        LocalStore.SaveAttendance(attendance, manager.YearMision, manager.MonthMision, days);
        Narrator.Say(Texts.DailyWinTitle.Value);
        popupWinDaily.Show(Utils.FormatDate(new DateTime(manager.YearMision, manager.MonthMision, manager.DayMision), Texts.MonthDayPattern));
    }
}
