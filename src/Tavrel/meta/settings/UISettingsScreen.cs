using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.Screens.Shop;
using Tavrel.Social;

namespace Tavrel.Screens.Settings;

/// <summary>The player's settings, the removal of ads and, during a game, restart and quit. Every show decides anew what is on it.</summary>
public sealed class UISettingsScreen(PopupFrame frame) : UIBasePurchaseScreen<UISettingsScreen>(frame, EScreenId.SETTINGS)
{
    public required UISettingsToggler SoundToggler { private get; init; }

    public required UISettingsToggler MusicToggler { private get; init; }

    public required UISettingsToggler VibrationToggler { private get; init; }

    public required UILanguageSettings LanguageSettings { private get; init; }

    public required UIBaseShopItemButton NoAdsShopItemsButton { private get; init; }

    public required Node FacebookButtonsPanel { private get; init; }

    public required Button FacebookLoginButton { private get; init; }

    public required Node GameButtonsPanel { private get; init; }

    public required Button GameRestartButton { private get; init; }

    public required Button GameCloseButton { private get; init; }

    /// <summary>Not on a second tap, nor when the game has been won or the lose popup has come up behind this one.</summary>
    private bool CanEndGame => ScreenState == EScreenState.OPEN
        && UIGameController.Instance.IsGame
        && UIGameLoseScreen.Loaded?.ScreenState is null or EScreenState.CLOSE;

    public override void OnCloseClick()
    {
        if (ScreenState != EScreenState.OPEN)
            return;

        VibrationManager.Play(EVibrationMode.Light);
        base.OnCloseClick();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        NoAdsShopItemsButton.onClick += Buy;
        GameRestartButton.Clicked += OnGameRestartClick;
        GameCloseButton.Clicked += OnGameCloseClick;
        FacebookLoginButton.Clicked += OnFacebookLoginClick;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        CheckShopButtons();
        GameButtonsPanel.SetActive(UIGameController.Instance.IsGame && !GameTutorController.IsActive);
        CheckFacebookButtons();
        InitializeItems(SettingsController.Instance);
        AppEventsController.LogAction(EAppEvent.UI_SCREEN_SHOW, EScreenId.SETTINGS);
    }

    protected override void OnAfterHide()
    {
        if (_showEvent)
            AppEventsController.LogAction(EAppEvent.UI_SCREEN_HIDE);
        base.OnAfterHide();
    }

    protected override void OnBought() => CheckShopButtons();

    private static void Connect<T>(UIBaseSettingsItem<T> item, ReactiveProperty<T> setting, bool shown)
        where T : struct
    {
        item.Initialize(() => setting.Value, value => setting.Value = value);
        item.SetActive(shown);
        item.UpdateValue();
    }

    // The game makes no sound, so there is none to switch off.
    private void InitializeItems(SettingsController settingsController)
    {
        Connect(SoundToggler, settingsController.Sound, shown: false);
        Connect(MusicToggler, settingsController.Music, shown: false);
        Connect(VibrationToggler, settingsController.Vibration, VibrationManager.IsAvailable);
        Connect(LanguageSettings, settingsController.Language, shown: true);
    }

    private void CheckShopButtons() => NoAdsShopItemsButton.Node.SetActive(!PlayerDataController.Instance.Data.HasNoAds);

    private void CheckFacebookButtons()
    {
        if (!FacebookController.HasInstance)
            return;

        FacebookButtonsPanel.SetActive(FacebookController.Instance.IsInitialized);
        FacebookLoginButton.Node.SetActive(false);
    }

    private void OnGameRestartClick()
    {
        if (!CanEndGame || UIGameController.Instance.Lose)
            return;

        VibrationManager.Play(EVibrationMode.Light);
        UIGameController.Instance.RestartGame(force: true, fromSettings: true);
        Hide(force: true);
    }

    private void OnGameCloseClick()
    {
        if (!CanEndGame)
            return;

        VibrationManager.Play(EVibrationMode.Light);
        UIGameController.Instance.FullLose(loose: false);
        UIGameController.Instance.StopGame(save: true, close: true, force: true);
        Hide(force: true);
    }

    private void OnFacebookLoginClick()
    {
        if (!FacebookController.HasInstance)
            return;

        VibrationManager.Play(EVibrationMode.Light);
        ActivateBlockPanel();
        FacebookController.Instance.LogIn(_ =>
        {
            DeactivateBlockPanel();
            CheckFacebookButtons();
        });
    }
}
