using System.Collections;

namespace Solitaire.Engine;

/// <summary>Runs routines and delayed calls in the order they were started; those of destroyed owners die silently.</summary>
public sealed class Scheduler
{
    private readonly Runtime runtime;
    private readonly List<Scheduled> items = new();

    internal Scheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => items.Count;

    public Routine Start(SceneObject owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, runtime.FrameCount);
        items.Add(routine);
        routine.Advance(runtime.FrameCount, runtime.Time);
        return routine;
    }

    public DelayedCall Delay(SceneObject owner, Action action, float delay)
    {
        var call = new DelayedCall(owner, action, runtime.Time + delay, runtime.FrameCount);
        items.Add(call);
        return call;
    }

    /// <summary>Whether any routine or delayed call is still waiting.</summary>
    internal bool HasWork => items.Count > 0;

    /// <summary>The earliest game time any routine or delayed call wants to run at; infinity when none waits.</summary>
    internal double NextDue
    {
        get
        {
            var next = double.PositiveInfinity;
            foreach (var item in items)
                if (!item.IsDone)
                    next = Math.Min(next, item.Due);
            return next;
        }
    }

    internal void Tick()
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            if (item.IsDone)
                continue;
            if (item.Owner.IsDestroyed)
            {
                item.Stop();
                continue;
            }
            item.Tick(runtime.FrameCount, runtime.Time);
        }
        items.RemoveAll(static s => s.IsDone || s.Owner.IsDestroyed);
    }
}
