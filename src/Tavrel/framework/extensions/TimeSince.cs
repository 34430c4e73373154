namespace Tavrel.Framework;

/// <summary>
/// How long ago a moment was, by the clock. A moment of the run is a UTC instant, taken from <see cref="Clock.UtcNow"/>; a
/// stored one is a local time, which <see cref="Clock.SinceLocal"/> places through the rules of the clock's zone. A moment
/// ahead of the clock, because the clock was set back since, counts as long ago rather than just now: a wait from it is
/// over, and it is not recent.
/// </summary>
public static class TimeSince
{
    public static TimeSpan Elapsed(DateTime utc) => Passed(Clock.UtcNow - utc);

    public static double Seconds(DateTime utc) => Elapsed(utc).TotalSeconds;

    /// <summary>Hours since a stored local time.</summary>
    public static double LocalHours(DateTime local) => Passed(Clock.SinceLocal(local)).TotalHours;

    private static TimeSpan Passed(TimeSpan span) => span.Ticks >= 0 ? span : TimeSpan.MaxValue;
}
