using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>A loader that knows every path and gives it a unit size, for runtime tests that need no art.</summary>
public sealed class UnitResources : IResourceLoader
{
    public Sprite? LoadSprite(string path) => new(path, 1f, 1f);

    public SoundClip? LoadSound(string path) => new(path, 0.1f);
}
