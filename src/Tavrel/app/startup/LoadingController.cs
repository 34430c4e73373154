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

    private IEnumerator<Wait> LoadingRoutine()
    {
        var load = Scenes.LoadAsync(Scenes.Active.BuildIndex + 1);
        load.AllowActivation = false;
        WaiterModel[] waiters =
        [
            new(0.4f, 1.2f, () => load.Progress >= SceneLoad.ReadyProgress),
            new(0.8f, 1.0f, () => _controllers == 0),
            new(1.0f, 0.2f, () => load.IsDone || load.Progress >= SceneLoad.ReadyProgress),
        ];

        var (progress, reached) = (0f, 0f);
        SetProgress(progress);
        foreach (var waiter in waiters)
        {
            for (var time = 0f; !waiter.Waiter() && time < waiter.Time;)
            {
                yield return Wait.Frame;
                time += Clock.Delta;
                if (progress < waiter.Percents)
                {
                    SetProgress(progress);
                    progress = float.Lerp(reached, waiter.Percents, time / waiter.Time);
                }
            }

            reached = waiter.Percents;
        }

        while (progress < 1)
        {
            yield return Wait.Frame;
            SetProgress(progress += Clock.Delta);
        }

        SetProgress(1);
        yield return Wait.Frame;

        load.AllowActivation = true;
        yield return Wait.Until(() => load.IsDone);
        SetProgress(1);
    }

    private void SetProgress(float progress) => onProgress?.Invoke(progress);

    /// <summary>One stretch of the bar: it ends at <c>Percents</c> when <c>Waiter</c> holds, or after <c>Time</c> seconds.</summary>
    private sealed record WaiterModel(float Percents, float Time, Func<bool> Waiter);
}
