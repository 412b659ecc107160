using Solitaire.Desktop.Platform;
using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>A headless host running the game's own scenes.</summary>
public static class GameHost
{
    public static HeadlessHost Create(int width = 1080, int height = 1920, IRandomSource? random = null, MemoryStore? store = null,
        TestSdks? sdks = null)
    {
        var host = new HeadlessHost(GameScenes.Create(), width, height, random, new ArtResources(), store);
        AppBootstrap.Start(host.Runtime, (sdks ?? new TestSdks()).Platform);
        return host;
    }
}
