using System.Globalization;
using Tavrel.Analytics;
using Tavrel.Numbers;
using static Tavrel.Numbers.EGameDifficultType;

namespace Tavrel.Tests.Framework;

public sealed class TimeSinceTests
{
    /// <summary>A game is easy after an hour away, and normal otherwise.</summary>
    private static readonly Dictionary<string, object> Thresholds = new()
    {
        ["first_n_levels_for_easy"] = 0,
        ["hours_from_last_game_for_easy"] = 1,
        ["win_streak_for_hard"] = 99,
        ["win_streak_for_normal"] = 0,
    };

    private static AnalyticsAdditionalData Statistics => AnalyticsController.Instance.AdditionalData;

    /// <summary>
    /// A game ends at a moment (UTC) of a player who installed two and a half days before, who then leaves for a while as
    /// the clock goes on or is set back, comes back and starts the next game.
    /// </summary>
    [Theory]
    [InlineData("2026-11-01T05:55Z", 10, false, false, 2)] // 1:55 summer time to 1:05 winter time
    [InlineData("2026-11-01T05:40Z", 40, true, false, 2)] // 1:40 to 1:20: a new session, but not an hour away
    [InlineData("2026-11-01T06:55Z", 15, false, false, 2)] // 1:55 winter time, which summer time showed an hour before
    [InlineData("2026-03-08T06:55Z", 10, false, false, 2)] // 1:55 winter time to 3:05 summer time
    [InlineData("2026-06-10T12:00Z", -60, true, true, 2)] // the clock set back an hour
    [InlineData("2026-06-10T12:00Z", -4 * 24 * 60, true, true, 0)] // a day and a half before the install
    public void A_change_of_daylight_saving_moves_no_span_but_a_clock_set_back_counts_as_long_ago(
        string ended, int minutesAway, bool newSession, bool easyNext, int gameDay)
    {
        var end = DateTimeOffset.Parse(ended, CultureInfo.InvariantCulture);
        using var game = TestGame.Start(new GameSetup { Zone = Zones.WithSummerTime, Now = end.AddHours(-60), Remote = Thresholds });
        using var field = new BareField();
        game.SetClock(end);
        Statistics.Count(EAppEvent.GAME_END);
        game.Events.Clear();

        game.Background(TimeSpan.FromMinutes(minutesAway));
        AppEventsController.LogAction(EAppEvent.GAME_START);

        Assert.Equal(
            (newSession, easyNext ? easy : normal, gameDay),
            (game.Count(EAppEvent.APP_SESSION_START) == 1, FieldController.DifficultType, AnalyticsAdditionalData.CurrentGameDay));
    }

    [Fact]
    public void Moments_stored_as_local_times_by_an_earlier_build_read_as_the_moments_they_were_and_new_ones_are_stored_alike()
    {
        // 1:55 on the morning of the autumn change, in summer time: a quarter of an hour before 1:10 in winter time.
        var stored = new Dictionary<EPrefsKey, string>
        {
            [EPrefsKey.app_install_time] = "20261029120000000",
            [EPrefsKey.game_last_played] = "20261101015500000",
        };
        using var game = TestGame.Start(new GameSetup
        {
            Zone = Zones.WithSummerTime,
            Now = new DateTimeOffset(2026, 11, 1, 6, 10, 0, TimeSpan.Zero),
            Remote = Thresholds,
            Prefs = prefs =>
            {
                foreach (var (key, text) in stored)
                    prefs.SetString(PrefsManager.GetKey(key), text);
            },
        });
        using var field = new BareField();

        string Text(EPrefsKey key) => game.Preferences.GetString(PrefsManager.GetKey(key));

        AppEventsController.LogAction(EAppEvent.GAME_START);
        Assert.Equal((normal, 2), (FieldController.DifficultType, AnalyticsAdditionalData.CurrentGameDay));
        Assert.All(stored, entry => Assert.Equal(entry.Value, Text(entry.Key)));

        Statistics.Count(EAppEvent.GAME_END);
        Assert.StartsWith("202611010110", Text(EPrefsKey.game_last_played), StringComparison.Ordinal);
    }
}
