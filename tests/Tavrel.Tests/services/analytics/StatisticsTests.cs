/*
 * Checks the counters that accompany analytics events: sessions, game days, streaks and games
 * without a rewarded video. Data is looked up through the controller on every use, so that it
 * stays valid after a restart.
 */
using Tavrel.Analytics;
using static Tavrel.App.EAppEvent;

namespace Tavrel.Tests.Analytics;

public sealed class StatisticsTests
{
    private static AnalyticsAdditionalData Data => AnalyticsController.Instance.AdditionalData;

    [Fact]
    public void Sessions_are_counted_in_all_and_per_day_across_runs()
    {
        using var game = TestGame.Start();
        static (int, int, int) Counts() => (Data.SessionNumber, Data.SessionNumberPerDay, AnalyticsAdditionalData.CurrentGameDay);
        Assert.Equal((1, 1, 0), Counts());

        game.Restart();
        Assert.Equal((2, 2, 0), Counts());

        // The two kinds of day differ. After 23 hours the daily count starts again, but the game
        // day is still 0; after 25 it is 1, and after 37 still 1, though the daily count has
        // restarted.
        game.SetClock(TestHost.StartTime.AddHours(23));
        game.Restart();
        Assert.Equal((3, 1, 0), Counts());

        game.Background(TimeSpan.FromHours(2));
        Assert.Equal((4, 2, 1), Counts());

        game.Background(TimeSpan.FromHours(12));
        Assert.Equal((5, 1, 1), Counts());
    }

    [Fact]
    public void Streaks_and_levels_without_a_video_follow_the_games_and_last_for_the_run()
    {
        using var game = TestGame.Start();
        static (int Wins, int Losses, int WithoutVideo) After(params EAppEvent[] events)
        {
            Array.ForEach(events, Data.Count);
            return (Data.WinStreak, Data.LooseStreak, Data.LevelsWithoutRewardedAds);
        }

        Assert.Equal((0, 1, 1), After(GAME_START, GAME_END, GAME_END_LOSE));
        // A video shown during the game brings the count to 0, and the end of that game does not
        // raise it.
        Assert.Equal((0, 2, 0), After(GAME_START, ADS_REWARDED_SHOWN, GAME_END, GAME_END_LOSE));
        Assert.Equal((1, 0, 1), After(GAME_START, GAME_END, GAME_END_WIN));
        Assert.Equal((2, 0, 2), After(GAME_CONTINUE, GAME_END, GAME_END_WIN));

        var ended = Clock.Now;
        game.Restart();
        // Without events, After only reads: streaks are gone with the run, while the number of
        // games is kept.
        Assert.Equal((0, 0, 0), After());
        Assert.Equal(4, Data.GamesNumber);
        Assert.Equal(ended, Data.LastGamePlayed, TimeSpan.FromMilliseconds(1));
    }
}
