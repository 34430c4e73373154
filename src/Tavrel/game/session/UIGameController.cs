/*
 * StartGame has the table create a model, InitGame lays it out and opens play, and then either a
 * save is loaded into it or a new game is reported. RestartGame runs the same steps on the
 * existing model. The end of each move leads to CheckGameEnd, which decides between victory, loss
 * and playing on. PauseGame splits play into stretches whose seconds go into GameData, so a game
 * must be paused before it is marked as stopped. The table and the game data have to be injected
 * before any game starts.
 */
using Tavrel.Ads;
using Tavrel.Analytics;
using Tavrel.Backend;
using Tavrel.Numbers.Boosters;
using Tavrel.Player;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The game screen. It starts, restarts and stops games, keeps their play time, and runs their victory and loss.</summary>
public sealed partial class UIGameController : InjectedComponentSingleton<UIGameController>, IDisposable
{
    /// <summary>
    /// Null until the Initialize methods have run. Table and Data throw if they are read earlier,
    /// while a missing PlayFab controller is skipped where it is used.
    /// </summary>
    private PlayFabController? _playFabController;
    private GameDataController? _gameDataController;
    private UIFieldController? _uiFieldController;

    /// <summary>When the stretch of play that is being measured began.</summary>
    private DateTime _gameTime;
    /// <summary>
    /// True from the loading of a save until the next new game; the start and finish reports read
    /// it.
    /// </summary>
    private bool _continuedGame;
    private bool _isGame;
    private bool _isPause;

    public event Action<bool>? onGameChange;

    public event Action<bool>? onPauseChange;

    /// <summary>The model of the running game or of the last one; null before the first.</summary>
    public FieldController? FieldController { get; private set; }

    public bool IsGame
    {
        get => _isGame;
        private set
        {
            // Set before the event, so that a handler reading IsGame sees the new value. Setting
            // the same value raises the event too; PauseGame filters out such repeats for IsPause.
            _isGame = value;
            onGameChange?.Invoke(value);
        }
    }

    public bool IsPause
    {
        get => _isPause;
        private set
        {
            _isPause = value;
            onPauseChange?.Invoke(value);
        }
    }

    private UIFieldController Table => _uiFieldController ?? throw NotInjected();

    private GameDataController Data => _gameDataController ?? throw NotInjected();

    private GameData GameData => Data.Data;

    public static bool HasGame(EGameMode gameMode) => GameDataController.HasSaves(gameMode, validate: true);

    public static void ClearSaves(EGameMode gameMode) => GameDataController.ClearData(gameMode);

    /// <summary>Without <paramref name="force"/>, a running game is left alone.</summary>
    public void StartGame(EGameMode gameMode, EFieldMode fieldMode, bool ignoreSaves = false, bool force = false)
    {
        if (IsGame && !force)
            return;

        FieldController?.Dispose();
        var model = FieldController = Table.CreateField(gameMode, fieldMode);
        InitGame(model);

        // The save is loaded after InitGame, into the model just laid out. If there is none, or
        // loading fails, the same layout becomes a new game, and a save still found is cleared
        // below.
        if (!ignoreSaves && ContinueGame(gameMode))
        {
            _continuedGame = true;
            AnalyticsController.TrackGameContinue(gameMode, fieldMode);
            TrackStart(model);
            AppEventsController.LogAction(EAppEvent.GAME_CONTINUE);
            return;
        }

        HandleNewGame(model);
        if (HasGame(gameMode))
            ClearSaves(gameMode);
    }

    /// <summary>Lays out the stored level on the same model. Without <paramref name="force"/>, only while a game runs.</summary>
    public void RestartGame(bool force = false, bool fromSettings = false)
    {
        if (FieldController is not { } model || (!IsGame && !force))
            return;

        BaseActivatedFieldBooster.CancelBostersActivation();
        SaveBestScore();
        // Stopping pauses the game, which counts the last stretch of play before TrackFinish
        // reports the data. It is forced because a restart may come after the game has ended.
        StopGame(save: false, close: false, force: true);
        if (fromSettings)
            TrackFinish(model, EGameFinishStatus.restart, model.GetLevelProgress());

        GameDataController.ClearData(model);
        InitGame(model);
        HandleNewGame(model);
    }

    /// <summary>Without <paramref name="force"/>, only while a game runs. <paramref name="close"/> returns to the menu.</summary>
    public void StopGame(bool save, bool close, bool force = false)
    {
        if (!IsGame && !force)
            return;

        // The order matters. The countdown goes first, so that no end popup can follow. Pausing
        // and saving come before IsGame turns false, because both do nothing after that, and the
        // save then includes the last stretch of play.
        RoutineExecutor.Stop(_popupDelay);
        PauseGame(true);
        if (save)
            SaveSaves();
        IsGame = false;
        if (close)
            Close();
    }

    public void PauseGame(bool pause)
    {
        // Ignoring a repeated pause keeps one stretch from being counted twice.
        if (!IsGame || pause == IsPause)
            return;

        IsPause = pause;
        // Pausing adds the stretch, and resuming just restarts the clock. Thirty seconds of play,
        // a five-minute pause and ten more seconds give 40 seconds.
        CheckTime(save: pause);
        _playFabController?.UploadLeaderboardTempScore();
    }

