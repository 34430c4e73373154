namespace Tavrel.Numbers.Screens.Game;

/// <summary>Counts finished games towards a chest that every fifth one earns. No installer binds it.</summary>
public sealed class VictoryRewardController : InjectedCreateSingleton<VictoryRewardController>, IDisposable
{
    public const int OnRewardGamesCount = 5;

    public VictoryRewardController()
    {
        LastProgress = CurrentProgress = Math.Max(0, PrefsManager.GetInt(EPrefsKey.endgame_reward_progress));
        AppEventsController.onHappenedAction += OnAppEvent;
    }

    /// <summary>Where a progress bar stood before the latest game.</summary>
    public int LastProgress { get; private set; }

    public int CurrentProgress { get; private set; }

    public bool RewardedGameEnd => CurrentProgress >= OnRewardGamesCount;

    public void Dispose() => AppEventsController.onHappenedAction -= OnAppEvent;

    private void OnAppEvent(EAppEvent action, object? data)
    {
        if (action != EAppEvent.GAME_END)
            return;

        LastProgress = RewardedGameEnd ? 0 : CurrentProgress;
        CurrentProgress = LastProgress + 1;
        PrefsManager.SetInt(EPrefsKey.endgame_reward_progress, CurrentProgress);
    }
}
