using Solitaire.Engine;

namespace Solitaire;

/// <summary>The popup of a lost match: a new deal (from score 0 in a normal match), or home.</summary>
public class PopupLose : BasePopup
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

    /// <summary>A new deal; a normal match starts again from score 0.</summary>
    public void OnReplay()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        GamePlay.Instance.OnReplay();
        OnClose();
    }

    public void OnHome() => GoHome();
}
