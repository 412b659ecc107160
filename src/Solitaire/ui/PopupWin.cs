using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The popup of a won normal match: score and best score, a celebration, next game or home.</summary>
public sealed class PopupWin : CelebrationPopup
{
    private const int ConfettiCount = 90;

    public TextLabel txtScore = null!;
    public TextLabel txtHighScore = null!;
    public Button buttonReplay = null!;
    public Button buttonHome = null!;

    /// <summary>The confetti thrown when the celebration begins.</summary>
    public ParticleBurst confetti = null!;

    protected override void Awake()
    {
        buttonReplay.AddListener(OnReplay);
        buttonHome.AddListener(OnHome);
    }

    public void Show(long score, long highScore)
    {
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
        GamePlay.Instance.OnContinue();
        OnClose();
    }

    public void OnHome() => GoHome();
}
