using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The popup of a won normal match: score and best score, a celebration, next game or home, and on some wins a request for a rating on the way out.</summary>
public sealed class PopupWin : CelebrationPopup
{
    private const int ConfettiCount = 90;

    public TextLabel txtScore = null!;
    public TextLabel txtHighScore = null!;
    public Button buttonReplay = null!;
    public Button buttonHome = null!;

    /// <summary>Asks for a rating when the player leaves this popup, if the win called for it.</summary>
    public PopupRate popupRate = null!;

    private bool askRate;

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
        txtScore.Text = score.ToString(CultureInfo.InvariantCulture);
        txtHighScore.Text = highScore.ToString(CultureInfo.InvariantCulture);
        ShowCelebrating();
    }

    protected override void OnBegin() => confetti.Emit(ConfettiCount);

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
