namespace Tavrel.Sdks.Notifications;

public interface INotificationsService
{
    /// <summary>The manager is a component, and lives as long as <paramref name="node"/> does.</summary>
    INotificationsManager AddManager(Node node);
}

public interface INotificationsManager
{
    /// <summary>A notification's time came while the game was in the foreground.</summary>
    event Action<PendingNotification>? Delivered;

    /// <summary>A notification's time came while the game was in the background.</summary>
    event Action<PendingNotification>? Expired;

    bool IsInitialized { get; }

    void Initialize(NotificationChannel[] channels);

    NotificationContent CreateNotification();

    /// <summary>The content's group must be the id of a channel.</summary>
    PendingNotification ScheduleNotification(NotificationContent content);

    void CancelNotification(int id);

    void CancelAllNotifications();

    void DismissAllNotifications();
}
