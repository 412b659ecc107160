/*
 * Packs start and target values into Vector4s and hands them, with a lambda that writes the
 * property back, to the TweenRunner of the owner's runtime, which calls the lambda as frames pass.
 * Object tweens go through Transform, while view and group tweens call the runner themselves. Each
 * tween is registered under the object, view or group it changes, and that identity decides which
 * kill reaches it.
 */
using System.Numerics;

namespace Solitaire.Engine;

/// <summary>Tweens of position, scale, rotation, colour and alpha, started from the value at the call.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the world position.</summary>
    public static Tween DoMove(this SceneObject obj, Vector3 to, float duration) =>
        Transform(obj, obj.Position, to, duration, v => obj.Position = v);

    public static Tween DoLocalMove(this SceneObject obj, Vector3 to, float duration) =>
        Transform(obj, obj.LocalPosition, to, duration, v => obj.LocalPosition = v);

    /// <summary>Scales the local scale.</summary>
    public static Tween DoScale(this SceneObject obj, Vector3 to, float duration) =>
        Transform(obj, obj.LocalScale, to, duration, v => obj.LocalScale = v);

    /// <summary>Turns the local rotation, in degrees.</summary>
    public static Tween DoRotate(this SceneObject obj, Vector3 to, float duration) =>
        Transform(obj, obj.LocalEulerAngles, to, duration, v => obj.LocalEulerAngles = v);

    /// <summary>
    /// The view is the target and its object the owner, so DoKill on the object leaves this
    /// running, but destroying the object ends it.
    /// </summary>
    public static Tween DoColor(this View view, Color to, float duration) =>
        Runner(view.Owner).Add(view.Owner, view, ToVector(view.Color), ToVector(to), duration,
            v => view.Color = new Color(v.X, v.Y, v.Z, v.W));

    public static Tween DoFade(this View view, float to, float duration) =>
        Runner(view.Owner).Add(view.Owner, view, new Vector4(view.Alpha), new Vector4(to), duration,
            v => view.Alpha = v.X);

    public static Tween DoFade(this GroupAlpha group, float to, float duration) =>
        Runner(group.Owner).Add(group.Owner, group, new Vector4(group.Alpha), new Vector4(to), duration,
            v => group.Alpha = v.X);

    /// <summary>Kills every tween of the object (not of its views) without completing them.</summary>
    public static void DoKill(this SceneObject obj) => obj.Runtime?.Tweens.Kill(obj);

    /// <summary>
    /// Components are interpolated separately: a turn from 350 to 10 degrees passes through 180,
    /// not through 0.
    /// </summary>
    private static Tween Transform(SceneObject obj, Vector3 from, Vector3 to, float duration, Action<Vector3> apply) =>
        Runner(obj).Add(obj, obj, new Vector4(from, 0f), new Vector4(to, 0f), duration,
            v => apply(new Vector3(v.X, v.Y, v.Z)));

    /// <summary>
    /// Throws without a runtime because no frame would ever advance the tween; DoKill simply does
    /// nothing then.
    /// </summary>
    private static TweenRunner Runner(SceneObject obj) =>
        (obj.Runtime ?? throw new InvalidOperationException($"{obj.Name} is not in a loaded scene.")).Tweens;

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
