/*
 * Holds build actions without running them. Register keeps both name and index unique, so either
 * Get overload matches at most one entry, and it throws when there is none.
 */
namespace Solitaire.Engine;

/// <summary>The scenes the game can load, by name and build index, each built by code.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, int BuildIndex, Action<Scene> Build)> entries = new();

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        if (entries.Exists(e => e.Name == name || e.BuildIndex == buildIndex))
            throw new InvalidOperationException($"Scene {name} ({buildIndex}) is registered twice.");
        entries.Add((name, buildIndex, build));
    }

    /// <summary>
    /// Find gives a default tuple on a miss; its null Build fails the pattern, so an unknown name
    /// throws.
    /// </summary>
    internal (string Name, int BuildIndex, Action<Scene> Build) Get(string name) =>
        entries.Find(e => e.Name == name) is { Build: not null } e ? e : throw new ArgumentException($"No scene named {name}.");

    internal (string Name, int BuildIndex, Action<Scene> Build) Get(int buildIndex) =>
        entries.Find(e => e.BuildIndex == buildIndex) is { Build: not null } e ? e : throw new ArgumentException($"No scene at build index {buildIndex}.");
}
