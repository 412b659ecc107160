namespace Solitaire.Tests.Host;

/// <summary>Delivers each SDK report on a new thread and waits for it, so a test knows the report has arrived when the call returns.</summary>
public sealed class WorkerThreadCallbacks : ISdkCallbackThread
{
    /// <summary>The managed thread ids the reports ran on.</summary>
    public List<int> ReportThreads { get; } = new();

    public void Post(Action report) => ReportThreads.Add(RunOnWorker(report));

    /// <summary>Runs the action on a new thread, waits for it and returns that thread's id.</summary>
    public static int RunOnWorker(Action action)
    {
        var id = 0;
        var thread = new Thread(() =>
        {
            id = Environment.CurrentManagedThreadId;
            action();
        });
        thread.Start();
        thread.Join();
        return id;
    }
}
