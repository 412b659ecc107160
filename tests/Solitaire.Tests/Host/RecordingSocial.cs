namespace Solitaire.Tests.Host;

/// <summary>Social SDK double: initialised or not as the test says; records activations and the handlers it was started with.</summary>
public sealed class RecordingSocial : ISocialSdk
{
    public bool IsInitialized { get; set; }

    public int Activations { get; private set; }

    public (Action OnInitComplete, Action<bool> OnHideGame)? InitHandlers { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideGame) => InitHandlers = (onInitComplete, onHideGame);

    public void ActivateApp() => Activations++;
}
