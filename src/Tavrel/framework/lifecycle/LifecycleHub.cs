/*
 * Turns the engine's scene notices and this component's own application callbacks into plain C#
 * events, so a service needs only a reference to the hub. The scene handlers are attached on the
 * first frame and detached on destruction. Between the two, a scene's load mode is remembered so
 * that its unload notice can carry it.
 */
namespace Tavrel.Framework;

/// <summary>Passes the engine's scene and application notices on to services that are not components.</summary>
public sealed class LifecycleHub : InjectedComponentCreateSingleton<LifecycleHub>
{
    private readonly Dictionary<Scene, SceneLoadMode> _loadedScenes = [];

    static LifecycleHub() => StaticState.OnReset(() => EnableLogs = false);

    public event Action<Scene, SceneLoadMode>? onSceneLoaded;

    /// <summary>
    /// The mode is the one the scene was loaded with, or Single when its load was not seen here, as
    /// for a scene loaded before the first frame.
    /// </summary>
    public event Action<Scene, SceneLoadMode>? onSceneUnloaded;

    public event Action? onSceneChanged;

    /// <summary>True when the application goes to the background, false when it returns.</summary>
    public event Action<bool>? onApplicationPause;

    public event Action<bool>? onApplicationFocus;

    public event Action? onApplicationQuit;

    /// <summary>
    /// Gates the lines that go through Trace; a scene load is logged regardless.
    /// </summary>
    public static bool EnableLogs { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call destroys the node of a second copy, which must not be marked as kept
        // across scenes.
        if (IsInstance)
            SetDontDestroy();
    }

    protected override void OnFirstFrame()
    {
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Unloaded += OnSceneUnloaded;
        Scenes.ActiveChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Unloaded -= OnSceneUnloaded;
        Scenes.ActiveChanged -= OnActiveSceneChanged;
    }

    protected override void OnApplicationPause(bool paused)
    {
        Trace($"LifecycleHub -> OnPauseChanged -> pauseStatus = '{paused}'");
        onApplicationPause?.Invoke(paused);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        Trace($"LifecycleHub -> OnFocusChanged -> hasFocus = '{focused}'");
        onApplicationFocus?.Invoke(focused);
    }

    protected override void OnQuitting()
    {
        // Goes first, as it sets IsQuit: a subscriber that asks for the hub then cannot cause a
        // new one to be spawned.
        base.OnQuitting();
        Trace("LifecycleHub -> OnQuitting");
        onApplicationQuit?.Invoke();
    }

    private static void Trace(string line)
    {
        if (EnableLogs)
            Log.Info(line);
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        Log.Info($"LifecycleHub -> OnSceneLoaded -> scene = '{scene.Name}'");
        // Recorded before the event, so a subscriber that unloads the scene at once still gets its
        // mode back.
        _loadedScenes[scene] = mode;
        onSceneLoaded?.Invoke(scene, mode);
    }

    private void OnSceneUnloaded(Scene scene)
    {
        Trace($"LifecycleHub -> OnSceneUnloaded -> scene = '{scene.Name}'");

        // The record goes with the scene, or it would keep the scene's objects in memory.
        onSceneUnloaded?.Invoke(scene, _loadedScenes.Remove(scene, out var mode) ? mode : SceneLoadMode.Single);
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        Trace($"LifecycleHub -> OnActiveSceneChanged -> sceneA = '{previous.Name}' sceneB = '{next.Name}'");
        onSceneChanged?.Invoke();
    }
}
