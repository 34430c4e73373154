/*
 * Sets up the notification manager with one channel per category, schedules local notifications on
 * it and starts the push listener. Injection tries ActivateIfCan, which calls Activate only if
 * CanActive agrees; the developer section can call Activate directly. Scheduling, cancelling and
 * clearing go through ReadyManager, which is null until the manager reports that it is
 * initialized. Activation and every return to the app clear pending notifications as well as
 * delivered ones, so whatever should still come has to be scheduled again afterwards.
 */
using Tavrel.Firebase;
using Tavrel.RemoteConfigs;
using Tavrel.Sdks.Notifications;

namespace Tavrel.Notifications;

public enum ENotificationCategory
{
    Default = 0,
    Game = 10,
}

/// <summary>Switches local and push notifications on when the time is right, and clears them whenever the player comes back.</summary>
public sealed class NotificationsController : InjectedComponentCreateSingleton<NotificationsController>, IDisposable
{
    private const string SmallIcon = "ic_stat_default";
    private const string LargeIcon = "ic_large_default";

    /// <summary>
    /// Empty until the first activation fills it; its values are the channels handed to the
    /// manager.
    /// </summary>
    private readonly OrderedDictionary<ENotificationCategory, NotificationChannel> _categories = [];
    private readonly DevSection _devSection;
    private INotificationsService? _service;
    private INotificationsManager? _notificationsManager;

    public NotificationsController() =>
        _devSection = new DevSection(EDevGroup.SDK, "Notifications Controller", DrawDevGUIContent) { StartsFolded = true };

    /// <summary>
    /// Asked of the manager each time rather than stored, so a manager that exists but did not come
    /// up still reads as false and can be tried again.
    /// </summary>
    public bool IsInitialized => ReadyManager is not null;

    /// <summary>Once notifications have been switched on, every later run starts with them.</summary>
    public bool IsEnabled
    {
        get => PrefsManager.GetBool(EPrefsKey.player_notifications_enable);
        private set => PrefsManager.SetBool(EPrefsKey.player_notifications_enable, value);
    }

    private INotificationsManager? ReadyManager => _notificationsManager is { IsInitialized: true } ? _notificationsManager : null;

    /// <summary>Android does not have to ask the player. Elsewhere the question waits until a few games have been won.</summary>
    public bool CanActive() =>
        IsEnabled
        || OperatingSystem.IsAndroid()
        || PrefsManager.GetInt(EPrefsKey.player_games_win)
            >= RemoteConfigValues.GetInt(ERemoteConfigKey.app_notifications_daily_games_activate);

    public void ActivateIfCan()
    {
        // Tested here because a repeated call is normal on this path, whereas Activate logs an
        // error when the manager is already up.
        if (IsInitialized)
            return;

        // Away from Android, with nothing stored yet and a remote limit of 3, two wins are too few
        // and the third is enough.
        if (CanActive())
            Activate();
        else
            Log.Warning("NotificationsController -> ActivateIfCan");
    }

    public void Activate()
    {
        // Stored before the outcome is known, so after a failed try CanActive answers true from
        // then on, in later runs too.
        IsEnabled = true;
        if (IsInitialized)
        {
            Log.Error($"NotificationsController -> Activate -> IsInitialized = '{IsInitialized}'");
            return;
        }

        // A failed activation is tried again after every game, so the manager of the first try is kept.
        _notificationsManager ??= AddManager();
        // An exception in one step skips the steps after it and is logged, so the caller does not
        // see it. IsInitialized tells whether the manager came up.
        try
        {
            // The channels have to exist before the next line, which passes them to the manager.
            CreateCategories();
            _notificationsManager?.Initialize([.. _categories.Values]);
            // Removes what an earlier run left behind. It does nothing if the manager did not come
            // up, because WithManager tests that.
            ClearAll();
            // Push does not depend on the local manager: this is reached even when that is null or
            // not initialized, as long as nothing above threw.
            FirebaseMessagingController.Instance.Initialize();
        }
        catch (Exception exception)
        {
            Log.Error("NotificationsController -> Activate");
            Log.Exception(exception);
        }

        Log.Info($"NotificationsController -> Activate -> IsInitialized = '{IsInitialized}'");
    }

    public void ScheduleLocalNotification(string title, string subtitle, string body, TimeSpan delay, ENotificationCategory category) =>
        ScheduleLocalNotification(title, subtitle, body, Clock.LocalAfter(delay), category);

    /// <summary>
    /// The date is converted with ToLocalTime, which leaves a Local date alone but treats an
    /// Unspecified one as UTC and shifts it. Pass a date whose Kind is set.
    /// </summary>
    public void ScheduleLocalNotification(string title, string subtitle, string body, DateTime triggerDate, ENotificationCategory category)
    {
        if (ReadyManager is not { } manager)
        {
            Log.Error($"NotificationsController -> ScheduleLocalNotification -> IsInitialized = '{IsInitialized}'");
            return;
        }

        // A category without a channel goes out on the default one; without that there is nothing to schedule.
        if ((_categories.GetValueOrDefault(category) ?? _categories.GetValueOrDefault(ENotificationCategory.Default)) is not { } channel)
            return;

        // Starts from the manager's own notification and replaces only the fields named here. The
        // mask clears the sign bit of the hash, so the id is never negative: a hash of -1 becomes
        // 2147483647. The id is not returned to the caller; it appears only in the log line below.
        var content = manager.CreateNotification() with
        {
            Id = Guid.NewGuid().GetHashCode() & int.MaxValue,
            Title = title,
            Subtitle = subtitle,
            Body = body,
            Group = channel.Id,
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            DeliveryTime = triggerDate.ToLocalTime(),
        };
        manager.ScheduleNotification(content);
        Log.Info($"NotificationsController -> ScheduleLocalNotification -> id = '{content.Id}', triggerDate = '{triggerDate:G}'");
    }

