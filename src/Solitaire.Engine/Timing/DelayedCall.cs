/*
 * Runs its action on the first tick in a later frame than its creation that has reached the due
 * time, so even a zero delay waits a frame.
 */
namespace Solitaire.Engine;

/// <summary>An action called once after a delay of game time.</summary>
public sealed class DelayedCall : Scheduled
{
    private readonly Action action;
    private readonly double due;

    internal DelayedCall(SceneObject owner, Action action, double due, long frame) : base(owner, frame)
    {
        this.action = action;
        this.due = due;
    }

    internal override double Due => due;

    internal override void Tick(long frame, double time)
    {
        if (frame <= CreatedFrame || time < due - Tolerance)
            return;
        // Set first, so an action that throws is not called again.
        IsDone = true;
        action();
    }
}
