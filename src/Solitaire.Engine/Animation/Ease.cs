namespace Solitaire.Engine;

/// <summary>The easing curves the game's animations use.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InQuad,
    OutCubic,
    InOutQuad,
    OutBack,
}

/// <summary>Evaluates an <see cref="Ease"/> at t in 0..1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InQuad => t * t,
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
        Ease.OutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3f) + 1.70158f * MathF.Pow(t - 1f, 2f),
        _ => t,
    };
}
