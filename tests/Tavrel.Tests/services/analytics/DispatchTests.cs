/*
 * Tests how analytics calls travel from the controller through AnalyticsBridge to the providers,
 * and how EventFile puts them on disk. The first half covers holding calls back, switching them
 * off and keeping a broken provider away from the others; the second half covers file size,
 * threading and recovery from write errors. Most tests read the outcome through game.Reported,
 * while the bridge test attaches its own listeners to a bridge of its own.
 */
using System.Collections.Concurrent;
using Tavrel.Analytics;
using Tavrel.Sdks.Analytics;
using Tavrel.Sdks.Firebase;

namespace Tavrel.Tests.Analytics;

public sealed class DispatchTests
{
    [Fact]
    public void The_bridge_holds_calls_until_their_channel_has_a_listener_and_keeps_their_order()
    {
        using var game = TestGame.Start();
        var (bridge, heard) = (new AnalyticsBridge(), new List<string>());
        bridge.TrackEvent(EAnalyticsEvent.TutorStart, null, EAnalyticsFlags.ALL);
        bridge.TrackPayment("first", "pack", 1, "USD", EAnalyticsFlags.ALL);
        bridge.TrackEvent(EAnalyticsEvent.TutorFinish, null, EAnalyticsFlags.ALL);

        // Attaching the listener releases the two held tutorial events at once, before level_start
        // is tracked. The payment stays held, as its own channel has no listener yet.
        bridge.onEvent += (_, name, _) => heard.Add(name);
        bridge.TrackEvent(EAnalyticsEvent.level_start, null, EAnalyticsFlags.ALL);
        bridge.onPurchaseEvent += (_, transaction, _, _, _) => heard.Add(transaction);
        bridge.TrackPayment("second", "pack", 1, "USD", EAnalyticsFlags.ALL);

        // Order is kept within a channel, not between them: "first" was tracked before TutorFinish
        // but is heard after level_start.
        Assert.Equal(["TutorStart", "TutorFinish", "level_start", "first", "second"], heard);
    }

    [Fact]
    public void An_installation_id_is_on_the_disk_as_soon_as_it_is_made()
    {
        using var game = TestGame.Start();
        var id = game.Resolve<LocalAppsFlyer>().Id;

        // Unlike an orderly quit, a kill gives no later chance to save, so the id must already be
        // stored when it is first read.
        game.Kill();
        game.Restart();

        Assert.Equal(id, game.Resolve<LocalAppsFlyer>().Id);
    }

    [Fact]
    public void A_provider_that_is_not_ready_keeps_only_the_newest_events()
    {
        using var game = TestGame.Start(new GameSetup { StopBeforeFirstFrame = true });
        // Ten more than the queue holds, so the names at index 0 to 9 must be pushed out by the
        // later ones.
        var names = Enumerable.Range(0, DeferredCalls.Capacity + 10).Select(number => number.ToText()).ToList();
        names.ForEach(name => AnalyticsController.TrackSegment(name));
        Assert.Empty(game.Reported("firebase").Concat(game.Reported("facebook")));

        game.UntilMainScene();

        var expected = names.Skip(10).Select(name => $"app_segment_name item_id='{name}' ab_group=''");
        // Firebase is read without a filter, which also shows that the launch events, older than
        // the segments, were pushed out.
        Assert.Equal(expected, game.Reported("firebase"));
        Assert.Equal(expected, game.Reported("facebook", "app_segment_name"));
    }

    [Theory]
    [InlineData(false, EDevAnalytics.DEFAULT, true)]
    [InlineData(false, EDevAnalytics.DISABLE, false)]
    [InlineData(true, EDevAnalytics.DEFAULT, false)]
    [InlineData(true, EDevAnalytics.ENABLE, true)]
    public void A_developer_sends_nothing_unless_the_switch_says_so(bool isDeveloper, EDevAnalytics devSwitch, bool sent)
    {
        using var game = TestGame.Start();
        game.ForgetReported();
        (ApplicationController.Instance.IsDevUser, DevProperties.DevAnalytics.Value) = (isDeveloper, devSwitch);

        AnalyticsController.TrackSessionStart();
        AnalyticsBridge.Instance.TrackPayment("id", "pack", 1, "USD", EAnalyticsFlags.ALL);

        // One line comes from the session start and one from the payment, so the switch has to
        // govern both channels.
        Assert.Equal(sent ? 2 : 0, game.Reported("engine").Count);
    }

