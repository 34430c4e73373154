namespace Tavrel.Tests.Support;

/// <summary>Time zones for <see cref="GameSetup.Zone"/>, made here so that no test depends on the machine's.</summary>
public static class Zones
{
    /// <summary>
    /// Five hours behind UTC, and four in summer: from 2 a.m. on the second Sunday of March to 2 a.m. on the first Sunday of
    /// November. In 2026 the clock goes forward at 07:00 UTC on 8 March and back at 06:00 UTC on 1 November.
    /// </summary>
    public static readonly TimeZoneInfo WithSummerTime =
        WithSummerHour("Test", -5, (2, 3, 2), (2, 11, 1));

    /// <summary>
    /// Central Europe, as Berlin keeps it: an hour ahead of UTC, and two in summer, from 1:00 UTC on the last Sunday of March
    /// to 1:00 UTC on the last Sunday of October. In 2026 the clock goes from 2:00 to 3:00 on 29 March, and from 3:00 back
    /// to 2:00 on 25 October, so that it shows the hour from 2:00 twice: at 0:00 and at 1:00 UTC.
    /// </summary>
    public static readonly TimeZoneInfo Berlin =
        WithSummerHour("Test Central European", 1, (2, 3, 5), (3, 10, 5));

    /// <summary>
    /// A zone of a whole-hour offset that goes forward an hour and back again on a Sunday of a month each year, at the local
    /// hour given; week 5 is the month's last.
    /// </summary>
    private static TimeZoneInfo WithSummerHour(
        string name, int hours, (int Hour, int Month, int Week) forward, (int Hour, int Month, int Week) back) =>
        TimeZoneInfo.CreateCustomTimeZone(
            $"{name} Time",
            TimeSpan.FromHours(hours),
            name,
            $"{name} Standard Time",
            $"{name} Summer Time",
            [
                TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                    DateTime.MinValue.Date,
                    DateTime.MaxValue.Date,
                    TimeSpan.FromHours(1),
                    Sunday(forward),
                    Sunday(back)),
            ]);

    private static TimeZoneInfo.TransitionTime Sunday((int Hour, int Month, int Week) at) =>
        TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, at.Hour, 0, 0), at.Month, at.Week, DayOfWeek.Sunday);
}
