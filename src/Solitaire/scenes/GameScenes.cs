using Solitaire.Engine;

namespace Solitaire;

/// <summary>Registers the game's three scenes by name and build index.</summary>
public static class GameScenes
{
    public static SceneRegistry Create(IResourceLoader resources)
    {
        var kit = new SceneKit(resources);
        var registry = new SceneRegistry();
        registry.Register("Loading", SceneNames.Loading, scene => LoadingSceneBuilder.Build(scene, kit));
        registry.Register("Home", SceneNames.Home, scene => HomeSceneBuilder.Build(scene, kit));
        registry.Register(SceneNames.GamePlay, SceneNames.GamePlayIndex, scene => GameSceneBuilder.Build(scene, kit));
        return registry;
    }
}
