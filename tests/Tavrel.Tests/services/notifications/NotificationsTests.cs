/*
 * Follows local notifications from being switched on, through scheduling, to delivery and
 * clearing. Tests schedule through the controller, move the clock by running, idling or going to
 * the background, and then read the pending and shown lists of the manager behind it.
 * Notifications have to be on before anything can be scheduled, either by an explicit Activate or
 * by enough wins at a start.
 */
using System.Globalization;
using Tavrel.Notifications;
using Tavrel.Sdks.Notifications;

namespace Tavrel.Tests.Notifications;

public sealed class NotificationsTests
{
    /// <summary>
    /// Looked up on every use, so that after a restart the tests reach the current instance.
    /// </summary>
    private static NotificationsController Controller => NotificationsController.Instance;

    [Fact]
    public void They_come_on_after_enough_wins_and_then_stay_on()
    {
        using var game = TestGame.Start();
        // Two wins are too few and three are enough. The last restart puts the count back to 0, so
        // staying on cannot rest on the wins alone.
        PrefsManager.SetInt(EPrefsKey.player_games_win, 2);
        game.Restart();
        Assert.False(Controller.IsInitialized);

        PrefsManager.SetInt(EPrefsKey.player_games_win, 3);
        game.Restart();
        Assert.Equal(["Default", "Game"], Manager(game).Channels.Select(channel => channel.Id));

        PrefsManager.SetInt(EPrefsKey.player_games_win, 0);
        game.Restart();
        Assert.True(Controller.IsInitialized);
    }

    [Fact]
    public void A_notification_is_delivered_on_time_and_a_return_clears_everything()
    {
        using var game = TestGame.Start();
        Controller.Activate();
        Schedule(TimeSpan.FromSeconds(5), ENotificationCategory.Game);
        // 99 is cast past the named categories and lands in the Default group, as the expected
        // list shows.
        Schedule(TimeSpan.FromMinutes(1), (ENotificationCategory)99);
        Schedule(TimeSpan.FromDays(1), ENotificationCategory.Default);
        var manager = Manager(game);
        // Copied to a list now, because the return from the background empties Pending and the
        // identifiers are needed afterwards.
        var contents = manager.Pending.Select(pending => pending.Content).ToList();
        Assert.Equal(["Game", "Default", "Default"], contents.Select(content => content.Group));

        game.Run(4.9f);
        Assert.Empty(manager.Shown);
        game.Run(0.2f);
        Assert.Single(manager.Shown);

        // Within the hour the one-minute notification falls due and is logged as expired. The one
        // set for a day ahead is cleared as well, but without a log line.
        game.Background(TimeSpan.FromHours(1));
        Assert.Empty(manager.Pending.Concat(manager.Shown));
        Assert.Equal(
            [
                $"NotificationsController -> OnLocalNotificationDelivered -> VAR = '{contents[0].Id}'",
                $"NotificationsController -> OnLocalNotificationExpired -> VAR = '{contents[1].Id}'",
            ],
            game.Logs.Where(line => line.Contains("OnLocalNotification")));
    }

    /// <summary>
    /// Set in Berlin around the changes of daylight saving, a notification comes when its span of real time has passed; so
    /// does one whose delivery time an earlier build wrote as the local time plus the span, at the moment that time shows.
    /// </summary>
    [Theory]
    [InlineData("2026-10-25T01:10Z", 30, false, 30)] // 2:10 winter time, in the hour that the clock shows twice
    [InlineData("2026-10-25T01:10Z", 5, false, 5)]
    [InlineData("2026-10-25T00:10Z", 30, false, 30)] // 2:10 summer time, the first time round
    [InlineData("2026-10-25T00:50Z", 30, false, 30)] // 2:50 summer time, to 2:20 winter time
    [InlineData("2026-10-24T12:00Z", 24 * 60, false, 24 * 60)] // tomorrow, with an hour more in the night
    [InlineData("2026-03-29T00:50Z", 30, false, 30)] // 1:50 winter time, to 3:20 summer time
    [InlineData("2026-03-29T00:58Z", 5, false, 5)]
    [InlineData("2026-10-25T01:10Z", 30, true, 30)]
    [InlineData("2026-10-25T00:50Z", 30, true, 90)] // at 3:20 winter time
    public void A_notification_comes_after_its_span_of_real_time_across_a_change_of_daylight_saving(
        string setAt, int minutesAhead, bool byEarlierBuild, int minutesLater)
    {
        var now = DateTimeOffset.Parse(setAt, CultureInfo.InvariantCulture);
        // The game starts a minute early and the clock is set to the exact moment after
        // activation, so that starting up takes nothing from the span under test.
        using var game = TestGame.Start(new GameSetup { Zone = Zones.Berlin, Now = now.AddMinutes(-1) });
        Controller.Activate();
        game.SetClock(now);
        var manager = Manager(game);
        // Goes past the controller to store a wall-clock time. At 00:50Z the clock shows 2:50, so
        // 3:20 is stored; it is reached after 10 minutes to the change, 60 for the repeated hour
        // and 20 more, which makes 90.
        if (byEarlierBuild)
            manager.ScheduleNotification(new NotificationContent { Group = "Game", DeliveryTime = Clock.Now.AddMinutes(minutesAhead) });
        else
            Schedule(TimeSpan.FromMinutes(minutesAhead), ENotificationCategory.Game);

        // Stops one second short of the due time, and the next step ends 0.1 seconds past it.
        game.IdleFor((minutesLater * 60) - 1);
        Assert.Empty(manager.Shown);
        game.IdleFor(1.1);
        Assert.Single(manager.Shown);
    }

    [Fact]
    public void A_manager_that_fails_leaves_them_off_and_is_not_added_again()
    {
        using var game = TestGame.Start(new GameSetup { BeforeInjection = it => it.Resolve<LocalNotifications>().Fails = true });
        game.AllowExceptions = true;

        Controller.Activate();
        var manager = Manager(game);
        // A second try after the failure must keep the same manager object, which the comparison
        // below checks. Scheduling and a trip to the background follow while notifications are
        // off, and neither may turn them on.
        Controller.Activate();
        Schedule(TimeSpan.Zero, ENotificationCategory.Game);
        game.Background(TimeSpan.FromMinutes(1));

        Assert.False(Controller.IsInitialized);
        Assert.Same(manager, Manager(game));
        Assert.Equal(2, game.Exceptions.Count());
    }

    [Fact]
    public void The_developer_buttons_work_only_once_they_are_on()
    {
        using var game = TestGame.Start();
        game.TapDev(EDevGroup.SDK, "Notifications Controller");

        game.TapDev(EDevGroup.SDK, "Test tomorrow");
        Assert.DoesNotContain(game.Logs, line => line.Contains("ScheduleLocalNotification"));

        Controller.Activate();
        game.TapDev(EDevGroup.SDK, "Test tomorrow");
        // Compares dates alone, so the time of day that the button picks is left free.
        Assert.Equal(Clock.Now.Date.AddDays(1), Assert.Single(Manager(game).Pending).Content.DeliveryTime.Date);
    }

    /// <summary>
    /// The null-forgiving mark skips the check for a missing manager, so call this after
    /// notifications have been activated or an activation has been tried.
    /// </summary>
    private static LocalNotificationsManager Manager(TestGame game) => game.Resolve<LocalNotifications>().Manager!;

    private static void Schedule(TimeSpan delay, ENotificationCategory category) =>
        Controller.ScheduleLocalNotification("Title", "Subtitle", "Body", delay, category);
}
