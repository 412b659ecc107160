using System.Globalization;
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the trophy of a completed month: its gold cup breathing over slowly turning beams, with sparkles; "idle-1" to "idle-12" show each month's cup.</summary>
public static class TrophyAnimation
{
    private const float LoopSeconds = 2.4f;

    // The beams repeat every 30 degrees, so turning 30 degrees a loop joins the loops without a jump.
    private const float TurnPerLoop = 30f;

    // A slow loop looks as smooth posed 24 times a second, and the calendar repaints it less often.
    private const int PosesPerSecond = 24;

    private static readonly Vector2[] Sparkles = [new(-0.42f, 0.45f), new(0.45f, 0.2f), new(-0.3f, -0.4f)];

    public static AnimationPlayer Build(SceneObject parent, float x, float y, float cupScale)
    {
        var node = SceneKit.Node("skeletoncup", parent, x, y);
        var rays = SceneKit.Picture("Rays", node, CalendarPictures.Rays, size: new Vector2(1.9f, 1.9f) * cupScale);
        var cup = SceneKit.Picture("Cup", node, CalendarPictures.CupOn(1), size: new Vector2(1.2f, 1.4f) * cupScale);
        foreach (var p in Sparkles)
            SceneKit.Picture("Sparkle", node, CalendarPictures.Star, p.X * cupScale, p.Y * cupScale, new Vector2(0.24f, 0.24f) * cupScale);
        var player = node.AddComponent<AnimationPlayer>();
        for (var month = 1; month <= 12; month++)
        {
            var sprite = SceneKit.Sprite(CalendarPictures.CupOn(month));
            player.Add(new ProceduralAnimation("idle-" + month.ToString(CultureInfo.InvariantCulture), LoopSeconds,
                (target, t) => Pose(target, rays, cup, sprite, t), PosesPerSecond));
        }
        return player;
    }

    private static void Pose(SceneObject target, PictureView rays, PictureView cup, Sprite? sprite, float t)
    {
        if (cup.Sprite != sprite)
            cup.Sprite = sprite;
        var wave = MathF.Sin(MathF.Tau * t);
        rays.Owner.LocalEulerAngles = new Vector3(0f, 0f, -TurnPerLoop * t);
        cup.Owner.LocalScale = new Vector3(1f + 0.04f * wave, 1f + 0.04f * wave, 1f);
        cup.Owner.LocalPosition = new Vector3(0f, 0.03f * wave, 0f);
        for (var i = 0; i < Sparkles.Length; i++)
        {
            var s = MathF.Max(0f, MathF.Sin(MathF.Tau * (t + i / 3f)));
            target.Children[2 + i].LocalScale = new Vector3(s, s, 1f);
        }
    }
}
