using Solitaire.Engine;

namespace Solitaire.Tests.state;

/// <summary>A loader that knows only the given paths and records every load it is asked for.</summary>
public sealed class KnownResources(params string[] paths) : IResourceLoader
{
    private readonly HashSet<string> known = new(paths);

    public List<string> Loads { get; } = new();

    public Sprite? LoadSprite(string path) => Known(path) ? new Sprite(path, 1f, 1f) : null;

    public SoundClip? LoadSound(string path) => Known(path) ? new SoundClip(path, 0.1f) : null;

    private bool Known(string path)
    {
        Loads.Add(path);
        return known.Contains(path);
    }
}
