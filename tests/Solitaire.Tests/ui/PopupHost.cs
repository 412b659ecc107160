using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

/// <summary>A game run whose first scene holds one popup or message line made by the game's own builder; the home and game scenes load as in the game.</summary>
public static class PopupHost
{
    public static (HeadlessHost Host, T Popup) Create<T>(Func<SceneObject, T> build, int width = 1080, int height = 1920, MemoryStore? store = null)
    {
        T popup = default!;
        var registry = new SceneRegistry();
        registry.Register("Popups", 0, scene => popup = build(scene.Add(new SceneObject("Canvas"))));
        registry.Register("Home", SceneNames.Home, HomeSceneBuilder.Build);
        registry.Register(SceneNames.GamePlay, SceneNames.GamePlayIndex, GameSceneBuilder.Build);
        var host = new HeadlessHost(registry, width, height, store: store);
        AppBootstrap.Start(host.Runtime, new TestSdks().Platform);
        host.Load(0);
        return (host, popup);
    }

    /// <summary>The world point at the centre of a view, where a tap lands on it.</summary>
    public static Vector2 Centre(Component view) => new(view.Owner.Position.X, view.Owner.Position.Y);

    /// <summary>Taps the button after the panel has slid in.</summary>
    public static void Press(this HeadlessHost host, Button button)
    {
        host.StepSeconds(0.5);
        host.Tap(Centre(button));
    }
}
