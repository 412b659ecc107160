using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.state;

/// <summary>Headless runs over scenes that hold the application's managers the way the game's first scene does.</summary>
public static class ManagerHost
{
    /// <summary>A begun run over the given scenes (build index = position); nothing is loaded yet.</summary>
    public static HeadlessHost Create(IResourceLoader? resources = null, MemoryStore? store = null, params Action<Scene>[] scenes)
    {
        var registry = new SceneRegistry();
        for (var i = 0; i < scenes.Length; i++)
            registry.Register("Scene" + i, i, scenes[i]);
        var host = new HeadlessHost(registry, resources: resources ?? new UnitResources(), store: store);
        GameApplication.Begin(host.Runtime);
        return host;
    }

    /// <summary>A run whose only scene holds nothing.</summary>
    public static HeadlessHost Bare(IResourceLoader? resources = null, MemoryStore? store = null) =>
        Create(resources, store, _ => { }).Load(0);

    /// <summary>Scene content: a game manager and a sound manager, each on its own object with its own sound player.</summary>
    public static void Managers(Scene scene)
    {
        var game = scene.Add(new SceneObject("GameManager"));
        game.AddComponent<AudioSource>();
        game.AddComponent<GameManager>();
        var sound = scene.Add(new SceneObject("SoundManager"));
        sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundManager>();
    }
}
