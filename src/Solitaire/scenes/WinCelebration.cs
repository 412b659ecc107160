using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the win popup's celebration: three stars that pop in ("begin"), then breathe ("idle"); "empty" hides them.</summary>
public static class WinCelebration
{
    private const float BeginSeconds = 0.9f;
    private const float PopSeconds = 0.45f;
    private const float IdleSeconds = 2.4f;

    // The stars' edges creep less than a pixel a frame posed 15 times a second.
    private const int IdlePosesPerSecond = 15;

    /// <summary>Where each star rests, how big it is, its tilt and when it starts to pop, centre first.</summary>
    private static readonly (Vector2 Position, float Size, float Angle, float Delay)[] Stars =
    [
        (new Vector2(0f, 0.2f), 1.1f, 0f, 0f),
        (new Vector2(-1.15f, 0f), 0.8f, 14f, 0.15f),
        (new Vector2(1.15f, 0f), 0.8f, -14f, 0.3f),
    ];

    public static AnimationPlayer Build(SceneObject parent, float y)
    {
        var node = SceneKit.Node("Celebration", parent, 0f, y);
        foreach (var (position, size, _, _) in Stars)
            SceneKit.Picture("Star", node, "UI/Star", position.X, position.Y, new Vector2(size, size));
        var player = node.AddComponent<AnimationPlayer>();
        player.Add(new ProceduralAnimation("empty", 0f, Hide));
        player.Add(new ProceduralAnimation("begin", BeginSeconds, Begin));
        player.Add(new ProceduralAnimation("idle", IdleSeconds, Idle, IdlePosesPerSecond));
        Hide(node, 0f);
        return player;
    }

    private static void Hide(SceneObject target, float t)
    {
        for (var i = 0; i < Stars.Length; i++)
            Place(target, i, 0f, 0f);
    }

    private static void Begin(SceneObject target, float t)
    {
        for (var i = 0; i < Stars.Length; i++)
        {
            var progress = Math.Clamp((t * BeginSeconds - Stars[i].Delay) / PopSeconds, 0f, 1f);
            Place(target, i, Easing.Evaluate(Ease.OutBack, progress), -90f * (1f - Easing.Evaluate(Ease.OutCubic, progress)));
        }
    }

    private static void Idle(SceneObject target, float t)
    {
        for (var i = 0; i < Stars.Length; i++)
            Place(target, i, 1f + 0.06f * MathF.Sin(MathF.Tau * (t + i / 3f)), i == 0 ? 4f * MathF.Sin(MathF.Tau * t) : 0f);
    }

    /// <summary>Sets a star's scale and its turn away from its resting tilt.</summary>
    private static void Place(SceneObject target, int star, float scale, float turn)
    {
        var node = target.Children[star];
        node.LocalScale = new Vector3(scale, scale, 1f);
        node.LocalEulerAngles = new Vector3(0f, 0f, Stars[star].Angle + turn);
    }
}
