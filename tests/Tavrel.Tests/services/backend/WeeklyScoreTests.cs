/*
 * Tests the weekly leaderboard score, which is held in two parts: what is known to be uploaded and
 * what is still pending. Most tests add points, disturb the upload with a failure, a quit, a kill
 * or a broken database, and then upload again. They compare Scores with the value the backend
 * really stores, read by Uploaded, so points that are lost or counted twice show up. The rest
 * cover the change of week, the developer's statistic and the reward table.
 */
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Tavrel.Backend;
using Tavrel.RemoteConfigs;
using Tavrel.Sdks.Backend;

namespace Tavrel.Tests.Backend;

public sealed class WeeklyScoreTests
{
    private static PlayFabController PlayFab => PlayFabController.Instance;

    private static (int Known, int Pending) Scores => (PlayFab.GetScores, PlayFab.TempScores);

    [Fact]
    public void A_failed_upload_rolls_back_and_is_sent_exactly_once_later()
    {
        using var game = TestGame.Start();
        PlayFab.AddLeaderboardScore(100, upload: true);
        // A negative gain is ignored: the next 30 points make 130, not 125.
        PlayFab.AddLeaderboardScore(-5, upload: true);
        game.Backend.Fails = request => request is UpdateStatisticsRequest;

        PlayFab.AddLeaderboardScore(30, upload: true);
        // The upload is booked as known before it is answered. When it fails, the 30 go back and
        // join the 4 added meanwhile, giving 100 and 34.
        Assert.Equal((130, 0), Scores);
        PlayFab.AddLeaderboardScore(4, upload: false);
        game.Step();
        Assert.Equal((100, 34), Scores);

        game.Restart();
        var callbacks = 0;
        PlayFab.UploadLeaderboardTempScore(() => callbacks++);
        // The second call comes while the first is under way. It must not send the 34 again, yet
        // its callback has to run too.
        PlayFab.UploadLeaderboardTempScore(() => callbacks++);
        game.Step();
        Assert.Equal(((134, 0), 2), (Scores, callbacks));
        Assert.Equal(134, Uploaded(game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upload_that_is_under_way_at_quit_counts_once_however_it_ends(bool fails)
    {
        using var game = TestGame.Start();
        game.Backend.Fails = _ => fails;
        PlayFab.AddLeaderboardScore(30, upload: true);

        // The restart comes before any answer has been handled. If the backend has already stored
        // the 30, the new run must not add them again; if the upload failed, they must still be
        // pending.
        game.Restart();
        PlayFab.UploadLeaderboardTempScore();

        // Tuples are evaluated from left to right, so Scores is read after the backend has
        // answered Uploaded.
        Assert.Equal((30, (30, 0)), (Uploaded(game), Scores));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_upload_cut_off_by_a_kill_is_sent_again_and_counted_once(bool isWritten)
    {
        using var game = TestGame.Start();

        // Killed before the backend has written the upload, or after it has and before its answer is booked.
        game.Backend.IsSilent = !isWritten;
        PlayFab.AddLeaderboardScore(30, upload: true);
        PlayFab.AddLeaderboardScore(4, upload: false);
        game.Kill();

        // The first round completes the interrupted upload. The second shows that nothing is left
        // over that would be added again.
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            PlayFab.UploadLeaderboardTempScore();
            game.Step();
            Assert.Equal((34, (34, 0)), (Uploaded(game), Scores));
        }
    }

    /// <remarks>
    /// The retry is answered as a repeat. The gain counts all the same, once: with the retry, or with the player's row when
    /// that is read in between, as the developer switch to the test statistic and back does.
    /// </remarks>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_confirmation_that_is_undone_counts_once_with_the_retry(bool readsRowBetween)
    {
        using var game = TestGame.Start();
        PlayFab.AddLeaderboardScore(30, upload: false);
        // The backend stores the 30 points, but saving the confirmed score throws, so locally they
        // return to pending.
        game.BreakNextWrite(EPrefsKey.player_leaderboard_score);
        PlayFab.UploadLeaderboardTempScore();
        game.Step();
        Assert.Contains("InvalidOperationException: a faulty listener", game.Exceptions);
        Assert.Equal((30, (0, 30)), (Uploaded(game), Scores));

        if (readsRowBetween)
        {
            game.TapDev(EDevGroup.SDK, "LeaderboardTest");
            game.TapDev(EDevGroup.SDK, "LeaderboardTest");
            game.Step();
            // The row just read already contains the 30 that are still pending. The two must not
            // be summed to 60; the retry only clears the pending part.
            Assert.Equal((30, 30), Scores);
        }

        PlayFab.UploadLeaderboardTempScore();
        game.Step();
        Assert.Equal((30, (30, 0)), (Uploaded(game), Scores));

        game.Restart();
        Assert.Equal((30, (30, 0)), (Uploaded(game), Scores));
    }

    [Fact]
    public void A_database_from_before_upload_ids_keeps_its_scores_and_takes_new_ones()
    {
        using var game = TestGame.Start();
        PlayFab.AddLeaderboardScore(30, upload: true);
        game.Quit();
        using (var connection = new SqliteConnection($"Data Source={DatabasePath(game)};Pooling=false"))
        {
            connection.Open();
            // Removing the table imitates a database that never had it. Its own using block closes
            // the connection before the game starts again.
            using var command = new SqliteCommand("DROP TABLE statistic_updates", connection);
            command.ExecuteNonQuery();
        }

        game.Restart();
        PlayFab.AddLeaderboardScore(5, upload: true);
        game.Step();

        Assert.Equal((35, (35, 0)), (Uploaded(game), Scores));
    }

    [Fact]
    public void A_damaged_database_keeps_the_player_logged_out_and_the_score_pending()
    {
        using var game = TestGame.Start();
        PlayFab.AddLeaderboardScore(30, upload: false);
        game.Quit();
        // 5000 letters are no SQLite file, so the backend cannot open it and the login fails.
        File.WriteAllText(DatabasePath(game), new string('x', 5000));
        game.Restart();

        PlayFab.AddLeaderboardScore(5, upload: false);
        PlayFab.UploadLeaderboardTempScore();
        // The 30 points from before the damage stay pending, but the 5 added while logged out are
        // not taken.
        Assert.Equal((false, (0, 30)), (PlayFab.IsAvailable, Scores));

        File.Delete(DatabasePath(game));
        game.TapDev(EDevGroup.SDK, "Initialize");
        PlayFab.UploadLeaderboardTempScore();
        Assert.Equal(30, Uploaded(game));
    }

    [Fact]
    public void A_locked_database_fails_the_upload_until_it_is_free()
    {
        using var game = TestGame.Start();
        using (var other = new SqliteConnection($"Data Source={DatabasePath(game)};Pooling=false"))
        {
            other.Open();
            // Microsoft.Data.Sqlite takes the write lock as the transaction begins, so the backend
            // can't write until the block ends and disposes it.
            using var held = other.BeginTransaction();
            PlayFab.AddLeaderboardScore(30, upload: true);
            game.Step();
            Assert.Equal((0, 30), Scores);
        }

        PlayFab.UploadLeaderboardTempScore();
        Assert.Equal(30, Uploaded(game));
    }

    [Fact]
    public void After_the_week_turns_the_old_row_is_the_previous_one_and_may_earn_a_reward()
    {
        using var game = TestGame.Start();
        game.FillBoard(3);
        PlayFab.AddLeaderboardScore(25, upload: true);
        game.Restart();
        Assert.Equal((1, 25), (PlayFab.CurrentLeaderboardUserStats?.Position, PlayFab.CurrentLeaderboardUserStats?.Score));
        Assert.Null(PlayFab.PreviousLeaderboardUserStats);

        // One week later last week's row becomes the previous one and the new week starts from
        // nothing, with neither known nor pending points.
        game.SetClock(TestHost.StartTime.AddDays(7));
        game.Restart();
        Assert.Equal((1, 25), (PlayFab.PreviousLeaderboardUserStats?.Position, PlayFab.PreviousLeaderboardUserStats?.Score));
        Assert.Equal((0, 0), Scores);
        Assert.True(PlayFab.CheckRewardForLeaderboard());

        // This time the week turns without a restart. The check refuses the reward at once, and a
        // step later the old row is gone, as the player scored nothing in the week that has just
        // ended.
        game.SetClock(TestHost.StartTime.AddDays(14));
        Assert.False(PlayFab.CheckRewardForLeaderboard());
        game.Step();
        Assert.Null(PlayFab.PreviousLeaderboardUserStats);
    }

    [Fact]
    public void The_developer_switch_moves_to_a_statistic_of_its_own()
    {
        using var game = TestGame.Start();
        game.TapDev(EDevGroup.SDK, "100");
        game.TapDev(EDevGroup.SDK, "LeaderboardTest");
        game.TapDev(EDevGroup.SDK, "20");

        Assert.Equal((20, 0), Scores);
        // Both statistics are kept side by side, so the 20 test points leave the 100 real ones
        // untouched.
        var statistics = game.Ask(game.Backend, new StatisticsRequest()).Select(statistic => (statistic.StatisticName, statistic.Value));
        Assert.Equal([("Weekly_Android", 100), ("Weekly_Dev", 20)], statistics);
    }

    /// <summary>
    /// Places count from 0 and earn the reward of the smallest limit greater than the place,
    /// whatever the order in the table. In the first case 0 is below 1 and gets a, 1 and 2 are
    /// below 3 and get b, 9 gets c, and 10 and NoPosition fall through to the entry for -1, d.
    /// </summary>
    [Theory]
    [InlineData("""{"10":"c","-1":"d","1":"a","3":"b"}""", "a b b c d d")]
    [InlineData("""{"1":"","3":"b","-1":""}""", " b b - - -")]
    public void A_place_earns_the_reward_of_the_first_limit_above_it(string table, string rewards)
    {
        using var game = TestGame.Start(new GameSetup { Remote = { ["leaderboard_rewards"] = table } });
        int[] places = [0, 1, 2, 9, 10, PlayFabController.NoPosition];

        Assert.Equal(rewards, string.Join(' ', places.Select(place => PlayFab.GetLeaderboardReward(place, score: 10) ?? "-")));
        // The same table pays nothing at a score of 9, even for a place that has a reward at 10.
        Assert.Null(PlayFab.GetLeaderboardReward(1, score: 9));
    }

    [Fact]
    public void A_malformed_reward_table_is_logged_once_and_gives_way_to_a_sound_one()
    {
        using var game = TestGame.Start(new GameSetup { Remote = { ["leaderboard_rewards"] = """{"one":"a"}""" } });
        game.AllowExceptions = true;

        // Three lookups, but one exception: the table is not parsed again until its value changes.
        Assert.All([0, 1, 2], place => Assert.Null(PlayFab.GetLeaderboardReward(place, score: 10)));
        Assert.Single(game.Exceptions);

        RemoteConfig.Instance.SetValue(ERemoteConfigKey.leaderboard_rewards, """{"1":"a"}""");
        Assert.Equal("a", PlayFab.GetLeaderboardReward(0, score: 10));
    }

    /// <summary>
    /// An array, an object without the expected list and a text where a number belongs must all
    /// give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{ "Version": 3 }""")]
    [InlineData("""{ "Leaderboard": [{ "Position": "first" }] }""")]
    public void A_function_result_of_another_shape_reads_as_none(string json) =>
        Assert.Null(new CloudFunctionResult(JToken.Parse(json)).Read<LeaderboardResult>());

    /// <summary>
    /// The name is built from at most the first three characters of the id; an id as short as A1 is
    /// used whole.
    /// </summary>
    [Theory]
    [InlineData("A1B2C3D4E5F60718", "", "Player_A1B")]
    [InlineData("A1", null, "Player_A1")]
    [InlineData("A1B2C3D4E5F60718", "Ann", "Ann")]
    public void A_player_without_a_name_is_called_after_the_id(string id, string? displayName, string shown) =>
        Assert.Equal(shown, LeaderboardItemData.GetUserName(id, displayName));

    private static string DatabasePath(TestGame game) => Path.Combine(game.DataFolder, LocalBackend.FileName);

    /// <summary>
    /// Single throws unless the backend holds exactly one statistic, so this does not suit a test
    /// that has scored in both the real and the developer's statistic.
    /// </summary>
    private static int Uploaded(TestGame game) => game.Ask(game.Backend, new StatisticsRequest()).Single().Value;
}
