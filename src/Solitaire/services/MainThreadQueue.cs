namespace Solitaire;

/// <summary>A first-in first-out queue of actions that any thread may fill and that its owner drains on the main thread.</summary>
public sealed class MainThreadQueue
{
    private readonly Queue<Action> actions = new();
    private readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
                return actions.Count;
        }
    }

    public void Enqueue(Action action)
    {
        lock (gate)
            actions.Enqueue(action);
    }

    /// <summary>Runs the oldest action until none is left, those added meanwhile included; no action runs under the lock.</summary>
    public void RunAll()
    {
        while (TryTake(out var action))
            action();
    }

    private bool TryTake(out Action action)
    {
        lock (gate)
            return actions.TryDequeue(out action!);
    }
}
