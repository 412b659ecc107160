using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>A short animation played by seeking: each part comes in from a pose of its own to the pose it was laid out in.</summary>
public sealed class PromoClip : Component
{
    private readonly List<Entrance> entrances = new();

    /// <summary>Brings <paramref name="part"/> in over the given seconds, from its laid-out pose moved by
    /// <paramref name="offset"/>, scaled by <paramref name="scale"/> and turned by <paramref name="turn"/> degrees.</summary>
    public void Enter(SceneObject part, float start, float duration, Vector3 offset, float scale, float turn, Ease ease)
    {
        var to = new Pose(part.LocalPosition, part.LocalScale, part.LocalEulerAngles);
        var from = new Pose(to.Position + offset, to.Scale * scale, to.Angles + new Vector3(0f, 0f, turn));
        entrances.Add(new Entrance(part, start, duration, from, to, ease));
    }

    /// <summary>Shows the clip as it is <paramref name="time"/> seconds in.</summary>
    public void Seek(float time)
    {
        foreach (var entrance in entrances)
            entrance.Apply(time);
    }

    private readonly record struct Pose(Vector3 Position, Vector3 Scale, Vector3 Angles);

    private sealed record Entrance(SceneObject Part, float Start, float Duration, Pose From, Pose To, Ease Ease)
    {
        public void Apply(float time)
        {
            var t = Easing.Evaluate(Ease, Math.Clamp((time - Start) / Duration, 0f, 1f));
            Part.LocalPosition = Vector3.Lerp(From.Position, To.Position, t);
            Part.LocalScale = Vector3.Lerp(From.Scale, To.Scale, t);
            Part.LocalEulerAngles = Vector3.Lerp(From.Angles, To.Angles, t);
        }
    }
}
