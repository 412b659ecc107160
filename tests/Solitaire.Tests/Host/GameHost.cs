using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>A headless host running the game's own scenes.</summary>
public static class GameHost
{
    public static HeadlessHost Create(int width = 1080, int height = 1920, IRandomSource? random = null, MemoryStore? store = null)
    {
        var resources = new UnitResources();
        return new HeadlessHost(GameScenes.Create(resources), width, height, random, resources, store);
    }
}
