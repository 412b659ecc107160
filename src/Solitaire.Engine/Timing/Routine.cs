/*
 * Steps an iterator from wait to wait, keeping nested iterators on a stack whose top is the one
 * running. Advance runs until a yielded value sets a wait in due or awaited, or until the stack
 * empties and the routine is done. Tick checks that wait once per frame and calls Advance when it
 * is over.
 */
using System.Collections;

namespace Solitaire.Engine;

/// <summary>
/// A timed routine: an iterator that yields null (next frame), <see cref="WaitForSeconds"/>,
/// another <see cref="Routine"/> (until it ends) or a nested iterator.
/// </summary>
public sealed class Routine : Scheduled
{
    private readonly Stack<IEnumerator> stack = new();
    private double due;
    private Routine? awaited;
    private bool resumedFromTimedWait;

    internal Routine(SceneObject owner, IEnumerator body, long frame) : base(owner, frame)
    {
        stack.Push(body);
    }

    /// <summary>
    /// A finished awaited routine counts as due at once, so this one resumes on its next tick.
    /// </summary>
    internal override double Due => awaited == null ? due : awaited.IsDone ? double.NegativeInfinity : awaited.Due;

    /// <summary>Runs the body up to its next wait; the time base keeps chained waits free of drift.</summary>
    internal void Advance(long frame, double time)
    {
        // After a timed wait, the next one counts from the planned time, not the late frame: due
        // 1.0, resumed at 1.016, a 0.5 wait ends at 1.5.
        var timeBase = resumedFromTimedWait ? due : time;
        resumedFromTimedWait = false;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            // Moved up at each wait, so Tick cannot resume the routine twice in one frame.
            CreatedFrame = frame;
            awaited = null;
            switch (top.Current)
            {
                case null:
                    due = double.NegativeInfinity;
                    return;
                case WaitForSeconds wait:
                    due = timeBase + wait.Seconds;
                    return;
                case Routine other:
                    awaited = other;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    throw new InvalidOperationException($"A routine cannot wait on {top.Current.GetType().Name}.");
            }
        }
        IsDone = true;
    }

    internal override void Tick(long frame, double time)
    {
        if (frame <= CreatedFrame)
            return;
        if (awaited != null)
        {
            if (!awaited.IsDone)
                return;
        }
        else if (time < due - Tolerance)
            return;
        resumedFromTimedWait = awaited == null && !double.IsNegativeInfinity(due);
        Advance(frame, time);
    }
}
