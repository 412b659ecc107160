/*
 * Holds the tweens that Runtime.Step ticks after input, components and the scheduler. Add stamps
 * each with the current frame, Kill only marks matches done, and Tick advances the rest before
 * dropping finished ones.
 */
using System.Numerics;

namespace Solitaire.Engine;

/// <summary>Advances every live tween once a frame, in the order they were made.</summary>
public sealed class TweenRunner
{
    private readonly Runtime runtime;
    private readonly List<Tween> tweens = new();

    internal TweenRunner(Runtime runtime) => this.runtime = runtime;

    public int Count => tweens.Count;

    public Tween Add(SceneObject owner, object target, Vector4 from, Vector4 to, float duration, Action<Vector4> apply)
    {
        var tween = new Tween(owner, target, from, to, duration, apply, runtime.FrameCount);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of the target without completing it.</summary>
    public void Kill(object target)
    {
        foreach (var tween in tweens)
            if (tween.Target == target)
                tween.Kill();
    }

    internal void Tick(double dt)
    {
        // A completion callback may add tweens; the count taken beforehand leaves them for the
        // next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsDone || tween.CreatedFrame >= runtime.FrameCount)
                continue;
            if (tween.Owner.IsDestroyed)
            {
                tween.Kill();
                continue;
            }
            tween.Advance(dt);
            runtime.MarkChanged();
        }
        // Waits until the loop ends so indexes stay valid; until then killed tweens still count in
        // Count.
        tweens.RemoveAll(static t => t.IsDone);
    }
}
