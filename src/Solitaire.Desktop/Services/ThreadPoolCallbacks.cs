using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>
/// Delivers SDK reports on a thread-pool thread, as a vendor SDK does on a thread of its own, then
/// wakes the window's loop so the main thread takes the result at once.
/// </summary>
public sealed class ThreadPoolCallbacks(ILog log, Action wake) : ISdkCallbackThread
{
    public void Post(Action report) =>
        Task.Run(report).ContinueWith(
            done =>
            {
                if (done.IsFaulted)
                    log.Error("An SDK report failed: " + done.Exception!.GetBaseException().Message);
                wake();
            },
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
}
