/*
 * Starts a game per test and acts through the local Firebase objects resolved from its container,
 * or through the controllers, then steps frames so that the effect can arrive. Results are read
 * from the outside: the loading time, the queries that a listener heard, the log lines and the
 * events reported to a service. Faults that must be present while the game loads are set before
 * injection, and the rest are sent once it runs.
 */
using Tavrel.Firebase;
using Tavrel.Notifications;
using Tavrel.RemoteConfigs;
using Tavrel.Sdks.Firebase;

namespace Tavrel.Tests.Firebase;

public sealed class FirebaseTests
{
    /// <summary>What goes wrong besides a remote configuration that never answers.</summary>
    public enum EFault
    {
        SilentStart,
        FailedStart,
        NothingElse,
    }

    [Theory]
    [InlineData(EFault.SilentStart)]
    [InlineData(EFault.FailedStart)]
    [InlineData(EFault.NothingElse)]
    public void A_broken_service_holds_the_loading_screen_for_a_second_at_most(EFault fault)
    {
        // Captured by the injection hook, which runs again on a restart: the first start is
        // healthy and gives the time to compare with, and the second meets the fault.
        var broken = false;
        using var game = TestGame.Start(new GameSetup
        {
            StopBeforeFirstFrame = true,
            BeforeInjection = it =>
            {
                it.Resolve<LocalFirebaseApp>().IsSilent = broken && fault == EFault.SilentStart;
                it.Resolve<LocalFirebaseApp>().Status = broken && fault == EFault.FailedStart ? EDependencyStatus.Unavailable : default;
                it.Resolve<LocalRemoteConfig>().IsSilent = broken;
            },
        });
        game.UntilMainScene();
        var usual = Clock.Time;

        broken = true;
        game.Restart();
        game.UntilMainScene();

        Assert.InRange(Clock.Time - usual, 0.1, 1);
        // 25 is the built-in default, so the game goes on without any fetched value.
        Assert.Equal(25, RemoteConfigValues.GetInt(ERemoteConfigKey.coins_level_win));
    }

    /// <summary>
    /// A name with an empty value stays, and so does one with a second equals sign, but without its
    /// value. Repeated names are joined by a comma, %20 is not decoded, and null stands for a link
    /// without a query, which is not announced.
    /// </summary>
    [Theory]
    [InlineData("https://a.test/?a=1&b=&c&d=2=3", "a:1 b: c: d:")]
    [InlineData("https://a.test/?a=1&a=2&text=x%20y", "a:1,2 text:x%20y")]
    [InlineData("https://a.test/plain", null)]
    public void A_link_hands_over_its_query_once(string link, string? expected)
    {
        using var game = TestGame.Start(new GameSetup { StopBeforeFirstFrame = true });
        var heard = new List<string>();
        FirebaseDynamicLinksController.Instance.onReceiveDynamicLink +=
            query => heard.Add(string.Join(' ', query.AllKeys.Select(name => $"{name}:{query[name]}")));

        // This comes before the first frame, when nothing may be handed over yet.
        FirebaseDynamicLinksController.Instance.OnReceiveLink(link);
        Assert.Empty(heard);

        game.UntilMainScene();
        // The same link arrives a second time, and null carries none. The listener must still end
        // up with one query for the link, followed by last:1.
        foreach (var each in new[] { new Uri(link), null, new Uri("https://a.test/?last=1") })
            game.Resolve<LocalDynamicLinks>().Open(each);
        game.Step();

        Assert.Equal(expected is null ? ["last:1"] : [expected, "last:1"], heard);
    }

    [Fact]
    public void Push_messages_are_heard_only_once_notifications_are_on()
    {
        using var game = TestGame.Start();
        game.Resolve<LocalPushMessaging>().Send(new PushMessage("early", "news", NotificationOpened: false));
        game.Step();

        NotificationsController.Instance.Activate();
        game.Resolve<LocalPushMessaging>().Send(new PushMessage("late", "news", NotificationOpened: true));
        game.Step();

        // Single also fails if the early message is logged, whether when it was sent or later on
        // activation.
        Assert.Contains("messageId = late", Assert.Single(game.Logs, line => line.Contains("OnMessageReceived")));
    }

    [Fact]
    public void A_logged_exception_becomes_a_crash_report()
    {
        using var game = TestGame.Start();
        game.AllowExceptions = true;

        Log.Error("Only an error");
        Log.Guard(() => throw new InvalidOperationException("Broken"));

        var report = Assert.Single(game.Reported("crashes"));
        // A dot does not match a line break, so the class name has to stand in the first line of
        // the stack text.
        Assert.Matches($"^exception message='InvalidOperationException: Broken' stack='.*{nameof(FirebaseTests)}", report);
    }

    [Fact]
    public void The_developer_section_marks_the_user()
    {
        using var game = TestGame.Start();

        game.TapDev(EDevGroup.SDK, "Enable");

        Assert.Equal(["user_property dev_user='TRUE'"], game.Reported("firebase", "user_property"));
    }
}
