using Solitaire.Engine;

namespace Solitaire;

/// <summary>The popup of a completed daily mission: the day's date and a celebration, then the calendar or home.</summary>
public sealed class PopupWinDaily : CelebrationPopup
{
    public TextLabel txtTime = null!;
    public Button buttonNext = null!;
    public Button buttonHome = null!;

    protected override void Awake()
    {
        buttonNext.AddListener(OnNext);
        buttonHome.AddListener(OnHome);
    }

    /// <param name="Time">The played day's date, already written out.</param>
    public void Show(string Time)
    {
        SoundManager.Instance.PlaySound("sfx_challenge_win", false);
        txtTime.Text = Time;
        ShowCelebrating();
    }

    /// <summary>The calendar at the month just played, where the day now shows its tick.</summary>
    public void OnNext()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        GamePlay.Instance.ShowDailyChallenge();
        OnClose();
    }

    public void OnHome() => GoHome();
}
