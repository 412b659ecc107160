using Solitaire.Engine;

namespace Solitaire;

/// <summary>The one cache in front of the platform's resource loader: each path is loaded once, and a missing one stays missing.</summary>
public static class ResourcesCache
{
    /// <summary>Loaded resources by path; a path that was not found holds null.</summary>
    public static readonly Dictionary<string, object?> resourceCache = new();

    /// <summary>The picture or sound clip at <paramref name="path"/>, or null when there is none or the path holds another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!resourceCache.TryGetValue(path, out var resource))
        {
            resource = LoadFromPlatform<T>(path);
            resourceCache[path] = resource;
        }
        return resource as T;
    }

    private static object? LoadFromPlatform<T>(string path)
    {
        var loader = GameApplication.Runtime.Platform.Resources;
        if (typeof(T) == typeof(Sprite))
            return loader.LoadSprite(path);
        if (typeof(T) == typeof(SoundClip))
            return loader.LoadSound(path);
        throw new NotSupportedException($"Resources of type {typeof(T).Name} are not loaded by path.");
    }
}
