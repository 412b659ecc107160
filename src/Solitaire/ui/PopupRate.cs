using Solitaire.Engine;

namespace Solitaire;

/// <summary>Asks the player to rate the game on its store page.</summary>
public sealed class PopupRate : BasePopup
{
    public Button buttonRate = null!;
    public Button buttonExit = null!;

    protected override void Awake()
    {
        buttonRate.AddListener(OnRate);
        buttonExit.AddListener(Close);
    }

    public void Show() => Show(Container, null);

    /// <summary>Opens the store page and remembers that the player rated.</summary>
    public void OnRate()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        Bridge.Instance.OpenRate();
        LocalStore.SetInt(LocalStore.LS_Rate, 1);
        OnClose();
    }

    /// <summary>Closes without storing anything, so the popup is offered again at the next qualifying win.</summary>
    public void Close() => Dismiss();
}
