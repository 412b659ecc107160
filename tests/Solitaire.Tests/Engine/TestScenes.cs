using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Engine;

/// <summary>Builds a headless host around scenes written inline by a test.</summary>
public static class TestScenes
{
    public static HeadlessHost Host(Action<Scene> build) => Host(("Main", build));

    public static HeadlessHost Host(params (string Name, Action<Scene> Build)[] scenes)
    {
        var registry = new SceneRegistry();
        for (var i = 0; i < scenes.Length; i++)
            registry.Register(scenes[i].Name, i, scenes[i].Build);
        return new HeadlessHost(registry).Load(0);
    }
}
