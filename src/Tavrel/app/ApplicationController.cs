using Tavrel.Analytics;

namespace Tavrel.App;

public enum EApplicationState : byte
{
    LOADING = 0,
    MENU = 1,
    MENU_POPUP = 2,
    GAME = 3,
    GAME_PAUSE = 4,
    GAME_POPUP = 5,
}

/// <summary>The application's state, the bookkeeping of launches and days, the play-time ticker, and the data wipe.</summary>
public sealed class ApplicationController : InjectedCreateSingleton<ApplicationController>, IInitializable, IDisposable
{
    private const int AppTimeSeconds = 60;

    private readonly DevSection _devSection;
    private EApplicationState _state;
    private Routine? _appTimeRoutine;

    public ApplicationController() => _devSection = new DevSection(EDevGroup.APP, "ApplicationController", DrawDevGUIContent);

    /// <summary>Raised with the new state and the old one, only when they differ.</summary>
    public event Action<EApplicationState, EApplicationState>? onChangeState;

    /// <summary>Whoever stores the player's progress deletes it now.</summary>
    public event Action? onClearData;

    /// <summary>The developer panel is active on this device.</summary>
    public bool IsDevUser { get; set; }

    /// <summary>From a data wipe until the scene that saw it is gone. Nothing may save what it still holds meanwhile.</summary>
    public bool IsClearing { get; private set; }

    public EApplicationState State
    {
        get => _state;
        set
        {
            if (_state == value)
                return;

            var old = _state;
            _state = value;
            onChangeState?.Invoke(value, old);
        }
    }

    public static void ReloadApp() => Scenes.Load(0);

    public static void ReloadScene() => Scenes.Load(Scenes.Active.BuildIndex);

    /// <summary>Counts this launch or return, and the run of consecutive days on which the game was opened.</summary>
    public static void LogOpenGame()
    {
        AppEventsController.LogAction(EAppEvent.APP_LAUNCH);
        var now = Clock.Now;
        var latestDay = PrefsManager.GetDateTime(EPrefsKey.app_launch_last_time).Date;
        var lastDay = PrefsManager.GetDateTime(EPrefsKey.app_launch_last_date).Date;
        var combo = PrefsManager.GetInt(EPrefsKey.app_launch_days_combo);

        if (latestDay < now.Date)
        {
            PrefsManager.SetDateTime(EPrefsKey.app_launch_last_time, now);
            AppEventsController.LogAction(EAppEvent.APP_LAUNCH_NEW_DAY);
            combo = Math.Abs((now.Date - lastDay).TotalDays) < 2 ? combo + 1 : 0;
        }
        else if (latestDay > now.Date)
        {
            // The clock was set back.
            combo = 0;
        }

        if (lastDay != now.Date)
        {
            PrefsManager.SetDateTime(EPrefsKey.app_launch_last_date, now);
            AppEventsController.LogAction(EAppEvent.APP_LAUNCH_DIFF_DAY);
            AnalyticsController.TrackAppLaunchInDay();
        }

        PrefsManager.SetInt(EPrefsKey.app_launch_days_combo, combo);
        AppEventsController.LogAction(EAppEvent.APP_LAUNCH_DAYS_COMBO, combo);
    }

    public static void SaveLastSessionTime() => PrefsManager.SetDateTime(EPrefsKey.app_session_time, Clock.Now);

    public void Initialize()
    {
        LogOpenGame();
        StartAppTime();
    }

    public void ClearData(bool reload)
    {
        IsClearing = true;
        onClearData?.Invoke();
        if (reload)
            ReloadApp();
    }

    public void Dispose()
    {
        _devSection.UnregisterDevGUI();
        StopAppTime();
        if (!LifecycleHub.HasInstance)
            return;

        LifecycleHub.Instance.onApplicationPause -= OnApplicationPauseHandler;
        LifecycleHub.Instance.onSceneLoaded -= OnSceneLoaded;
    }

    private static void OnApplicationPauseHandler(bool paused)
    {
        if (paused)
            SaveLastSessionTime();
        else
            LogOpenGame();
    }

    private static IEnumerator<Wait> AppTimeRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(AppTimeSeconds);
            Log.Guard(OnAppTime, AppTimeSeconds);
        }
    }

    private static void OnAppTime(int seconds) => AppEventsController.LogAction(EAppEvent.APP_TIME_SECONDS, seconds);

    [Inject]
    private void Initialize(GUIDevController guiDevController) => _devSection.RegisterDevGUI(guiDevController);

    [Inject]
    private void Initialize(LifecycleHub hub)
    {
        hub.onApplicationPause += OnApplicationPauseHandler;
        hub.onSceneLoaded += OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode) => IsClearing = false;

    private void StartAppTime()
    {
        StopAppTime();
        _appTimeRoutine = RoutineExecutor.GlobalExecute(AppTimeRoutine());
    }

    private void StopAppTime()
    {
        RoutineExecutor.Stop(_appTimeRoutine);
        _appTimeRoutine = null;
    }

    private void DrawDevGUIContent()
    {
        using (Gui.Horizontal())
        {
            if (Gui.Button("Reload App"))
                ReloadApp();
            if (Gui.Button("Reload Scene"))
                ReloadScene();
        }

        if (Gui.Button("Clear Data"))
            ClearData(reload: true);

        // The game schedules no notifications of its own, so there is nothing for this one to make.
        Gui.Button("GenerateNotifications");
    }
}
