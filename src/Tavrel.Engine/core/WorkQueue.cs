namespace Tavrel.Engine;

/// <summary>Runs short jobs, such as file and database work, one after another off the main thread.</summary>
public sealed class WorkQueue
{
    private static readonly object Gate = new();
    private static int s_unfinished;

    private Task _last = Task.CompletedTask;

    /// <summary>Blocks until no queue has a job left. For teardown, and for tests that want the same run every time.</summary>
    public static void WaitForAll()
    {
        lock (Gate)
        {
            while (s_unfinished > 0)
                Monitor.Wait(Gate);
        }
    }

    /// <summary>Queues a job; what it throws is logged. To answer, the job uses <see cref="MainThread.Post"/>.</summary>
    public void Run(Action job)
    {
        lock (Gate)
        {
            s_unfinished++;
            _last = _last.ContinueWith(_ => Execute(job), TaskScheduler.Default);
        }
    }

    private static void Execute(Action job)
    {
        Log.Guard(job);
        lock (Gate)
        {
            if (--s_unfinished == 0)
                Monitor.PulseAll(Gate);
        }
    }
}
