using System.Collections.Concurrent;

namespace Tavrel.Engine;

/// <summary>Carries work from any thread to the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static int s_threadId;
    private static volatile Action? s_wake;
    private static int s_hostWoken;

    static MainThread() => StaticState.OnReset(() =>
    {
        Posted.Clear();
        (s_wake, s_hostWoken) = (null, 0);
    });

    public static bool IsCurrent => Environment.CurrentManagedThreadId == s_threadId;

    /// <summary>
    /// Work is waiting for the next frame. The host asks before it sleeps, so asking also arms the wake: whatever is
    /// posted after the answer wakes the host, however late in the frame the last wake came.
    /// </summary>
    internal static bool HasWork
    {
        get
        {
            // A full fence: the flag is down before the queue is read, as a post queues its work before it tries the flag.
            Interlocked.Exchange(ref s_hostWoken, 0);
            return !Posted.IsEmpty;
        }
    }

    public static void Post(Action action)
    {
        Posted.Enqueue(action);
        WakeHost();
    }

    internal static void SetWake(Action? wake) => s_wake = wake;

    /// <summary>The host hears of new work once, however much comes before it next asks for work or runs a frame.</summary>
    private static void WakeHost()
    {
        if (Interlocked.Exchange(ref s_hostWoken, 1) == 0)
            s_wake?.Invoke();
    }

    /// <summary>The main thread is whichever drives the engine; a host may start the game on one and run it on another.</summary>
    internal static void Claim() => s_threadId = Environment.CurrentManagedThreadId;

    internal static void RunPosted()
    {
        Volatile.Write(ref s_hostWoken, 0);

        // What these actions post in turn waits for the next frame.
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
