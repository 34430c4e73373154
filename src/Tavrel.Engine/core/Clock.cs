namespace Tavrel.Engine;

/// <summary>The game clock (scaled), the frame clock (unscaled) and the wall clock.</summary>
public static class Clock
{
    /// <summary>A wall clock that went this much less far than the frames over a sleep was set back.</summary>
    private static readonly TimeSpan SetBackTolerance = TimeSpan.FromMilliseconds(1);

    /// <summary>Where the wall clock stood at the end of the last frame that caught up, or at the last frame.</summary>
    private static DateTime s_stepUtc;

    static Clock() => StaticState.OnReset(() =>
        (Scale, Time, UnscaledTime, Delta, UnscaledDelta, Frame, IsCatchingUp, s_stepUtc) = (1, 0, 0, 0, 0, 0, false, default));

    /// <summary>How fast the game clock runs; at 0 every scaled delay, tween and particle stands still.</summary>
    public static float Scale { get; set; } = 1;

    public static double Time { get; private set; }

    public static double UnscaledTime { get; private set; }

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>The game clock moves in the frame under way, or at its present scale will in the next.</summary>
    public static bool Moves => Delta > 0 || Scale > 0;

    /// <summary>The frame brings the clocks up to a moment before now, after a sleep, and nobody sees it.</summary>
    internal static bool IsCatchingUp { get; private set; }

    public static DateTime Now => DateTime.SpecifyKind(Runtime.Host.Time.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Runtime.Host.Time.GetUtcNow().UtcDateTime;

    /// <summary>The zone of <see cref="Now"/>, whose rules place a local time, such as a stored one, on the UTC clock.</summary>
    public static TimeZoneInfo Zone => Runtime.Host.Time.LocalTimeZone;

    /// <summary>
    /// The wall clock, in UTC, where the frame under way stands: now, but in a frame that catches up after a sleep, where
    /// the wall clock stood at that frame's end. A clock set forward during the sleep counts as set at its end, and one set
    /// back as set at its start, so a moment that the frame has reached has passed by any reading.
    /// </summary>
    internal static DateTime FrameUtcNow => IsCatchingUp ? s_stepUtc : UtcNow;

    /// <summary>
    /// How long ago a local time of <see cref="Zone"/>, such as a stored one, was: negative for one ahead of the clock. It
    /// is placed on the UTC clock through the zone's rules, so that a change of daylight saving moves no span; a local time
    /// that the autumn change repeats is the later of its two moments that the clock has reached.
    /// </summary>
    public static TimeSpan SinceLocal(DateTime local) => SinceLocal(local, UtcNow);

    /// <summary>Real seconds from the frame under way to a moment of the wall clock, in UTC; negative once it has passed.</summary>
    internal static double SecondsUntil(DateTime utc) => (utc - FrameUtcNow).TotalSeconds;

    /// <summary>The same for a local time of <see cref="Zone"/>, placed as <see cref="SinceLocal(DateTime)"/> places it.</summary>
    internal static double SecondsUntilLocal(DateTime local) => -SinceLocal(local, FrameUtcNow).TotalSeconds;

    /// <param name="elapsed">Seconds of the frame clock that the frame covers.</param>
    /// <param name="behind">Seconds by which the frame's end lies before now, in a frame that catches up after a sleep.</param>
    internal static void Advance(double elapsed, double behind = 0)
    {
        Frame++;
        IsCatchingUp = behind > 0;
        UnscaledDelta = (float)elapsed;
        Delta = (float)(elapsed * Scale);
        UnscaledTime += elapsed;
        Time += elapsed * Scale;

        var now = UtcNow;
        if (!IsCatchingUp || s_stepUtc == default)
        {
            s_stepUtc = now;
            return;
        }

        // Whole ticks, so that a frame that ends where a moment falls due reaches that very moment.
        var unset = s_stepUtc + TimeSpan.FromTicks((long)Math.Round(elapsed * TimeSpan.TicksPerSecond));
        var setBack = now - TimeSpan.FromTicks((long)Math.Round(behind * TimeSpan.TicksPerSecond));
        s_stepUtc = setBack < unset - SetBackTolerance ? setBack : unset;
    }

    private static TimeSpan SinceLocal(DateTime local, DateTime utcNow)
    {
        var (zone, unspecified) = (Zone, DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        if (!zone.IsAmbiguousTime(unspecified))
            return utcNow - unspecified + zone.GetUtcOffset(unspecified);

        var spans = Array.ConvertAll(zone.GetAmbiguousTimeOffsets(unspecified), offset => utcNow - unspecified + offset);
        return spans.Where(static span => span.Ticks >= 0).DefaultIfEmpty(spans.Max()).Min();
    }
}
