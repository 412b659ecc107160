using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>Delivers SDK reports on a thread-pool thread, as a vendor SDK does on a thread of its own.</summary>
public sealed class ThreadPoolCallbacks(ILog log) : ISdkCallbackThread
{
    public void Post(Action report) =>
        Task.Run(report).ContinueWith(
            failed => log.Error("An SDK report failed: " + failed.Exception!.GetBaseException().Message),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
}
