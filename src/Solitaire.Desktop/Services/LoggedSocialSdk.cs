using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>The desktop's social-network layer: it needs no set-up, and an application activation is reported as a log line.</summary>
public sealed class LoggedSocialSdk(ILog log) : ISocialSdk
{
    public bool IsInitialized => true;

    public void Init(Action onInitComplete, Action<bool> onHideGame) => onInitComplete();

    public void ActivateApp() => log.Info("Social: application activated");
}
