namespace Solitaire;

/// <summary>The social-network SDK, used only to report application activations.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; it calls <paramref name="onHideGame"/> when it hides (false) or shows (true) the game.</summary>
    void Init(Action onInitComplete, Action<bool> onHideGame);

    void ActivateApp();
}
