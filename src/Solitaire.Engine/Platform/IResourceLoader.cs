namespace Solitaire.Engine;

/// <summary>Loads application resources by path, uncached; an unknown path yields null.</summary>
public interface IResourceLoader
{
    Sprite? LoadSprite(string path);
    SoundClip? LoadSound(string path);
}
