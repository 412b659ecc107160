using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the game scene "GamePlay": for now only its table background.</summary>
public static class GameSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = scene.Add(new SceneObject("Canvas"));
        SceneKit.Background(root);
    }
}
