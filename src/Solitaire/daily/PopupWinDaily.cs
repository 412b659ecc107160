using Solitaire.Engine;

namespace Solitaire;

/// <summary>The popup of a completed daily mission: the day's date and a celebration, then the calendar or home.</summary>
public sealed class PopupWinDaily : BasePopup
{
    private const float EffectDelay = 0.5f;

    public TextLabel txtTime = null!;
    public Button buttonNext = null!;
    public Button buttonHome = null!;

    /// <summary>The celebration, with the animations "empty", "begin" and "idle".</summary>
    public AnimationPlayer skeleton = null!;

    protected override void Awake()
    {
        buttonNext.AddListener(OnNext);
        buttonHome.AddListener(OnHome);
    }

    /// <param name="Time">The played day's date, already written out.</param>
    public void Show(string Time)
    {
        SoundManager.Instance.PlaySound("sfx_challenge_win", false);
        skeleton.SetAnimation(0, "empty", false);
        txtTime.Text = Time;
        Show(Container, null);
        Invoke(StartEffect, EffectDelay);
    }

    public void StartEffect()
    {
        // A popup closed during its slide keeps its celebration for the next show.
        if (!Owner.ActiveInHierarchy)
            return;
        skeleton.SetAnimation(0, "begin", false);
        skeleton.Complete += OnCompleted;
    }

    public void OnCompleted(string trackEntry)
    {
        if (trackEntry != "begin")
            return;
        skeleton.SetAnimation(0, "idle", true);
        skeleton.Complete -= OnCompleted;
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
