namespace Tavrel.Analytics;

/// <summary>Calls that wait for their receiver. It may never come, so only the newest <see cref="Capacity"/> are kept.</summary>
public sealed class DeferredCalls
{
    public const int Capacity = 256;

    private readonly Queue<Action> _calls = new();

    public void Add(Action call)
    {
        if (_calls.Count == Capacity)
            _calls.Dequeue();
        _calls.Enqueue(call);
    }

    /// <summary>Runs the waiting calls, oldest first. What they add in turn waits for the next time.</summary>
    public void RunAll()
    {
        var due = _calls.ToArray();
        _calls.Clear();
        foreach (var call in due)
            Log.Guard(call);
    }
}
