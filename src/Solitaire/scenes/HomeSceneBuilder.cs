using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the home scene: the title, the best score, New Game and Continue, the rank button and its popup.</summary>
public static class HomeSceneBuilder
{
    private static readonly Vector2 MainButton = new(3f, 0.9f);
    private static readonly Color Faded = new(1f, 1f, 1f, 0.75f);

    public static void Build(Scene scene)
    {
        var root = scene.Add(new SceneObject("Canvas"));
        SceneKit.Background(root);
        var container = SceneKit.Node("Container", root);
        SceneKit.Picture("Logo", container, "UI/Logo", 0f, 2.5f, new Vector2(4.6f, 2.4f));
        SceneKit.Label("BestCaption", container, "BEST SCORE", 0.26f, 0f, 0.75f, color: Faded);

        var view = root.AddComponent<MainView>();
        view.Container = container;
        view.txtHighScore = SceneKit.Label("txtHighScore", container, "0", 0.64f, 0f, 0.2f);
        // New Game stays first, so the screen without a saved game shows no gap above it.
        view.btnPlay = SceneKit.Button("btnPlay", container, "UI/ButtonWideGreen", 0f, -1.0f, MainButton, "New Game");
        view.btnContinue = SceneKit.Button("btnContinue", container, "UI/ButtonWideGreen", 0f, -2.1f, MainButton, "Continue");
        view.spPlay0 = SceneKit.Sprite("UI/ButtonWideBlue");
        view.spPlay1 = SceneKit.Sprite("UI/ButtonWideGreen");
        view.btnRank = SceneKit.Button("btnRank", container, "UI/ButtonRank", 0f, -3.65f, new Vector2(0.9f, 0.9f));
        SceneKit.Label("RankCaption", container, "Top Scores", 0.22f, 0f, -4.3f, color: Faded);
        view.popupRank = PopupBuilders.BuildPopupRank(root);
    }
}
