namespace Tavrel.Framework;

/// <summary>
/// How long ago a moment was, by the clock. A moment in UTC is measured on the UTC clock, and any other is a local time, as a
/// stored one reads back, placed through the rules of the clock's zone: so a change of daylight saving moves no span. A
/// moment ahead of the clock, because the clock was set back since, counts as long ago rather than just now: a wait from it
/// is over, and it is not recent.
/// </summary>
public static class TimeSince
{
    public static TimeSpan Elapsed(DateTime time) => Span(time) is { Ticks: >= 0 } span ? span : TimeSpan.MaxValue;

    public static double Seconds(DateTime time) => Elapsed(time).TotalSeconds;

    public static double Hours(DateTime time) => Elapsed(time).TotalHours;

    /// <summary>
    /// From the moment to now, negative for a moment ahead of the clock. A local time that the autumn change repeats is read
    /// as the later of its two moments that the clock has reached.
    /// </summary>
    public static TimeSpan Span(DateTime time)
    {
        var now = Clock.UtcNow;
        if (time.Kind == DateTimeKind.Utc)
            return now - time;

        var (zone, local) = (Clock.Zone, DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        if (!zone.IsAmbiguousTime(local))
            return now - local + zone.GetUtcOffset(local);

        var spans = Array.ConvertAll(zone.GetAmbiguousTimeOffsets(local), offset => now - local + offset);
        return spans.Where(static span => span.Ticks >= 0).DefaultIfEmpty(spans.Max()).Min();
    }
}
