/*
 * Scheduled notifications wait in a pending list and move to the shown list when their time comes,
 * which raises Delivered or Expired. DueIn reports the earliest due moment, and OnUpdate hands
 * over what is due. Initialize must come before scheduling, because content is accepted only for a
 * known channel.
 */
namespace Tavrel.Sdks.Notifications;

/// <summary>Keeps notifications within the process and delivers them by the wall clock. None outlives the run.</summary>
public sealed class LocalNotificationsManager : Component, INotificationsManager, IUpdatable
{
    private readonly List<PendingNotification> _pending = [];
    private readonly List<PendingNotification> _shown = [];

    public event Action<PendingNotification>? Delivered;

    public event Action<PendingNotification>? Expired;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];

    public IReadOnlyList<PendingNotification> Pending => _pending;

    /// <summary>Those whose time has come, until they are dismissed.</summary>
    public IReadOnlyList<PendingNotification> Shown => _shown;

    internal bool Fails { get; init; }

    public void Initialize(NotificationChannel[] channels)
    {
        if (Fails)
            throw new InvalidOperationException("Notifications are not available.");

        (Channels, IsInitialized) = (channels, true);
    }

    public NotificationContent CreateNotification() => new();

    public PendingNotification ScheduleNotification(NotificationContent content)
    {
        if (!Channels.Any(channel => channel.Id == content.Group))
            throw new ArgumentException($"There is no channel '{content.Group}'.", nameof(content));

        _pending.Add(new PendingNotification(content) { DueUtc = Clock.UtcOfComing(content.DeliveryTime) });
        return _pending[^1];
    }

    /// <summary>
    /// Removes each pending notification with this id, as ids are not checked for uniqueness. One
    /// whose id is null never matches, and those already shown stay.
    /// </summary>
    public void CancelNotification(int id) => _pending.RemoveAll(pending => pending.Content.Id == id);

    public void CancelAllNotifications()
    {
        // No frame need run in the background, and what fell due there is past cancelling.
        ShowDue(missed: true);
        // Runs after the handlers of Expired, so anything they have just scheduled is cancelled
        // too.
        _pending.Clear();
    }

    public void DismissAllNotifications() => _shown.Clear();

    double IUpdatable.DueIn
    {
        get
        {
            var due = Due.Never;
            foreach (var pending in _pending)
                due = Math.Min(due, Due.AtUtc(pending.DueUtc));
            return due;
        }
    }

    void IUpdatable.OnUpdate() => ShowDue(missed: Runtime.IsPaused);

    private void ShowDue(bool missed)
    {
        // The list is searched afresh on each pass, because a handler may schedule or cancel.
        // Those due together go in the order of scheduling: one for 10:05 that was scheduled first
        // precedes one for 10:01.
        while (_pending.Count > 0 && _pending.Find(static pending => Due.AtUtc(pending.DueUtc) <= Due.Now) is { } due)
        {
            // Moved before the event is raised, so a handler finds it in Shown, and one that
            // throws does not cause a second delivery.
            _pending.Remove(due);
            _shown.Add(due);
            (missed ? Expired : Delivered)?.Invoke(due);
        }
    }
}
