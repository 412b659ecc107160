/*
 * Lays the loading screen's pictures and label under one canvas, then hands the bar's fill and the
 * container to a LoadingScene component on that canvas.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the loading screen: the table background, the title and the progress bar.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = scene.Add(new SceneObject("Canvas"));
        SceneKit.Background(root);
        var container = SceneKit.Node("Container", root);
        SceneKit.Picture("Logo", container, "UI/Logo", 0f, 1.6f);
        SceneKit.Picture("BarFrame", container, "UI/LoadingBarFrame", 0f, -2.5f);
        // Shares the frame's centre and is added after it, so the fill lies over the frame.
        var fill = SceneKit.Picture("BarFill", container, "UI/LoadingBarFill", 0f, -2.5f);
        SceneKit.Label("Loading", container, Texts.Loading, 0.2f, 0f, -2.95f, color: new Color(1f, 1f, 1f, 0.8f));

        var loading = root.AddComponent<LoadingScene>();
        loading.fillImage = fill;
        loading.Container = container;
    }
}
