namespace Tavrel.Framework;

/// <summary>Hosts routines for objects that may be switched off or go away before the routine ends.</summary>
public sealed class RoutineExecutor : InjectedComponentCreateSingleton<RoutineExecutor>, IDisposable
{
    private readonly Dictionary<int, List<Routine>> _localRoutines = [];

    /// <summary>Starts a routine that survives scene changes. While the application quits, nothing starts.</summary>
    public static Routine? GlobalExecute(IEnumerator<Wait> routine) => InstanceOrNull?.StartRoutine(routine);

    /// <summary>Starts a routine that stops when the scene of <paramref name="targetObject"/> unloads.</summary>
    public static Routine? LocalExecute(IEnumerator<Wait> routine, IElement targetObject) =>
        InstanceOrNull?.StartLocalRoutine(routine, targetObject);

    public static void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Runs an action after a delay on the game clock, and on the next frame at the earliest.</summary>
    /// <param name="action">What to run.</param>
    /// <param name="delay">Seconds.</param>
    /// <param name="targetObject">When given, the action runs only if this still exists by then.</param>
    public static void Perform(Action? action, float delay, IElement? targetObject = null) =>
        Perform(action, delay > 0 ? Wait.Seconds(delay) : Wait.Frame, targetObject);

    public static void Perform(Action? action, Wait waiter, IElement? targetObject = null)
    {
        if (targetObject.Exists())
            LocalExecute(PerformRoutine(action, waiter, targetObject), targetObject);
        else
            GlobalExecute(PerformRoutine(action, waiter, null));
    }

    /// <summary>Queues an action, from any thread, for the start of the next frame.</summary>
    public static void RunOnMainThread(Action action) => MainThread.Post(action);

    public void Dispose()
    {
        if (LifecycleHub.HasInstance)
            LifecycleHub.Instance.onSceneUnloaded -= OnSceneUnloaded;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsInstance)
            SetDontDestroy();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Dispose();
    }

    private static IEnumerator<Wait> PerformRoutine(Action? action, Wait waiter, IElement? target)
    {
        yield return waiter;
        if (target is not { IsDestroyed: true })
            action?.Invoke();
    }

    [Inject]
    private void Initialize(LifecycleHub hub) => hub.onSceneUnloaded += OnSceneUnloaded;

    private Routine StartLocalRoutine(IEnumerator<Wait> routine, IElement targetObject)
    {
        var buildIndex = (targetObject.Node.Scene ?? Scenes.Active).BuildIndex;
        if (!_localRoutines.TryGetValue(buildIndex, out var routines))
            _localRoutines[buildIndex] = routines = [];

        // The main scene lasts for the whole run, so its list would otherwise only ever grow.
        routines.RemoveAll(static finished => !finished.IsRunning);
        var handle = StartRoutine(routine);
        routines.Add(handle);
        return handle;
    }

    private void OnSceneUnloaded(Scene scene, SceneLoadMode mode)
    {
        if (_localRoutines.Remove(scene.BuildIndex, out var routines))
            routines.ForEach(Stop);
    }
}
