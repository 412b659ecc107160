using Solitaire.Desktop.Platform;
using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>A headless host running the game's own scenes.</summary>
public static class GameHost
{
    public static HeadlessHost Create(int width = 1080, int height = 1920, IRandomSource? random = null, MemoryStore? store = null,
        TestSdks? sdks = null, Language desktopLanguage = Language.Chinese)
    {
        var host = new HeadlessHost(GameScenes.Create(), width, height, random, new ArtResources(), store);
        AppBootstrap.Start(host.Runtime, (sdks ?? new TestSdks()).Platform, desktopLanguage);
        return host;
    }

    /// <summary>The game scene entered as Continue enters it, on the given store, <paramref name="seconds"/> after it loaded.</summary>
    public static HeadlessHost Continue(MemoryStore store, double seconds)
    {
        var host = Create(store: store);
        GameManager.Instance.IsContinueGame = true;
        host.Load(SceneNames.GamePlayIndex);
        host.StepSeconds(seconds);
        return host;
    }
}
