using System.Runtime.CompilerServices;

namespace Tavrel.Engine;

/// <summary>What a host lends the frame loop: its real clock, its events and its drawing.</summary>
public interface IFrameHost
{
    /// <summary>Seconds on a real clock that only runs forward.</summary>
    double Seconds { get; }

    /// <summary>
    /// Waits up to <paramref name="milliseconds"/> (-1 for as long as it takes) for an event, and says whether one came; it
    /// leaves the event for <see cref="HandleEvent"/>.
    /// </summary>
    bool WaitForEvent(int milliseconds);

    /// <summary>Waits as <see cref="WaitForEvent"/> does, and hands in the event that came; whether one came.</summary>
    bool HandleEvent(int milliseconds);

    /// <summary>Draws and shows the frame.</summary>
    void DrawFrame();

    /// <summary>Pictures were let go before a rest, so the host may hand freed memory back to the system.</summary>
    void GiveBackMemory();
}

/// <summary>
/// Feeds the engine its frames and a host's events. It draws only when something visible has changed, runs no frame until
/// the engine has something due or an event comes, and while the game is paused waits for events alone.
/// </summary>
public sealed class FrameLoop(IFrameHost host)
{
    private double _frameStart = host.Seconds;
    private bool _stopped;

    /// <summary>Runs frames until <see cref="Stop"/>.</summary>
    // What a still screen runs on each tick is compiled once and in full, as Runtime.Rest is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run()
    {
        while (!_stopped)
        {
            RunFrame();
            WaitForFrame();
        }
    }

    /// <summary>Ends the loop once the events under way are handled: it sleeps no more, and runs no frame.</summary>
    public void Stop() => _stopped = true;

    /// <summary>Runs a frame for the real time since the last one started, and returns that time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal double RunFrame()
    {
        var previous = _frameStart;
        _frameStart = host.Seconds;
        var elapsed = _frameStart - previous;
        Runtime.Tick((float)elapsed);
        return elapsed;
    }

    /// <summary>
    /// Draws the frame if need be, handles the events that come until the next frame may start, and sleeps until the
    /// engine's next due moment; while the game is paused, until an event ends the pause.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void WaitForFrame()
    {
        if (Display.NeedsRedraw)
            host.DrawFrame();

        HandleEventsUntilNextFrame();
        SleepUntilDue();
        while (Runtime.IsPaused && !_stopped)
        {
            host.HandleEvent(-1);
            _frameStart = host.Seconds;
        }
    }

    /// <summary>
    /// Waits until the engine's next due moment. An event that comes sooner is left in the queue: the frame that it starts
    /// first brings the clocks up to its moment, and only then hands it in.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SleepUntilDue()
    {
        if (_stopped || Runtime.IsPaused)
            return;

        var sleep = Runtime.Rest(SinceFrame);
        if (sleep.Released)
            host.GiveBackMemory();

        // A look at the wall clock runs a frame only when something has fallen due by it.
        while (sleep.Milliseconds != 0 && !host.WaitForEvent(sleep.Milliseconds) && sleep.IsLook)
            sleep = Runtime.Rest(SinceFrame);
    }

    /// <summary>
    /// Handles the events that come until the next frame may start. When the engine has nothing due until some time after
    /// that, but sooner than a rest, the wait runs on to that moment, so that a tick on a still screen wakes the host once
    /// and not twice; an event that comes after the frame's time is left in the queue, as the sleep after it would leave it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void HandleEventsUntilNextFrame()
    {
        for (var left = MsLeft(); ; left = MsLeft())
        {
            if (left > 0 && DueSoonAfter(left) is { } due && (!host.WaitForEvent(due) || MsLeft() == 0))
                return;

            if (!host.HandleEvent(MsLeft()))
                return;
        }
    }

    /// <summary>Real seconds since the frame started.</summary>
    private double SinceFrame
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => host.Seconds - _frameStart;
    }

    /// <summary>Milliseconds until the next frame may start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int MsLeft() => Math.Max(0, (int)((1000.0 / Device.TargetFrameRate) - (SinceFrame * 1000)));

    /// <summary>Milliseconds until the engine next needs a frame, when that comes after the frame's time but sooner than a rest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int? DueSoonAfter(int msLeft) =>
        !_stopped && !Runtime.IsPaused && Runtime.NextDue(SinceFrame) is { IsRest: false, Milliseconds: var due } && due > msLeft
            ? due
            : null;
}
