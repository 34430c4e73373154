using Tavrel.Ads;
using Tavrel.Player;
using Tavrel.RemoteConfigs;
using Tavrel.Screens.Settings;

namespace Tavrel.Numbers.Screens.Game;

// How a game is won, lost and revived.
public sealed partial class UIGameController
{
    private const float VictoryDelay = 2;
    private const float LoseDelay = 1.7f;

    /// <summary>The wait for the victory or lose popup. Stopping or laying out a game ends it, so that it cannot reach the next.</summary>
    private Routine? _popupDelay;

    private bool _lose;

    /// <summary>The result has left its range, and only a revive can save the game.</summary>
    public bool Lose => _lose;

    /// <summary>The game has been won or lost, and its popup has yet to come. Nothing may deal another game before it.</summary>
    public bool AwaitsEndPopup => _popupDelay is { IsRunning: true };

    /// <summary>Counts the running game as lost. The caller then restarts the level or returns to the menu.</summary>
    /// <param name="loose">False when the player walks away from a game that could go on.</param>
    public void FullLose(bool loose)
    {
        if (!IsGame || FieldController is not { } model)
            return;

        PrefsManager.IncInt(EPrefsKey.player_games_lose);
        AppEventsController.LogAction(EAppEvent.GAME_END);
        AppEventsController.LogAction(EAppEvent.GAME_END_LOSE);
        SaveBestScore();
        GameDataController.ClearData(model);
        StopGame(save: false, close: false);
        TrackFinish(model, loose ? EGameFinishStatus.lose : EGameFinishStatus.leave, model.GetLevelProgress());
    }

    public void LeaveGame() => FullLose(loose: false);

    /// <summary>Beneath a video or another popup, the countdown would run out unseen, and the levels map could start a game.</summary>
    private static IEnumerator<Wait> ShowInPlainView(float delay, Action show)
    {
        yield return Wait.Seconds(delay);
        while (AdsController.IsAdOnScreen || Scenes.FindAll<IScreen>().Exists(screen => screen.ScreenState != EScreenState.CLOSE))
            yield return Wait.Frame;
        show();
    }

    /// <summary>They may have been opened while the deciding card was in flight, and their buttons are for a running game.</summary>
    private static void CloseSettings()
    {
        if (UISettingsScreen.Loaded is { ScreenState: EScreenState.OPENING or EScreenState.OPEN } settings)
            settings.Hide(force: true);
    }

    private void CheckGameEnd()
    {
        if (FieldController is not { } model || _lose)
            return;

        if (!model.ResultNumber.NumberInGoodRange())
            OnLose();
        else if (!model.HaveActiveCards())
            OnWin();
    }

    private void OnWin()
    {
        if (!IsGame || FieldController is not { } model)
            return;

        CloseSettings();
        _confettinParticles.Play();
        PauseGame(true);
        AppEventsController.LogAction(EAppEvent.GAME_END);

        // Before the plain win, which ends the tutorial: the tutorial's last level is not the player's first real victory.
        if (model.FieldConfig.GameMode == EGameMode.CLASSIC)
            AppEventsController.LogAction(EAppEvent.GAME_CLASSIC_END_WIN);
        AppEventsController.LogAction(EAppEvent.GAME_END_WIN);
        PrefsManager.IncInt(EPrefsKey.player_games_win);
        GameDataController.ClearData(model);
        StopGame(save: false, close: false);
        TrackFinish(model, EGameFinishStatus.win, progress: 1);

        var coins = Math.Max(0, RemoteConfigValues.GetInt(ERemoteConfigKey.coins_level_win));
        PrefsManager.Atomically(() =>
        {
            VictoryCoins.Owe(coins);
            FieldConfig.IncCurrentLevel(EGameMode.CLASSIC);
        });
        _popupDelay = StartRoutine(ShowInPlainView(VictoryDelay, () => UIGameVictoryScreen.Instance.Show(coins)));
    }

    private void OnLose()
    {
        if (!IsGame || _lose)
            return;

        CloseSettings();
        _lose = true;
        PauseGame(true);
        _popupDelay = StartRoutine(ShowInPlainView(LoseDelay, () => UIGameLoseScreen.Instance.Show(OnRevive1)));
    }

    private void OnRevive1()
    {
        if (!IsGame || FieldController is not { } model)
            return;

        PauseGame(false);
        GameData.IncReviveCount();
        model.ResultNumber.ResetNumber(ResultNumberCellData.Mid);
        _lose = false;
        CheckGameEnd();
    }
}
