/*
 * Starts the dependency check when the Firebase objects are injected, and turns its answer into
 * IsInitialized and the onInitialized event. FirebaseWaiter reads the first and subscribes to the
 * second, which is how the other services learn that they may start. User properties pass through
 * here to analytics once the check has succeeded. A developer section offers the instance token
 * and a switch for the dev_user property.
 */
using Tavrel.Sdks.Analytics;
using Tavrel.Sdks.Firebase;

namespace Tavrel.Firebase;

/// <summary>A member's name is the name of the user property.</summary>
public enum EFirebaseUserProperty : byte
{
    first_language = 0,
    last_language = 1,
    dev_user = 2,
}

/// <summary>Checks once per run whether Firebase can work on this device. Every service built on it waits for the answer.</summary>
public sealed class FirebaseController : InjectedCreateSingleton<FirebaseController>, IDisposable
{
    private readonly DevSection _devSection;
    private IFirebaseApp? _app;
    private IFirebaseAnalytics? _analytics;

    static FirebaseController() => StaticState.OnReset(() => EnableLogs = true);

    public FirebaseController() => _devSection = new DevSection(EDevGroup.SDK, "Firebase Controller", DrawDevGUIContent);

    /// <summary>Raised once, so test <see cref="IsInitialized"/> before subscribing. False is final for the run.</summary>
    public event Action<bool>? onInitialized;

    public static bool EnableLogs { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public void SetUserProperty(EFirebaseUserProperty property, string value) => SetUserProperty(property.ToString(), value);

    public void SetUserProperty(string key, string value)
    {
        // A property set too early is dropped, not queued, so the caller has to set it again once
        // Firebase is up.
        if (!IsInitialized)
            return;

        Trace($"FirebaseController -> SetUserProperty -> key = {key} value = {value}");
        _analytics?.SetUserProperty(key, value);
    }

    public void Dispose() => _devSection.UnregisterDevGUI();

    /// <summary>
    /// The caller builds the text before the flag is tested, so a silenced line still costs its
    /// formatting.
    /// </summary>
    internal static void Trace(string line)
    {
        if (EnableLogs)
            Log.Info(line);
    }

    private static void LogInstanceToken(string? token)
    {
        // At error level, so that it shows whatever the log's filter is.
        if (token is not null)
            Log.Error($"Firebase Instance ID Token: {token}");
    }

    [Inject]
    private void Initialize(IFirebaseApp app, IFirebaseAnalytics analytics)
    {
        (_app, _analytics) = (app, analytics);
        // The fields are filled before this call because the callback reads _app, even if it
        // should come at once. After a successful check a further injection only swaps the
        // objects.
        if (!IsInitialized)
            app.CheckAndFixDependencies(OnDependenciesChecked);
    }

    [Inject]
    private void Initialize(GUIDevController guiDevController) => _devSection.RegisterDevGUI(guiDevController);

    private void OnDependenciesChecked(EDependencyStatus status)
    {
        // Only Available counts as up; any other status leaves the property false.
        IsInitialized = status == EDependencyStatus.Available;
        if (IsInitialized)
        {
            _app?.CreateDefaultApp();
            Trace($"Firebase onInitialized: {status}");
        }
        else
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
        }

        // Comes last, so that a listener finds IsInitialized set and the default app already
        // requested. A failed check is announced too, with false.
        onInitialized?.Invoke(IsInitialized);
    }

    private void DrawDevGUIContent()
    {
        if (Gui.Button("Get InstanceId"))
            _app?.RequestInstanceToken(LogInstanceToken);

        Gui.Label("Dev User:");
        using var row = Gui.Horizontal();
        // Goes through the normal setter, so a press before Firebase is up sends nothing.
        if (Gui.Button("Enable"))
            SetUserProperty(EFirebaseUserProperty.dev_user, "TRUE");
        if (Gui.Button("Disable"))
            SetUserProperty(EFirebaseUserProperty.dev_user, "FALSE");
    }
}
