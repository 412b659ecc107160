using Solitaire.Art;
using Solitaire.Engine;

namespace Solitaire.Desktop.Platform;

/// <summary>The game's resources are the art recipes: a path resolves to a picture or sound handle, or to nothing.</summary>
public sealed class ArtResources : IResourceLoader
{
    public Sprite? LoadSprite(string path) =>
        Pictures.Find(path) is { } recipe ? new Sprite(path, recipe.Width, recipe.Height) : null;

    public SoundClip? LoadSound(string path) =>
        Sounds.Find(path) is { } recipe ? new SoundClip(path, recipe.Length) : null;
}
