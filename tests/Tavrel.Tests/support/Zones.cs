namespace Tavrel.Tests.Support;

/// <summary>Time zones for <see cref="GameSetup.Zone"/>, made here so that no test depends on the machine's.</summary>
public static class Zones
{
    /// <summary>
    /// Five hours behind UTC, and four in summer: from 2 a.m. on the second Sunday of March to 2 a.m. on the first Sunday of
    /// November. In 2026 the clock goes forward at 07:00 UTC on 8 March and back at 06:00 UTC on 1 November.
    /// </summary>
    public static readonly TimeZoneInfo WithSummerTime = TimeZoneInfo.CreateCustomTimeZone(
        "Test Standard Time",
        TimeSpan.FromHours(-5),
        "Test",
        "Test Standard Time",
        "Test Daylight Time",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 2, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 11, 1, DayOfWeek.Sunday)),
        ]);
}
