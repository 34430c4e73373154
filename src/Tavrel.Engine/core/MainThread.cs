using System.Collections.Concurrent;

namespace Tavrel.Engine;

/// <summary>Carries work from any thread to the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static int s_threadId;

    static MainThread() => StaticState.OnReset(Posted.Clear);

    public static bool IsCurrent => Environment.CurrentManagedThreadId == s_threadId;

    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>The main thread is whichever drives the engine; a host may start the game on one and run it on another.</summary>
    internal static void Claim() => s_threadId = Environment.CurrentManagedThreadId;

    internal static void RunPosted()
    {
        // What these actions post in turn waits for the next frame.
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
