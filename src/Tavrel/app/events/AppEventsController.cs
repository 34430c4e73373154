using Tavrel.Ads;

namespace Tavrel.App;

/// <summary>A listener tests the payload's type before it uses it, and ignores a payload of another type.</summary>
public delegate void AppEventHandler(EAppEvent action, object? data);

/// <summary>The application-wide event bus. It also decides when a new session begins.</summary>
public sealed class AppEventsController : InjectedComponentCreateSingleton<AppEventsController>
{
    /// <summary>Seconds in the background after which a return starts a new session.</summary>
    public const int SESSIONS_DELAY = 1800;

    private DateTime _timeWhenPaused;
    private bool _enteredPauseOnce;

    static AppEventsController() => StaticState.OnReset(() => (onHappenedAction, onHappenedGlobalAction) = (null, null));

    /// <summary>The scene's listeners. They hear first, and are dropped whenever a scene unloads.</summary>
    public static event AppEventHandler? onHappenedAction;

    /// <summary>The listeners that last for the whole run.</summary>
    public static event AppEventHandler? onHappenedGlobalAction;

    /// <summary>Raises an event at once, on the caller's thread.</summary>
    public static void LogAction(EAppEvent action, object? data = null)
    {
        if (InstanceOrNull is null)
            return;

        Log.Info($"AppEventsController -> LogActionHandler -> action = {action}");
        onHappenedAction?.Invoke(action, data);
        onHappenedGlobalAction?.Invoke(action, data);
    }

    public static void OnNewSession()
    {
        Log.Info($"AppEventsController -> OnNewSession -> SESSIONS_DELAY = {SESSIONS_DELAY}");
        LogAction(EAppEvent.APP_SESSION_START);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsInstance)
            SetDontDestroy();
    }

    protected override void OnFirstFrame() => OnNewSession();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!LifecycleHub.HasInstance)
            return;

        LifecycleHub.Instance.onApplicationPause -= OnApplicationPauseHandler;
        LifecycleHub.Instance.onSceneUnloaded -= OnSceneUnloadedHandler;
    }

    [Inject]
    private void Initialize(LifecycleHub hub)
    {
        hub.onApplicationPause += OnApplicationPauseHandler;
        hub.onSceneUnloaded += OnSceneUnloadedHandler;
    }

    private void OnSceneUnloadedHandler(Scene scene, SceneLoadMode mode) => onHappenedAction = null;

    private void OnApplicationPauseHandler(bool paused)
    {
        if (paused)
        {
            (_timeWhenPaused, _enteredPauseOnce) = (Clock.UtcNow, true);
        }
        else if (_enteredPauseOnce)
        {
            if (TimeSince.Seconds(_timeWhenPaused) > SESSIONS_DELAY)
                OnNewSession();
            if (!AdsController.IsShowVideoAd)
                LogAction(EAppEvent.APP_FROM_PAUSE);
        }
    }
}
