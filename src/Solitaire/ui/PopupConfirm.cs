using Solitaire.Engine;

namespace Solitaire;

/// <summary>Asks before a new deal throws away a started game: yes deals, no keeps playing.</summary>
public sealed class PopupConfirm : BasePopup
{
    public Button buttonYes = null!;
    public Button buttonNo = null!;

    private Action? confirmed;

    protected override void Awake()
    {
        buttonYes.AddListener(OnYes);
        buttonNo.AddListener(Dismiss);
    }

    /// <summary>Shows the question; the action runs once the player says yes.</summary>
    public void Ask(Action onYes)
    {
        confirmed = onYes;
        Show(Container, null);
    }

    public void OnYes()
    {
        var action = confirmed;
        confirmed = null;
        Dismiss();
        action?.Invoke();
    }
}
