using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the home scene; until the home screen is written it shows the game's title.</summary>
public static class HomeSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = scene.Add(new SceneObject("Canvas"));
        SceneKit.Background(root);
        SceneKit.Picture("Logo", root, "UI/Logo", 0f, 2.2f);
        SceneKit.Label("Title", root, "Solitaire", 0.6f, 0f, 0.8f);
        SceneKit.Label("Subtitle", root, "Klondike", 0.3f, 0f, 0.2f, color: new Color(1f, 1f, 1f, 0.75f));
        var play = SceneKit.Picture("btnPlay", root, "UI/ButtonPlay", 0f, -1.5f);
        play.Owner.AddComponent<Button>().AddListener(() => play.Runtime.LoadScene(SceneNames.GamePlay));
    }
}
