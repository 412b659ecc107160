using Solitaire.Engine;

namespace Solitaire;

/// <summary>The popup of a lost normal match: a new deal from score 0, or home.</summary>
public sealed class PopupLose : BasePopup
{
    public Button buttonReplay = null!;
    public Button buttonHome = null!;

    protected override void Awake()
    {
        buttonReplay.AddListener(OnReplay);
        buttonHome.AddListener(OnHome);
    }

    public void Show()
    {
        SoundManager.Instance.PlaySound("sfx_lose", false);
        Show(Container, null);
    }

    /// <summary>A new deal with the score reset to 0.</summary>
    public void OnReplay()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        GamePlay.Instance.OnReplay();
        OnClose();
    }

    public void OnHome() => GoHome();
}
