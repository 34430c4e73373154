/*
 * Runs the main menu and launches games from it. Each launch here ends in the StartGame with four
 * arguments, which hides the menu and starts the game inside the callback of
 * UIGameController.Activate. The way back is the static Activate, which sets the application state
 * and calls Show; that pays outstanding victory coins, refreshes the level and registers the dev
 * section. On the first frame the tutorial check decides whether a game starts unasked.
 */
using Tavrel.Ads;
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.Leaderboard;
using Tavrel.Screens.Settings;
using Tavrel.Screens.Shop;
using static Tavrel.Screens.Achievements.UIAchievementsScreen;

namespace Tavrel.Screens.Menu;

/// <summary>The screen between games. It starts every game, and the tutorial without being asked.</summary>
public sealed class UIMenuController : InjectedComponentSingleton<UIMenuController>
{
    private readonly Node _rootObject;
    private readonly Button _playClassicButton;
    private readonly Button _settingsButton;
    private readonly Button _shopButton;
    private readonly Button _leaderboardButton;
    private readonly Button _achievementsButton;
    private readonly LocalizedText _levelParam;
    private readonly DevSection _devSection;
    /// <summary>
    /// Injection fills this through Initialize after construction, so it can be null and is called
    /// conditionally.
    /// </summary>
    private UIGameController? _gameController;
    private EFieldMode _fieldMode;
    private bool _ignoreSaves;

    public UIMenuController(
        Node rootObject,
        Button playClassicButton,
        Button settingsButton,
        Button shopButton,
        Button leaderboardButton,
        Button achievementsButton,
        LocalizedText levelParam)
    {
        _rootObject = rootObject;
        _playClassicButton = playClassicButton;
        _settingsButton = settingsButton;
        _shopButton = shopButton;
        _leaderboardButton = leaderboardButton;
        _achievementsButton = achievementsButton;
        _levelParam = levelParam;
        // The section is only created here. Show registers it and Hide removes it, so its controls
        // are there only along with the menu.
        _devSection = new DevSection(EDevGroup.MENU, nameof(UIMenuController), DrawDevGUIContent);
    }

    /// <summary>Shows the menu, at once or behind the fade, and then runs <paramref name="callback"/>.</summary>
    public static void Activate(bool withFade, Action? callback = null)
    {
        // The fade calls this method again without a fade, so the state change, the menu and the
        // callback all wait until then and happen once.
        if (withFade)
        {
            AdsController.CheckShowAdsBanner();
            UIFadeScreen.Instance.Show(delay: 0, () => Activate(withFade: false, callback));
            return;
        }

        ApplicationController.Instance.State = EApplicationState.MENU;
        Instance.Show();
        callback?.Invoke();
    }

    /// <summary>
    /// The tutorial passes ignoreSaves, so that its game does not go by a saved one.
    /// </summary>
    public void StartClassicGame() =>
        StartGame(EGameMode.CLASSIC, EFieldMode.RANDOM, ignoreSaves: GameTutorController.IsActive, force: false);

    /// <summary>There is only the classic game, whichever mode is asked for.</summary>
    public void StartGame(EGameMode gameMode) => StartClassicGame();

    public void StartGame(EGameMode gameMode, EFieldMode fieldMode, bool ignoreSaves, bool force) =>
        UIGameController.Activate(withFade: true, () =>
        {
            // Hiding inside the callback keeps the menu in place until the game screen is ready to
            // take over.
            Hide();
            _gameController?.StartGame(gameMode, fieldMode, ignoreSaves, force);
        });

    /// <summary>Where popups with rewards to collect would open. The menu has none.</summary>
    public void CheckRewardsScreens()
    {
    }

    public void Show()
    {
        OnBeforeShow();
        _rootObject.SetActive(true);
    }

    public void Hide()
    {
        // Only the root is switched off; this component stays usable, so Show can bring the menu
        // back.
        _rootObject.SetActive(false);
        _devSection.UnregisterDevGUI();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _playClassicButton.OnTap(OnPlayClassicButtonClick);
        _settingsButton.OnTap(OnSettingsButtonClick);
        _shopButton.OnTap(OnShopButtonClick);
        _leaderboardButton.OnTap(OnLeaderboardButtonClick);
        _achievementsButton.OnTap(OnAchievementsButtonClick);
    }

    protected override void OnActivated() => ShowLevel();

    protected override void OnFirstFrame()
    {
        // CheckActive has to run before IsActive is read here and again in StartClassicGame, where
        // it also decides whether saves are ignored.
        GameTutorController.Instance.CheckActive(EGameMode.CLASSIC);
        if (GameTutorController.IsActive)
            StartClassicGame();
        // The menu is activated with or without the tutorial. When a tutorial game has been asked
        // for, the callback in StartGame is what hides the menu.
        Activate(withFade: false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A menu destroyed without Hide would otherwise leave the dev section holding a delegate
        // to a dead component.
        _devSection.UnregisterDevGUI();
    }

    private static void OnSettingsButtonClick() => UISettingsScreen.Instance.Show();

    private static void OnShopButtonClick() => UIShopScreen.Instance.Show();

    private static void OnLeaderboardButtonClick() => UILeaderboardScreen.Instance.Show();

    private static void OnAchievementsButtonClick() =>
        UIAchievementsScreen.Instance.Show(EPage.ACHIEVEMENTS, firstPage: EPage.ACHIEVEMENTS);

    [Inject]
    private void Initialize(UIGameController gameController) => _gameController = gameController;

    private void OnPlayClassicButtonClick() => StartClassicGame();

    private void OnBeforeShow()
    {
        // The last win may not have got as far as its popup.
        VictoryCoins.Pay();
        // The level is read again at each showing, since a game played in between may have moved
        // it on.
        ShowLevel();
        _devSection.RegisterDevGUI();
    }

    /// <summary>
    /// Levels are counted from 0 but shown from 1, so a stored 0 reads as level 1. The "0" is the
    /// name of the text's parameter, not a value.
    /// </summary>
    private void ShowLevel() => _levelParam.SetParameter("0", FieldConfig.GetCurrentLevel(EGameMode.CLASSIC) + 1);

    private void DrawDevGUIContent()
    {
        // Starting from NONE on each draw makes the toggle work like a row of buttons: a choice
        // starts a game and is not remembered. Whichever mode is picked, StartGame runs the
        // classic one.
        var gameMode = EGameMode.NONE;
        if (GUIExtensions.PrintEnumToggle("GameMode", ref gameMode, 2))
            StartGame(gameMode);
        GUIExtensions.PrintEnumToggle("FieldMode", ref _fieldMode, 1);
        GUIExtensions.PrintBoolToggle("ForceRestart:", ref _ignoreSaves);
    }
}