    public void SaveSaves()
    {
        // A tutorial game is not saved, nor is anything written while the application is clearing
        // its data.
        if (IsGame && !GameTutorController.IsActive && !ApplicationController.Instance.IsClearing)
            GameDataController.SaveData(FieldController, Data);
    }

    public bool LoadSaves() => GameDataController.LoadData(FieldController, Data);

    public void Dispose()
    {
        Log.Info($"UIGameController -> Dispose -> IsGame = '{IsGame}'");
        // The save reads the model, so it has to come before the model is disposed.
        SaveSaves();
        FieldController?.Dispose();
        DevPage.UnregisterDevGUI();
        // At shutdown the hub may be gone already, so it is not asked for unless it exists.
        if (LifecycleHub.HasInstance)
            LifecycleHub.Instance.onApplicationPause -= OnApplicationPauseHandler;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetState(active: false, visible: false);
    }

    protected override void OnActivated()
    {
        DevPage.RegisterDevGUI();
        AppEventsController.onHappenedGlobalAction += OnAppEvent;
    }

    protected override void OnDeactivated()
    {
        DevPage.UnregisterDevGUI();
        AppEventsController.onHappenedGlobalAction -= OnAppEvent;
    }

    private static InvalidOperationException NotInjected() => new("The game screen has not been injected.");

    private void SaveBestScore()
    {
        if (GameData.Score > PrefsManager.GetInt(EPrefsKey.game_best_scores))
            PrefsManager.SetInt(EPrefsKey.game_best_scores, GameData.Score);
    }

    [Inject]
    private void Initialize(UIFieldController uiFieldController) => _uiFieldController = uiFieldController;

    [Inject]
    private void Initialize(GameDataController gameDataController)
    {
        _gameDataController = gameDataController;
        gameDataController.Data.onAddScore += OnAddScore;
    }

    [Inject]
    private void Initialize(LifecycleHub hub) => hub.onApplicationPause += OnApplicationPauseHandler;

    [Inject]
    private void Initialize(PlayFabController playFab) => _playFabController = playFab;

    private void InitGame(FieldController model)
    {
        // A forced StartGame does not pass through StopGame, so a countdown left from the last
        // game has to be ended here as well.
        RoutineExecutor.Stop(_popupDelay);
        // OnWin records its coins as owed; they are settled here before the next game.
        VictoryCoins.Pay();
        HideTutorFade();
        _backGradient.Sprite = BackColorsConfig.Instance.GetGradient(AnalyticsController.Instance.AdditionalData.LevelNumber);
        // Starts the clock without counting the time before the game. On the first game IsPause is
        // already false, so the PauseGame call below returns early and would not start it.
        CheckTime(save: false);
        Table.InitializeItems();
        if (!GameTutorController.IsActive)
        {
            foreach (var booster in Table.Boosters)
                booster.Show();
        }

        model.onMoveEnd += CheckGameEnd;
        (IsGame, _lose) = (true, false);
        // Has an effect because IsGame was set just above; after a stopped game it lifts the pause
        // that StopGame left.
        PauseGame(false);
        AdsController.CheckShowAdsBanner();
    }

    private bool ContinueGame(EGameMode gameMode) => HasGame(gameMode) && LoadSaves();

    /// <summary>The event comes first: it lets the difficulty rule choose what the report then tells.</summary>
    private void HandleNewGame(FieldController model)
    {
        AppEventsController.LogAction(EAppEvent.GAME_START);
        _continuedGame = false;
        TrackStart(model);
    }

    private void TrackStart(FieldController model) =>
        AnalyticsController.TrackGameStartKorva(!_continuedGame, model.Level.Index + 1, FieldController.DifficultType);

    private void TrackFinish(FieldController model, EGameFinishStatus status, float progress) => AnalyticsController.TrackGameFinishKorva(
        _continuedGame, model.Level.Index + 1, GameData, status, FieldController.DifficultType, progress);

    /// <summary>Begins a new stretch of play; <paramref name="save"/> counts the one before.</summary>
    private void CheckTime(bool save)
    {
        // If the device clock was set back during play, the difference is negative and counts as
        // 0.
        if (save)
            GameData.AddTime((float)Math.Max(0, (Clock.UtcNow - _gameTime).TotalSeconds));
        _gameTime = Clock.UtcNow;
    }

    private void OnAppEvent(EAppEvent action, object? data)
    {
        if (action == EAppEvent.PLAYER_DATA_COINS_DEC && data is int coins)
            GameData.AddSoftSpend(coins);
    }

    /// <summary>The weekly score follows the game's, and never passes it.</summary>
    private void OnAddScore(int delta, bool update, bool animated)
    {
        // With a game score of 130, a weekly score of 100 and a delta of 50, the lead is 30, so 30
        // is added. With a weekly score of 130 or more nothing is added. The upload is left to
        // PauseGame.
        if (!GameTutorController.IsActive && _playFabController is { } backend && GameData.Score - backend.GetScores is > 0 and var lead)
            backend.AddLeaderboardScore(Math.Min(delta, lead), upload: false);
    }

    private void OnApplicationPauseHandler(bool paused)
    {
        Log.Info($"UIGameController -> OnApplicationPauseHandler -> pauseStatus = '{paused}'");
        if (paused)
            SaveSaves();
        // Coming back to the application must not resume a lost game that waits for a revive, so
        // Lose keeps it paused. A won game is no longer running, and PauseGame ignores it.
        PauseGame(paused || Lose);
    }
}
