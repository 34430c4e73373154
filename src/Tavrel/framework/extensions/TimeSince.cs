namespace Tavrel.Framework;

/// <summary>
/// How long ago a moment was, by the clock. A moment ahead of the clock, because the clock was set back since, counts as long
/// ago rather than just now: a wait from it is over, and it is not recent.
/// </summary>
public static class TimeSince
{
    public static TimeSpan Elapsed(DateTime time) => Clock.Now - time is { Ticks: >= 0 } span ? span : TimeSpan.MaxValue;

    public static double Seconds(DateTime time) => Elapsed(time).TotalSeconds;

    public static double Hours(DateTime time) => Elapsed(time).TotalHours;
}