    public void CancelPendingLocalNotification(int id) =>
        WithManager($"NotificationsController -> CancelPendingLocalNotification -> id = '{id}'", manager => manager.CancelNotification(id));

    public void Dispose()
    {
        // HasInstance is tested first because the hub may already be gone when this object is
        // disposed.
        if (LifecycleHub.HasInstance)
            LifecycleHub.Instance.onApplicationPause -= OnApplicationPauseHandler;
        _devSection.UnregisterDevGUI();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsInstance)
            SetDontDestroy();
    }

    /// <summary>
    /// The member's name serves as id, name and description, so Game gets the id "Game". Renaming a
    /// member therefore changes the channel id, which scheduled notifications carry as their Group.
    /// </summary>
    private static NotificationChannel CreateCategory(ENotificationCategory category) => new(
        Id: category.ToString(),
        Name: category.ToString(),
        Description: category.ToString(),
        ENotificationStyle.Popup,
        ShowsBadge: true,
        ShowsLights: false,
        Vibrates: true,
        HighPriority: false,
        ENotificationPrivacy.Public);

    private static void OnLocalNotificationDelivered(PendingNotification pending)
    {
        if (pending.Content.Id is { } id)
            Log.Info($"NotificationsController -> OnLocalNotificationDelivered -> VAR = '{id}'");
    }

    private static void OnLocalNotificationExpired(PendingNotification pending)
    {
        if (pending.Content.Id is { } id)
            Log.Info($"NotificationsController -> OnLocalNotificationExpired -> VAR = '{id}'");
    }

    [Inject]
    private void Initialize(LifecycleHub hub, INotificationsService service)
    {
        // Must be set before ActivateIfCan, because AddManager reads it and gives null without it.
        _service = service;
        hub.onApplicationPause += OnApplicationPauseHandler;
        ActivateIfCan();
    }

    [Inject]
    private void Initialize(GUIDevController guiDevController) => _devSection.RegisterDevGUI(guiDevController);

    private INotificationsManager? AddManager()
    {
        // The handlers are attached here, where the manager is made, so a retry that keeps the
        // manager does not attach them twice. If the result is null, the next Activate asks again.
        var manager = _service?.AddManager(Node);
        manager?.Delivered += OnLocalNotificationDelivered;
        manager?.Expired += OnLocalNotificationExpired;
        return manager;
    }

    private void CreateCategories()
    {
        // The indexer overwrites, which matters because a retried activation runs this again and
        // Add would throw on the second round.
        foreach (var category in Enum.GetValues<ENotificationCategory>())
            _categories[category] = CreateCategory(category);
    }

    private void OnApplicationPauseHandler(bool paused)
    {
        // Only the return counts. Clearing on the way out would cancel the very notifications
        // meant to arrive while the player is away.
        if (!paused)
            ClearAll();
    }

    private void ClearAll()
    {
        CancelAllPendingLocalNotifications();
        ClearAllDeliveredNotifications();
    }

    private void CancelAllPendingLocalNotifications() =>
        WithManager("NotificationsController -> CancelAllPendingLocalNotifications", manager => manager.CancelAllNotifications());

    private void ClearAllDeliveredNotifications() =>
        WithManager("NotificationsController -> ClearAllDeliveredNotifications", manager => manager.DismissAllNotifications());

    /// <summary>Logs the step and runs it, only while the manager is up.</summary>
    private void WithManager(string logLine, Action<INotificationsManager> action)
    {
        // Returns without a log line, since the clearing calls also come on each return to the
        // app, before notifications are switched on.
        if (ReadyManager is not { } manager)
            return;

        Log.Info(logLine);
        action(manager);
    }

    private void DrawDevGUIContent()
    {
        Gui.Enabled = !IsInitialized;
        if (Gui.Button("Enable"))
            Activate();

        // Read afresh, because the button above may just have brought the manager up.
        Gui.Enabled = IsInitialized;
        using (Gui.Horizontal())
        {
            if (Gui.Button("CancelPending"))
                CancelAllPendingLocalNotifications();
            if (Gui.Button("ClearDelivered"))
                ClearAllDeliveredNotifications();
        }

        DrawTestButtons("Default:", ENotificationCategory.Default);
        DrawTestButtons("Game:", ENotificationCategory.Game);
        // Gui.Enabled is shared, so it is put back for whatever is drawn after this section.
        Gui.Enabled = true;
    }

    /// <summary>
    /// With the manager up, these buttons use the same path as real notifications, so a test is
    /// also cancelled if the app is paused and resumed before it is due.
    /// </summary>
    private void DrawTestButtons(string label, ENotificationCategory category)
    {
        const string Text = "TEST";
        Gui.Label(label);
        using var row = Gui.Horizontal();
        if (Gui.Button("Test 5s"))
            ScheduleLocalNotification(Text, Text, Text, TimeSpan.FromSeconds(5), category);
        if (Gui.Button("Test tomorrow"))
            ScheduleLocalNotification(Text, Text, Text, TimeSpan.FromDays(1), category);
    }
}
