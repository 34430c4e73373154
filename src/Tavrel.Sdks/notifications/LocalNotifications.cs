namespace Tavrel.Sdks.Notifications;

public sealed class LocalNotifications : INotificationsService
{
    /// <summary>A manager throws when it is initialised, as it might on a device that forbids notifications.</summary>
    public bool Fails { get; set; }

    public LocalNotificationsManager? Manager { get; private set; }

    public INotificationsManager AddManager(Node node) => Manager = node.Add(new LocalNotificationsManager { Fails = Fails });
}
