using Tavrel.Firebase;
using Tavrel.RemoteConfigs;

namespace Tavrel.App;

/// <summary>Loads the main scene behind a progress bar, and gives the online services a short while to get ready.</summary>
public sealed class LoadingController : InjectedComponentCreateSingleton<LoadingController>, IDisposable
{
    /// <summary>The services that have not reported yet.</summary>
    private int _controllers;

    public event Action<float>? onProgress;

    public void Dispose()
    {
        if (FirebaseController.HasInstance)
            FirebaseController.Instance.onInitialized -= OnInitialize;
        if (RemoteConfigController.HasInstance)
            RemoteConfigController.Instance.onInitialized -= OnInitialize;
    }

    // The routine is global, because its last report comes after this scene has gone.
    protected override void OnFirstFrame() =>
        RoutineExecutor.Perform(() => RoutineExecutor.GlobalExecute(LoadingRoutine()), Wait.Frame, this);

    [Inject]
    private void Initialize(FirebaseController firebaseController)
    {
        if (firebaseController.IsInitialized)
            return;

        _controllers++;
        firebaseController.onInitialized += OnInitialize;
    }

    [Inject]
    private void Initialize(RemoteConfigController remoteConfigController)
    {
        if (remoteConfigController.IsRemoteLoaded)
            return;

        _controllers++;
        remoteConfigController.onInitialized += OnInitialize;
    }

    /// <summary>A failure ends the wait just as well: the game runs without the service.</summary>
    private void OnInitialize(bool success) => _controllers--;

    /// <summary>
    /// The bar's three stretches: the scene's build, the online services, and the scene's last step. Each gives up after its
    /// time, so that the menu comes at most 2.4 s of game time after the bar began, and the fill at most a second later.
    /// </summary>
    internal static WaiterModel[] Waiters(Func<bool> sceneBuilt, Func<bool> servicesReady, Func<bool> sceneLoaded) =>
    [
        new(0.4f, 1.2f, sceneBuilt),
        new(0.8f, 1.0f, servicesReady),
        new(1.0f, 0.2f, sceneLoaded),
    ];

    /// <summary>Takes the bar through the stretches, and then fills it at one unit a second. Each report lags a frame.</summary>
    internal static IEnumerator<Wait> FillBar(IEnumerable<WaiterModel> waiters, Action<float> report)
    {
        var (progress, reached) = (0f, 0f);
        report(progress);
        foreach (var waiter in waiters)
        {
            for (var time = 0f; !waiter.Waiter() && time < waiter.Time;)
            {
                yield return Wait.Frame;
                time += Clock.Delta;
                if (progress < waiter.Percents)
                {
                    report(progress);
                    progress = float.Lerp(reached, waiter.Percents, time / waiter.Time);
                }
            }

            reached = waiter.Percents;
        }

        while (progress < 1)
        {
            yield return Wait.Frame;
            report(progress += Clock.Delta);
        }

        report(1);
    }

    private IEnumerator<Wait> LoadingRoutine()
    {
        var load = Scenes.LoadAsync(Scenes.Active.BuildIndex + 1);
        load.AllowActivation = false;
        var waiters = Waiters(
            () => load.Progress >= SceneLoad.ReadyProgress, () => _controllers == 0, () => load.IsDone || load.Progress >= SceneLoad.ReadyProgress);
        for (var fill = FillBar(waiters, SetProgress); fill.MoveNext();)
            yield return fill.Current;

        yield return Wait.Frame;
        load.AllowActivation = true;
        yield return Wait.Until(() => load.IsDone);
        SetProgress(1);
    }

    private void SetProgress(float progress) => onProgress?.Invoke(progress);

    /// <summary>One stretch of the bar: it ends at <c>Percents</c> when <c>Waiter</c> holds, or after <c>Time</c> seconds.</summary>
    internal sealed record WaiterModel(float Percents, float Time, Func<bool> Waiter);
}
