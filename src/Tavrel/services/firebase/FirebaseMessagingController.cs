/*
 * Attaches a logging handler to push messages once two things have happened: someone has called
 * the public Initialize, as NotificationsController does on activation, and Firebase has come up.
 * FirebaseWaiter joins the two and then calls InitializeMessaging. The messaging object itself
 * arrives separately, by injection.
 */
using Tavrel.Sdks.Firebase;

namespace Tavrel.Firebase;

/// <summary>Listens for push messages once notifications are switched on, and logs them.</summary>
public sealed class FirebaseMessagingController : InjectedCreateSingleton<FirebaseMessagingController>, IDisposable
{
    private readonly FirebaseWaiter _waiter;
    private IPushMessaging? _messaging;
    private bool _isInitialized;

    static FirebaseMessagingController() => StaticState.OnReset(() => EnableLogs = true);

    public FirebaseMessagingController() => _waiter = new FirebaseWaiter(InitializeMessaging);

    public static bool EnableLogs { get; set; } = true;

    public void Initialize() => Initialize(FirebaseController.Instance);

    /// <summary>
    /// May be called again after a failed activation: WaitFor drops the earlier subscription, and
    /// _isInitialized prevents a second start.
    /// </summary>
    public void Initialize(FirebaseController firebaseController) => _waiter.WaitFor(firebaseController);

    public void Dispose() => _waiter.Dispose();

    private static void OnMessageReceived(PushMessage? message)
    {
        if (message is null)
            Log.Error("FirebaseMessagingController -> OnMessageReceived -> e.");
        else if (EnableLogs)
            Log.Info($"FirebaseMessagingController -> OnMessageReceived -> messageId = {message.MessageId} messageId = {message.MessageType} messageId = {message.NotificationOpened}");
    }

    [Inject]
    private void Initialize(IPushMessaging messaging) => _messaging = messaging;

    private void InitializeMessaging()
    {
        // Without a messaging object the flag stays false, so a later Initialize can still attach
        // the handler.
        if (_isInitialized || _messaging is null)
            return;

        // Detach first, so the handler is never attached twice.
        _messaging.MessageReceived -= OnMessageReceived;
        _messaging.MessageReceived += OnMessageReceived;
        _isInitialized = true;
    }
}
