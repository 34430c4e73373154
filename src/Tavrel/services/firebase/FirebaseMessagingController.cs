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

    public void Initialize(FirebaseController firebaseController) => _waiter.WaitFor(firebaseController);

    public void Dispose() => _waiter.Dispose();

    private static void OnMessageReceived(PushMessage? message)
    {
        const string Prefix = "FirebaseMessagingController -> OnMessageReceived -> ";
        if (message is null)
            Log.Error($"{Prefix}e.");
        else if (EnableLogs)
            Log.Info($"{Prefix}messageId = {message.MessageId} messageId = {message.MessageType} messageId = {message.NotificationOpened}");
    }

    [Inject]
    private void Initialize(IPushMessaging messaging) => _messaging = messaging;

    private void InitializeMessaging()
    {
        if (_isInitialized || _messaging is null)
            return;

        _messaging.MessageReceived += OnMessageReceived;
        _isInitialized = true;
    }
}
