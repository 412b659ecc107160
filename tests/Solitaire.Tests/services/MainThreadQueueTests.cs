/*
 * Checks a queue that accepts actions from several threads and runs them on the thread that calls
 * RunAll. One test fills it from four threads while it drains; the other lets a running action
 * wait for a thread that queues more work.
 */
namespace Solitaire.Tests.services;

public class MainThreadQueueTests
{
    [Fact]
    public void Actions_queued_from_many_threads_while_it_drains_each_run_once_in_their_threads_order()
    {
        const int threads = 4;
        const int perThread = 2000;
        var queue = new MainThreadQueue();
        var ran = new List<(int Thread, int Index)>();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
            {
                // A for loop shares one variable between its passes, so the lambda needs this copy
                // to record its own index.
                var index = i;
                queue.Enqueue(() => ran.Add((t, index)));
            }
        })).ToList();

        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive))
            queue.RunAll();
        // A worker may queue its last action after the loop's final drain and then end, so one
        // more pass is needed.
        queue.RunAll();

        Assert.Equal(threads * perThread, ran.Count);
        for (var t = 0; t < threads; t++)
            Assert.Equal(Enumerable.Range(0, perThread), ran.Where(r => r.Thread == t).Select(r => r.Index));
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void An_action_may_queue_from_another_thread_while_it_runs_and_what_it_queues_runs_in_the_same_pass()
    {
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        var joined = false;
        queue.Enqueue(() =>
        {
            // Would wait forever if the action ran while the queue's lock is held.
            var worker = new Thread(() => queue.Enqueue(() => ran.Add("queued by the worker")));
            worker.Start();
            // The limit turns a deadlock into a failed assertion. The worker's action is queued
            // before "first" is added, yet must come second.
            joined = worker.Join(TimeSpan.FromSeconds(10));
            ran.Add("first");
        });

        queue.RunAll();

        Assert.True(joined);
        Assert.Equal(["first", "queued by the worker"], ran);
    }
}
