using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The tall-screen rules: screens taller than 16:9 shrink their content so it keeps its margins.</summary>
public static class ScreenShape
{
    /// <summary>The scale of the loading and home contents on a tall screen.</summary>
    public const float TallScreenScale = 0.8f;

    /// <summary>Screen height over screen width, the reciprocal of the camera's aspect.</summary>
    public static float Ratio(Runtime runtime) => 1f / runtime.Aspect;

    /// <summary>Shrinks a screen's content to <see cref="TallScreenScale"/> when the screen is taller than 16:9.</summary>
    public static void ShrinkOnTall(Runtime runtime, SceneObject content)
    {
        if (Ratio(runtime) > GameConfig.ReSize_Rate)
            content.LocalScale = new Vector3(TallScreenScale, TallScreenScale, 1f);
    }

    /// <summary>Scales a view to threshold / ratio when the screen's ratio exceeds the threshold; otherwise leaves it.</summary>
    /// <returns>The scale given to the view, or 1 when it was left.</returns>
    public static float FitBelow(Runtime runtime, SceneObject view, float threshold)
    {
        var r = Ratio(runtime);
        if (threshold >= r)
            return 1f;
        var s = threshold / r;
        view.LocalScale = new Vector3(s, s, 1f);
        return s;
    }
}
