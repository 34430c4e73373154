using Tavrel.Screens.Settings;

namespace Tavrel.Numbers.Screens.Game;

public enum ETopBarItems
{
    Coins = 0,
    Keys = 1,
}

/// <summary>The bar above the table: the settings button, the number of the level and one currency.</summary>
/// <param name="setLevelOnEnable">Whether being switched on again shows the stored level, which is one ahead of the table after a win.</param>
public sealed class UITopBar(
    LocalizedText levelParam, Button settingsButton, ETopBarItems items, Node coinsGO, Node keysGO, bool setLevelOnEnable = true) : Component
{
    private readonly LocalizedText _levelParam = levelParam;
    private readonly Button _settingsButton = settingsButton;
    private readonly ETopBarItems _items = items;
    private readonly Node _coinsGO = coinsGO;
    private readonly Node _keysGO = keysGO;
    private readonly bool _setLevelOnEnable = setLevelOnEnable;
    private bool _gotFieldInit;

    /// <summary>The game is decided, so it is too late to restart or to leave.</summary>
    private static bool IsGameOver => UIGameController.Instance.Lose
        || (UIGameController.Instance.FieldController is { } model && (!model.ResultNumber.NumberInGoodRange() || model.IsWinState()));

    protected override void OnCreated()
    {
        _settingsButton.Clicked += OnSettingsClick;
        _coinsGO.SetActive(_items == ETopBarItems.Coins);
        _keysGO.SetActive(_items == ETopBarItems.Keys);
        AppEventsController.onHappenedGlobalAction += OnAppEvent;
    }

    protected override void OnActivated()
    {
        if (_setLevelOnEnable || !_gotFieldInit)
            ShowLevel();
    }

    protected override void OnDestroyed() => AppEventsController.onHappenedGlobalAction -= OnAppEvent;

    private static void OnSettingsClick()
    {
        if (IsGameOver)
            return;

        VibrationManager.Play(EVibrationMode.Light);
        UISettingsScreen.Instance.Show();
    }

    private void OnAppEvent(EAppEvent action, object? data)
    {
        if (action != EAppEvent.GAME_FIELD_INIT)
            return;

        _gotFieldInit = true;
        ShowLevel();
    }

    private void ShowLevel() => _levelParam.SetParameter("0", FieldConfig.GetCurrentLevel(EGameMode.CLASSIC) + 1);
}
