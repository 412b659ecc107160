using Solitaire.Engine;

namespace Solitaire;

/// <summary>Every key of the game with what it does: opened by F1 and by the settings' keys button.</summary>
public sealed class PopupKeys : BasePopup
{
    public Button btnExit = null!;

    protected override void Awake() => btnExit.AddListener(Dismiss);

    /// <summary>Slides the list in.</summary>
    public void Show() => Show(Container, null);
}
