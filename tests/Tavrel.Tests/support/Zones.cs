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

    /// <summary>
    /// Central Europe, as Berlin keeps it: an hour ahead of UTC, and two in summer, from 1:00 UTC on the last Sunday of March
    /// to 1:00 UTC on the last Sunday of October. In 2026 the clock goes from 2:00 to 3:00 on 29 March, and from 3:00 back
    /// to 2:00 on 25 October, so that it shows the hour from 2:00 twice: at 0:00 and at 1:00 UTC.
    /// </summary>
    public static readonly TimeZoneInfo Berlin = TimeZoneInfo.CreateCustomTimeZone(
        "Test Central European Time",
        TimeSpan.FromHours(1),
        "Test Berlin",
        "Test Central European Time",
        "Test Central European Summer Time",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);
}
