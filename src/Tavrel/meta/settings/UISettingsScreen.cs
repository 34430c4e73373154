/*
 * Connects the settings popup to the settings, the purchases and the running game. OnFirstFrame
 * attaches the tap handlers, while OnBeforeShow brings each part up to date for the coming show:
 * the banner for removing ads, the game row, the social row and the four setting controls. Connect
 * gives a control its getter and setter, so from there on a tap writes to the setting without
 * passing through this class. Restart and quit act on UIGameController and then hide the popup.
 */
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.Screens.Shop;
using Tavrel.Social;

namespace Tavrel.Screens.Settings;

/// <summary>The player's settings, the removal of ads and, during a game, restart and quit.</summary>
public sealed class UISettingsScreen(
    PopupFrame frame,
    UISettingsToggler soundToggler,
    UISettingsToggler musicToggler,
    UISettingsToggler vibrationToggler,
    UILanguageSettings languageSettings,
    UIBaseShopItemButton noAdsShopItemsButton,
    Node[] facebookButtonsPanels,
    Button facebookLoginButton,
    Node[] gameButtonsPanels,
    Button gameRestartButton,
    Button gameCloseButton) : UIBasePurchaseScreen<UISettingsScreen>(frame, EScreenId.SETTINGS)
{
    private readonly UISettingsToggler _soundToggler = soundToggler;
    private readonly UISettingsToggler _musicToggler = musicToggler;
    private readonly UISettingsToggler _vibrationToggler = vibrationToggler;
    private readonly UILanguageSettings _languageSettings = languageSettings;
    private readonly UIBaseShopItemButton _noAdsShopItemsButton = noAdsShopItemsButton;
    private readonly Node[] _facebookButtonsPanels = facebookButtonsPanels;
    private readonly Button _facebookLoginButton = facebookLoginButton;
    private readonly Node[] _gameButtonsPanels = gameButtonsPanels;
    private readonly Button _gameRestartButton = gameRestartButton;
    private readonly Button _gameCloseButton = gameCloseButton;

    /// <summary>Not on a second tap, nor when the game has been won or the lose popup has come up behind this one.</summary>
    private bool CanEndGame => ScreenState == EScreenState.OPEN
        && UIGameController.Instance.IsGame
        && UIGameLoseScreen.Loaded?.ScreenState is null or EScreenState.CLOSE;

    protected override ScreenNotices Notices => ScreenNotices.Screen with { Id = EScreenId.SETTINGS };

    protected override bool VibratesOnClose => true;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Attached here and not in OnBeforeShow, where a popup shown twice would run each handler
        // twice for one tap.
        _noAdsShopItemsButton.onClick += OnBuyClick;
        _gameRestartButton.Clicked += OnGameRestartClick;
        _gameCloseButton.Clicked += OnGameCloseClick;
        _facebookLoginButton.Clicked += OnFacebookLoginClick;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        CheckShopButtons();
        // Restart and quit appear only in a running game outside the tutorial, and this is asked
        // anew at each show.
        SetPanels(_gameButtonsPanels, UIGameController.Instance.IsGame && !GameTutorController.IsActive);
        CheckFacebookButtons();
        InitializeItems(SettingsController.Instance);
    }

    protected override void OnBought() => CheckShopButtons();

    private static void SetPanels(Node[] panels, bool active) => Array.ForEach(panels, panel => panel.SetActive(active));

    /// <summary>
    /// Initialize has to come before UpdateValue: without a getter the control would load the
    /// default, such as false, and show that instead of the player's choice.
    /// </summary>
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
        // A hidden control is still connected and refreshed; the flag only switches off its row.
        Connect(_soundToggler, settingsController.Sound, shown: false);
        Connect(_musicToggler, settingsController.Music, shown: false);
        Connect(_vibrationToggler, settingsController.Vibration, VibrationManager.IsAvailable);
        Connect(_languageSettings, settingsController.Language, shown: true);
    }

    private void CheckShopButtons() => _noAdsShopItemsButton.Node.SetActive(!PlayerDataController.Instance.Data.HasNoAds);

    private void CheckFacebookButtons()
    {
        if (!FacebookController.HasInstance)
            return;

        SetPanels(_facebookButtonsPanels, FacebookController.Instance.IsInitialized);
        _facebookLoginButton.Node.SetActive(false);
    }

    private void OnGameRestartClick()
    {
        // A lost game can't be restarted from here, while quitting has no such bar. CanEndGame
        // also holds when no lose screen is loaded, because the missing state matches null.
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
        // The block panel goes up before the call and comes down in the callback, whatever the
        // result is. The order matters: if the callback ran at once, a panel raised after the call
        // would stay up.
        ActivateBlockPanel();
        FacebookController.Instance.LogIn(_ =>
        {
            DeactivateBlockPanel();
            CheckFacebookButtons();
        });
    }
}
