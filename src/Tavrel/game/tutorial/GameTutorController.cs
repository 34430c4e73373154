/*
 * Runs the tutorial of the first levels. CheckActive switches it on by the stored level and the
 * completion flag, and must do so before the field is initialized, since OnFieldInitialize does
 * nothing while IsActive is false. From then on OnMoveEnd picks a step by level and move count,
 * and the overlay plays it. The static gates, such as CanUseHold and CanAddToSum, read IsActive
 * and the overlay's waiting flags. A win from MinLevel on leads to Finish, which stores the flag
 * and has the overlay remove itself.
 */
using Tavrel.Player;
using Tavrel.RemoteConfigs;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Decides whether the tutorial runs, starts its steps as the moves are made, and keeps the table's gates.</summary>
public sealed partial class GameTutorController : InjectedCreateSingleton<GameTutorController>, IDisposable
{
    // The levels, from 0, by what they teach.
    internal const int PickLevel = 0;
    private const int HoldLevel = 1;
    private const int MinLevel = 2;

    private readonly DevSection _devSection = new(EDevGroup.GAME, "Tutorial Controller", drawContent: () => { });
    private FieldController? _fieldController;
    private UIFieldController? _uiFieldController;
    private int _movesCount;

    /// <summary>
    /// IsActive and ActiveGameMode are static and outlive the instance, so a reset of the static
    /// state has to clear them as well.
    /// </summary>
    static GameTutorController() => StaticState.OnReset(Deactivate);

    /// <summary>
    /// Raised by Finish while IsActive is still true. UIGameTutorScreen answers it by abandoning
    /// its step and destroying its node.
    /// </summary>
    public event Action? onComplete;

    public static bool IsActive { get; private set; }

    /// <summary>It keeps its value after the tutorial is finished.</summary>
    public static EGameMode ActiveGameMode { get; private set; }

    public static bool CanUseHold => IsOpen(UICardHolder.Instance);

    public static bool CanUseDelete => IsOpen(UIDeleteteCardBooster.Instance);

    /// <summary>
    /// Closed while a hold, delete or MIN step waits for its own action. The MIN step clears
    /// WaitMax as soon as its card is taken from the holder, so the sum opens before that step has
    /// ended.
    /// </summary>
    public static bool CanAddToSum => !IsActive || Overlay is null or { WaitHold: false, WaitDelete: false, WaitMax: false };

    internal static int Level => FieldConfig.GetCurrentLevel(EGameMode.CLASSIC);

    /// <summary>Whether the level deals a tutorial layout; a damaged stored level below the first deals none.</summary>
    private static bool IsTutorLevel => FieldConfig.GetStoredLevel(EGameMode.CLASSIC) is var stored
        && stored >= 0 && stored < LevelConfig.Instance.TutorLevelsCount;

    private static UIGameTutorScreen? Overlay => UIGameTutorScreen.Loaded;

    private UIFieldController Table => _uiFieldController ?? throw new InvalidOperationException("The tutorial has not been injected.");

    /// <summary>
    /// The flag is kept for each mode under the name of its enum member, so renaming a member would
    /// make its stored flag unreachable.
    /// </summary>
    public static bool IsComplete(EGameMode gameMode) => PrefsManager.GetBool(EPrefsKey.player_tutor_complete, gameMode.ToString());

    public static void SetComplete(EGameMode gameMode, bool value) =>
        PrefsManager.SetBool(EPrefsKey.player_tutor_complete, gameMode.ToString(), value);

    /// <summary>Starts the tutorial if it is due. It then stays on from level to level until it is finished.</summary>
    public void CheckActive(EGameMode gameMode)
    {
        // Also switches off a tutorial that was left on from an earlier call. With a
        // TutorLevelsCount of 3, for example, the stored levels 0, 1 and 2 pass the first test and
        // 3 does not.
        if (!IsTutorLevel || IsComplete(gameMode))
        {
            Deactivate();
            return;
        }

        (CurrentStepId, IsActive, ActiveGameMode) = (0, true, gameMode);
        _devSection.RegisterDevGUI();
    }

    public void Dispose()
    {
        _devSection.UnregisterDevGUI();
        // The event is static: a handler left on it would keep this instance alive and go on
        // reacting to game ends.
        AppEventsController.onHappenedGlobalAction -= OnHappenedGlobalAction;
    }

    /// <summary>Only now, because the game screen still asks <see cref="IsActive"/> while it is disposed.</summary>
    public override void LateDispose()
    {
        base.LateDispose();
        Deactivate();
    }

