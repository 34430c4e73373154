namespace Tavrel.Engine;

/// <summary>The game clock (scaled), the frame clock (unscaled) and the wall clock.</summary>
public static class Clock
{
    static Clock() => StaticState.OnReset(() =>
        (Scale, Time, UnscaledTime, Delta, UnscaledDelta, Frame, IsCatchingUp) = (1, 0, 0, 0, 0, 0, false));

    /// <summary>How fast the game clock runs; at 0 every scaled delay, tween and particle stands still.</summary>
    public static float Scale { get; set; } = 1;

    public static double Time { get; private set; }

    public static double UnscaledTime { get; private set; }

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>The frame brings the clocks up to a moment before now, after a sleep, and nobody sees it.</summary>
    internal static bool IsCatchingUp { get; private set; }

    public static DateTime Now => DateTime.SpecifyKind(Runtime.Host.Time.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Runtime.Host.Time.GetUtcNow().UtcDateTime;

    /// <summary>The zone of <see cref="Now"/>, whose rules place a local time, such as a stored one, on the UTC clock.</summary>
    public static TimeZoneInfo Zone => Runtime.Host.Time.LocalTimeZone;

    internal static void Advance(double elapsed, bool catchingUp = false)
    {
        Frame++;
        IsCatchingUp = catchingUp;
        UnscaledDelta = (float)elapsed;
        Delta = (float)(elapsed * Scale);
        UnscaledTime += elapsed;
        Time += elapsed * Scale;
    }
}
