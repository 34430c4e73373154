namespace Tavrel.Numbers.Screens.Game;

/// <summary>Counts finished games towards a chest that every fifth one earns. No installer binds it.</summary>
public sealed class VictoryRewardController : InjectedCreateSingleton<VictoryRewardController>, IDisposable
{
    public const int OnRewardGamesCount = 5;

    private int _lastProgress;
    private int _currentProgress;

    public VictoryRewardController()
    {
        _lastProgress = _currentProgress = Math.Max(0, PrefsManager.GetInt(EPrefsKey.endgame_reward_progress));
        AppEventsController.onHappenedAction += OnAppEvent;
    }

    /// <summary>Where a progress bar stood before the latest game.</summary>
    public int LastProgress => _lastProgress;

    public int CurrentProgress => _currentProgress;

    public bool RewardedGameEnd => CurrentProgress >= OnRewardGamesCount;

    public void Dispose() => AppEventsController.onHappenedAction -= OnAppEvent;

    private void OnAppEvent(EAppEvent action, object? data)
    {
        if (action != EAppEvent.GAME_END)
            return;

        _lastProgress = RewardedGameEnd ? 0 : _currentProgress;
        _currentProgress = _lastProgress + 1;
        PrefsManager.SetInt(EPrefsKey.endgame_reward_progress, _currentProgress);
    }
}
