using Tavrel.Notifications;
using Tavrel.Sdks.Notifications;

namespace Tavrel.Tests.Notifications;

public sealed class NotificationsTests
{
    private static NotificationsController Controller => NotificationsController.Instance;

    [Fact]
    public void They_come_on_after_enough_wins_and_then_stay_on()
    {
        using var game = TestGame.Start();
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
        Schedule(TimeSpan.FromMinutes(1), (ENotificationCategory)99);
        Schedule(TimeSpan.FromDays(1), ENotificationCategory.Default);
        var manager = Manager(game);
        var contents = manager.Pending.Select(pending => pending.Content).ToList();
        Assert.Equal(["Game", "Default", "Default"], contents.Select(content => content.Group));

        game.Run(4.9f);
        Assert.Empty(manager.Shown);
        game.Run(0.2f);
        Assert.Single(manager.Shown);

        game.Background(TimeSpan.FromHours(1));
        Assert.Empty(manager.Pending.Concat(manager.Shown));
        Assert.Equal(
            [
                $"NotificationsController -> OnLocalNotificationDelivered -> VAR = '{contents[0].Id}'",
                $"NotificationsController -> OnLocalNotificationExpired -> VAR = '{contents[1].Id}'",
            ],
            game.Logs.Where(line => line.Contains("OnLocalNotification")));
    }

    [Fact]
    public void A_manager_that_fails_leaves_them_off_and_is_not_added_again()
    {
        using var game = TestGame.Start(new GameSetup { BeforeInjection = it => it.Resolve<LocalNotifications>().Fails = true });
        game.AllowExceptions = true;

        Controller.Activate();
        var manager = Manager(game);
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
        Assert.Equal(Clock.Now.Date.AddDays(1), Assert.Single(Manager(game).Pending).Content.DeliveryTime.Date);
    }

    private static LocalNotificationsManager Manager(TestGame game) => game.Resolve<LocalNotifications>().Manager!;

    private static void Schedule(TimeSpan delay, ENotificationCategory category) =>
        Controller.ScheduleLocalNotification("Title", "Subtitle", "Body", delay, category);
}
