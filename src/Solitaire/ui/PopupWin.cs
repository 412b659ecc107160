using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The popup of a won normal match: score and best score, a celebration, next game or home, and on some wins a request for a rating on the way out.</summary>
public sealed class PopupWin : BasePopup
{
    private const float EffectDelay = 0.5f;
    private const int ConfettiCount = 90;

    public TextLabel txtScore = null!;
    public TextLabel txtHighScore = null!;
    public Button buttonReplay = null!;
    public Button buttonHome = null!;

    /// <summary>Asks for a rating when the player leaves this popup, if the win called for it.</summary>
    public PopupRate popupRate = null!;

    private bool askRate;

    /// <summary>The celebration, with the animations "empty", "begin" and "idle".</summary>
    public AnimationPlayer skeleton = null!;

    /// <summary>The confetti thrown when the celebration begins.</summary>
    public ParticleBurst confetti = null!;

    protected override void Awake()
    {
        buttonReplay.AddListener(OnReplay);
        buttonHome.AddListener(OnHome);
    }

    /// <param name="rateOnLeave">Offer the rate popup when the player leaves by Next Game or Home.</param>
    public void Show(long score, long highScore, bool rateOnLeave = false)
    {
        askRate = rateOnLeave;
        SoundManager.Instance.PlaySound("sfx_win", false);
        skeleton.SetAnimation(0, "empty", false);
        txtScore.Text = score.ToString(CultureInfo.InvariantCulture);
        txtHighScore.Text = highScore.ToString(CultureInfo.InvariantCulture);
        Show(Container, null);
        Invoke(StartEffect, EffectDelay);
    }

    /// <summary>Plays "begin" once, then "idle" in a loop, and throws the confetti.</summary>
    public void StartEffect()
    {
        // A popup closed during its slide keeps its celebration for the next show.
        if (!Owner.ActiveInHierarchy)
            return;
        skeleton.SetAnimation(0, "begin", false);
        skeleton.Complete += OnSkeletonComplete;
        confetti.Emit(ConfettiCount);
    }

    private void OnSkeletonComplete(string name)
    {
        if (name != "begin")
            return;
        skeleton.SetAnimation(0, "idle", true);
        skeleton.Complete -= OnSkeletonComplete;
    }

    /// <summary>The next deal, keeping the running score.</summary>
    public void OnReplay()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        OfferRateThen(() =>
        {
            GamePlay.Instance.OnContinue();
            OnClose();
        });
    }

    public void OnHome()
    {
        if (!askRate)
        {
            GoHome();
            return;
        }
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        OfferRateThen(() => Runtime.LoadSceneAsync(SceneNames.Home));
    }

    // The way out waits, when a rating is to be asked, until the player has answered it.
    private void OfferRateThen(Action next)
    {
        if (!askRate)
        {
            next();
            return;
        }
        askRate = false;
        OnClose();
        // The close action runs whether the player rates or declines.
        popupRate.Show(popupRate.Container, next);
    }
}
