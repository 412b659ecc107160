using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the daily win's celebration: the medal drops in over opening beams ("begin"), then sways while the beams turn ("idle"); "empty" hides both.</summary>
public static class DailyCelebration
{
    private const float BeginSeconds = 0.8f;
    private const float IdleSeconds = 3f;

    // The beams' tips move about a pixel a frame posed 20 times a second.
    private const int IdlePosesPerSecond = 20;

    public static AnimationPlayer Build(SceneObject parent, float y)
    {
        var node = SceneKit.Node("Celebration", parent, 0f, y);
        var rays = SceneKit.Picture("Rays", node, CalendarPictures.Rays, size: new Vector2(2.6f, 2.6f)).Owner;
        var medal = SceneKit.Picture("Medal", node, CalendarPictures.Medal).Owner;
        var player = node.AddComponent<AnimationPlayer>();
        player.Add(new ProceduralAnimation("empty", 0f, (_, _) => Place(rays, medal, 0f, 0f, 0f, 0f)));
        player.Add(new ProceduralAnimation("begin", BeginSeconds, (_, t) =>
            Place(rays, medal, Easing.Evaluate(Ease.OutCubic, t), 0f, Easing.Evaluate(Ease.OutBack, t), 0.8f * (1f - Easing.Evaluate(Ease.OutCubic, t)))));
        // Turning by a whole beam's angle (30 degrees) a loop keeps the loops seamless.
        player.Add(new ProceduralAnimation("idle", IdleSeconds, (_, t) =>
            Place(rays, medal, 1f, -30f * t, 1f + 0.04f * MathF.Sin(MathF.Tau * t), 0f, 5f * MathF.Sin(MathF.Tau * t)), IdlePosesPerSecond));
        Place(rays, medal, 0f, 0f, 0f, 0f);
        return player;
    }

    private static void Place(SceneObject rays, SceneObject medal, float raysScale, float raysTurn, float medalScale, float drop, float sway = 0f)
    {
        rays.LocalScale = new Vector3(raysScale, raysScale, 1f);
        rays.LocalEulerAngles = new Vector3(0f, 0f, raysTurn);
        medal.LocalScale = new Vector3(medalScale, medalScale, 1f);
        medal.LocalPosition = new Vector3(0f, drop, 0f);
        medal.LocalEulerAngles = new Vector3(0f, 0f, sway);
    }
}
