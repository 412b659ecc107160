using Solitaire.Art.Audio;

namespace Solitaire.Art;

/// <summary>Every sound effect the game plays, found by resource path ("Sounds/" + name).</summary>
public static class Sounds
{
    private static readonly Lazy<Dictionary<string, SoundRecipe>> recipes =
        new(() => SoundEffects.All().ToDictionary(r => r.Path));

    private static readonly Lazy<string[]> paths = new(() => [.. recipes.Value.Keys]);

    /// <summary>The sound at path, or null when there is none.</summary>
    public static SoundRecipe? Find(string path) =>
        path is not null && recipes.Value.TryGetValue(path, out var recipe) ? recipe : null;

    /// <summary>Every sound path.</summary>
    public static IReadOnlyList<string> AllPaths => paths.Value;
}
