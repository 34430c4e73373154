using System.Runtime.CompilerServices;

namespace Tavrel.Engine;

/// <summary>How long a host waits for events after a frame, until the engine next needs one.</summary>
/// <param name="Milliseconds">0 for no wait at all, -1 for a wait that only an event ends.</param>
/// <param name="IsRest">Long enough for the pictures of what is not on screen to be let go.</param>
/// <param name="Released">Some were let go, so the host may hand freed memory back to the system.</param>
internal readonly record struct Sleep(int Milliseconds, bool IsRest, bool Released = false)
{
    internal const double RestSeconds = 1;

    /// <summary>How often a host that sleeps looks at the wall clock, while a routine waits for a moment of it.</summary>
    public const int LookMilliseconds = 1000;

    /// <summary>
    /// The sleep ends early to look at the wall clock, which may have been set meanwhile: a host that wakes then without an
    /// event asks <see cref="Runtime.Rest"/> again, and runs a frame only when that says so.
    /// </summary>
    public bool IsLook { get; init; }

    /// <summary>Infinity for a wait that only an event ends.</summary>
    internal double Seconds => Milliseconds < 0 ? double.PositiveInfinity : Milliseconds / 1000.0;

    /// <param name="due">Real seconds from the start of the last frame until the engine needs the next.</param>
    /// <param name="sinceFrame">Real seconds that have passed since that start.</param>
    // Compiled in full for the looks at the wall clock, as Runtime.Rest is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Sleep Until(double due, double sinceFrame)
    {
        // Rounded up, so that the host wakes at the due moment and not just before it. A moment that is no number is taken
        // for now: the host runs frames, rather than wait for an event that may never come.
        var left = due - sinceFrame;
        var milliseconds = double.IsNaN(left) || left <= 0 ? 0
            : double.IsFinite(left) ? (int)Math.Min(int.MaxValue, Math.Ceiling(left * 1000))
            : -1;

        // A rest is judged by the sleep that the host takes, in its whole milliseconds.
        var sleep = new Sleep(milliseconds, IsRest: false);
        return sleep with { IsRest = sleep.Seconds >= RestSeconds };
    }
}