    [Fact]
    public void A_provider_that_throws_is_down_or_is_left_out_does_not_affect_the_others()
    {
        // Three providers are disabled in three ways: the flags leave out Facebook, the engine
        // throws, and Firebase reports itself unavailable. AppMetrica is the control that must
        // still get both launch events.
        using var game = TestGame.Start(new GameSetup
        {
            Assets = () => [new AnalyticsConfigs { EventFlags = ~EAnalyticsFlags.Facebook }],
            BeforeInjection = it =>
            {
                it.Resolve<LocalEngineAnalytics>().Fails = true;
                it.Resolve<LocalFirebaseApp>().Status = EDependencyStatus.Unavailable;
            },
        });
        game.AllowExceptions = true;

        Assert.Equal(2, game.Reported("appmetrica").Count);
        // One exception for each of the two launch events: the engine is still called for the
        // second after failing on the first.
        Assert.Equal(2, game.Exceptions.Count());
        Assert.Empty(game.Reported("firebase"));
        Assert.Empty(game.Reported("facebook", "app_launch_first"));
    }

    [Fact]
    public void A_providers_files_stay_bounded_and_keep_the_newest_events()
    {
        using var game = TestGame.Start();
        var file = new EventFile("test");

        // Each line is a little over a tenth of MaxBytes, so at most nine fit in a file. Forty
        // lines force several changes of file, yet only two files may remain.
        for (var number = 0; number < 40; number++)
            file.Write($"event{number}", [new("text", new string('x', EventFile.MaxBytes / 10))]);

        Assert.StartsWith("event39 ", game.Reported("test")[^1]);
        var files = new FileInfo(file.FilePath).Directory!.GetFiles("test.*");
        Assert.Equal(2, files.Length);
        Assert.All(files, each => Assert.InRange(each.Length, 1, EventFile.MaxBytes));
    }

    [Fact]
    public void A_line_is_serialised_by_the_thread_that_tells_it_and_only_its_write_waits()
    {
        using var game = TestGame.Start();
        var witness = new ThreadWitness();

        new EventFile("test").Write("told", [new("witness", witness)]);

        // A single entry with this thread's id proves two things: the property is read once, and
        // not by the worker that writes the file.
        Assert.Equal([Environment.CurrentManagedThreadId], witness.Readers());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_taken_up_again_later()
    {
        using var game = TestGame.Start();
        game.ForgetReported();
        // A directory at the path of the engine's file makes opening that file fail until it is
        // deleted.
        var obstacle = Directory.CreateDirectory(EventFile.PathOf("engine"));

        AnalyticsController.TrackAppLaunch();
        AnalyticsController.TrackAppLaunch();
        game.Step();
        Assert.Single(game.Errors, line => line.Contains("engine.jsonl"));

        obstacle.Delete();
        AnalyticsController.TrackAppLaunch();
        // Only the third launch is in the file. The two that met the obstacle are lost, not
        // written later.
        Assert.Single(game.Reported("engine"));
    }

    /// <summary>A parameter that notes each thread that serialises it.</summary>
    private sealed class ThreadWitness
    {
        /// <summary>
        /// Concurrent, since a serialiser on another thread could add to it while the test reads.
        /// </summary>
        private readonly ConcurrentQueue<int> _readers = new();

        public int Thread
        {
            get
            {
                _readers.Enqueue(Environment.CurrentManagedThreadId);
                return 0;
            }
        }

        public int[] Readers() => [.. _readers];
    }
}