    private static void Deactivate() => (IsActive, ActiveGameMode) = (false, EGameMode.NONE);

    /// <summary>
    /// IsActive can stay true past the tutorial's levels, until a win finishes it. The test of
    /// IsTutorLevel frees the boosters there.
    /// </summary>
    private static bool IsOpen(UIBaseBooster booster) => !IsActive || !IsTutorLevel || booster.IsShowing || Overlay is { WaitDelete: true };

    private static void GrantStartCoins()
    {
        if (RemoteConfigValues.GetInt(ERemoteConfigKey.player_coins_start) is > 0 and var coins)
        {
            var rewards = new Dictionary<EInventoryItem, int> { [EInventoryItem.COINS] = coins };
            RewardsController.AddRewards(rewards, updateCoins: true, ERewardsReason.INITIAL_AFTER_TUTORIAL);
        }
    }

    [Inject]
    private void Initialize(UIFieldController table)
    {
        _uiFieldController = table;
        table.onFieldInitialize += OnFieldInitialize;
        table.OnHold += _ => Overlay?.OnHold();
        table.OnDeleteCard += () => Overlay?.OnDeleteCard();
    }

    [Inject]
    private void Initialize(AppEventsController events) => AppEventsController.onHappenedGlobalAction += OnHappenedGlobalAction;

    /// <summary>
    /// Runs for each new field. The move count returns to 0, because the cases in OnMoveEnd count
    /// moves within one level.
    /// </summary>
    private void OnFieldInitialize(FieldController model)
    {
        if (!IsActive)
            return;

        (_movesCount, _fieldController) = (0, model);
        UIGameTutorScreen.Instance.Show();
        UIGameTutorScreen.Instance.Init(Table.GetActiveCardsOnInit());
        model.onMoveEnd += OnMoveEnd;
        // Levels 0 to 2 begin with the table's boosters hidden, and the step that teaches one
        // shows it again through the spotlight.
        if (Level > MinLevel)
            return;

        foreach (var booster in Table.Boosters)
            booster.Hide();
    }

    private void OnMoveEnd()
    {
        if (!IsActive || Overlay is not { } overlay || _fieldController is not { } model)
            return;

        // A move that loses the game starts no step.
        _movesCount++;
        if (!model.ResultNumber.NumberInGoodRange())
            return;

        // Moves without a case start nothing. On HoldLevel the first move matches none, and the
        // second starts the hold step only if a stuck card is found; without one the step is left
        // out, and the third move looks for a card to delete.
        switch (Level, _movesCount)
        {
            case (PickLevel, 1):
                overlay.ShowClickOnCard();
                break;
            case (PickLevel, 2):
                overlay.ShowClickOnCard();
                overlay.ShowSumScreen(model.ResultNumber.Number);
                break;
            case (HoldLevel, 2) when FindStuckCard(model) is { } card:
                overlay.StartHoldAnim(card);
                break;
            case (HoldLevel, 3) when FindStuckCard(model) is { } card:
                overlay.StartDeleteCardAnim(card);
                break;
            case (MinLevel, 1):
                overlay.StartMinTutorial();
                break;
        }
    }

    /// <summary>A card that is already on its way is past helping, and a step that waited for it would never end.</summary>
    private UICard? FindStuckCard(FieldController model) =>
        model.LooseState(out var stuck) && stuck is not null && Table.FindCardByData(stuck) is { IsAtRest: true } card ? card : null;

    /// <summary>
    /// GAME_END drops the running step but leaves the tutorial on, so the next field starts its
    /// steps afresh. Wins below MinLevel do not finish it.
    /// </summary>
    private void OnHappenedGlobalAction(EAppEvent action, object? data)
    {
        if (action == EAppEvent.GAME_END)
            Overlay?.ResetSteps();
        else if (action == EAppEvent.GAME_END_WIN && Level >= MinLevel)
            Finish();
    }

    /// <summary>
    /// Reached from a win and from SetStep when the list of steps is exhausted.
    /// </summary>
    private void Finish()
    {
        AppEventsController.LogAction(EAppEvent.TUTORIAL_COMPLETED);
        PrefsManager.Atomically(() =>
        {
            // Asked before SetComplete, which would make IsComplete true and withhold the coins. A
            // second finish of the classic mode therefore grants none.
            if (ActiveGameMode == EGameMode.CLASSIC && !IsComplete(ActiveGameMode))
                GrantStartCoins();
            SetComplete(ActiveGameMode, true);
        });
        onComplete?.Invoke();
        IsActive = false;
        _devSection.UnregisterDevGUI();
    }
}
