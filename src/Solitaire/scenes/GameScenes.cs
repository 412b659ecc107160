using Solitaire.Engine;

namespace Solitaire;

/// <summary>Registers the game's three scenes by name and build index.</summary>
public static class GameScenes
{
    public static SceneRegistry Create()
    {
        var registry = new SceneRegistry();
        registry.Register("Loading", SceneNames.Loading, LoadingSceneBuilder.Build);
        registry.Register("Home", SceneNames.Home, HomeSceneBuilder.Build);
        registry.Register(SceneNames.GamePlay, SceneNames.GamePlayIndex, GameSceneBuilder.Build);
        return registry;
    }
}
