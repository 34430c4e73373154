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
    /// While a host past the last frame asks when the engine next needs one, the real seconds since that frame started, by
    /// which the wall clock has run on from it; 0 otherwise.
    /// </summary>
    internal static double SinceFrame { get; set; }

    /// <summary>
    /// How long ago a local time of <see cref="Zone"/>, such as a stored one, was: negative for one ahead of the clock. It
    /// is placed on the UTC clock through the zone's rules, so that a change of daylight saving moves no span; a local time
    /// that the autumn change repeats is the later of its two moments that the clock has reached.
    /// </summary>
    public static TimeSpan SinceLocal(DateTime local)
    {
        var spans = SpansSince(local, UtcNow);
        return spans.Where(static span => span.Ticks >= 0).DefaultIfEmpty(spans.Max()).Min();
    }

    /// <summary>
    /// A local time of <see cref="Zone"/> still to come, such as when something is due, as a moment of the UTC clock: a
    /// local time that the autumn change repeats is the first of its two moments that the clock has not reached. Asked once,
    /// when the time is set, it stays that moment as the clock passes the repeated hour's first reading.
    /// </summary>
    public static DateTime UtcOfComing(DateTime local)
    {
        var now = UtcNow;
        var spans = SpansSince(local, now);
        var since = spans.Where(static span => span.Ticks <= 0).DefaultIfEmpty(spans.Min()).Max();
        return new DateTime(Math.Clamp(now.Ticks - since.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    /// <summary>The local time of <see cref="Zone"/> that the clock will read when this span of real time has passed.</summary>
    public static DateTime LocalAfter(TimeSpan span) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow + span, Zone), DateTimeKind.Local);

    /// <summary>Real seconds from the frame under way to a moment of the wall clock, in UTC; negative once it has passed.</summary>
    internal static double SecondsUntil(DateTime utc) => (utc - FrameUtcNow).TotalSeconds;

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

    /// <summary>How long before <paramref name="utcNow"/> each moment was that the zone shows as this local time.</summary>
    private static TimeSpan[] SpansSince(DateTime local, DateTime utcNow)
    {
        var (zone, unspecified) = (Zone, DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        var offsets = zone.IsAmbiguousTime(unspecified) ? zone.GetAmbiguousTimeOffsets(unspecified) : [zone.GetUtcOffset(unspecified)];
        return Array.ConvertAll(offsets, offset => utcNow - unspecified + offset);
    }
}
