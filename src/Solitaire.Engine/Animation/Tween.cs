using System.Numerics;

namespace Solitaire.Engine;

/// <summary>
/// Animates one property from the value it had at creation to a target. It first advances in the
/// frame after its creation and dies silently with its owner; killing it is explicit.
/// </summary>
public sealed class Tween
{
    private readonly Action<Vector4> apply;
    private readonly Vector4 from;
    private readonly Vector4 to;
    private readonly double duration;
    private double elapsed;
    private Action? onComplete;

    internal Tween(SceneObject owner, object target, Vector4 from, Vector4 to, float duration, Action<Vector4> apply, long frame)
    {
        Owner = owner;
        Target = target;
        this.from = from;
        this.to = to;
        this.duration = duration;
        this.apply = apply;
        CreatedFrame = frame;
    }

    public SceneObject Owner { get; }

    /// <summary>What the tween animates (the object or view), so all tweens of a target can be killed at once.</summary>
    public object Target { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool IsDone { get; private set; }

    internal long CreatedFrame { get; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Holds the start for the given seconds before moving.</summary>
    public Tween SetDelay(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
            return;
        IsDone = true;
        if (complete)
        {
            apply(to);
            onComplete?.Invoke();
        }
    }

    internal void Advance(double dt)
    {
        elapsed += dt;
        if (elapsed < 0)
            return;
        var finished = elapsed >= duration - Scheduled.Tolerance;
        var t = finished ? 1f : (float)(elapsed / duration);
        apply(Vector4.Lerp(from, to, Easing.Evaluate(Ease, t)));
        if (!finished)
            return;
        IsDone = true;
        onComplete?.Invoke();
    }
}
