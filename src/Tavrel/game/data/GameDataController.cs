using System.Diagnostics.CodeAnalysis;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;

namespace Tavrel.Numbers;

/// <summary>
/// Owns the running game's counters, and the saved game of each mode. A card game is saved without cells and so never
/// validates: a level that was left in the middle starts afresh.
/// </summary>
public sealed class GameDataController : InjectedCreateSingleton<GameDataController>, IDisposable
{
    public const EPrefsKey PrefsDataKey = EPrefsKey.game_save_data;

    /// <summary>The first power of the number grid that earns a reward. Boosters grow dearer with each power beyond it.</summary>
    public const int MinPowForReward = 9;

    private const int MaxPriceSteps = 100;

    public GameData Data { get; } = new();

    public static bool HasSaves(EGameMode gameMode, bool validate) =>
        PrefsManager.HasKey(PrefsDataKey, gameMode.ToString()) && (!validate || Validate(LoadData(gameMode)));

    public static bool HasSaves(FieldController? fieldController, bool validate) =>
        fieldController is not null && HasSaves(fieldController.FieldConfig.GameMode, validate);

    public static bool Validate([NotNullWhen(true)] GameDataSaveModel? saveModel) =>
        saveModel is { GameMode: not EGameMode.NONE, Cells.Length: > 0 };

    public static bool Validate(FieldController? fieldController, [NotNullWhen(true)] GameDataSaveModel? saveModel) =>
        fieldController?.FieldConfig is { } config
        && Validate(saveModel)
        && (saveModel.GameMode, saveModel.FieldMode) == (config.GameMode, config.FieldMode);

    /// <summary>The stored record, or null when there is none that can be read.</summary>
    public static GameDataSaveModel? LoadData(EGameMode gameMode)
    {
        Log.Info("GameDataController -> LoadData");
        var text = PrefsManager.GetString(PrefsDataKey, gameMode.ToString(), defaultValue: "");
        if (text.Length == 0)
            DeleteSave(gameMode);
        return JsonEngineExtensions.SafeDeserializeObjectLib<GameDataSaveModel>(text);
    }

    /// <summary>Continues the saved game of the model's mode. A save that does not fit the model is deleted.</summary>
    public static bool LoadData(FieldController? fieldController, GameDataController? gameDataController)
    {
        if (fieldController is null || gameDataController is null)
            return false;

        var saveModel = LoadData(fieldController.FieldConfig.GameMode);
        if (!Validate(fieldController, saveModel))
        {
            DeleteSave(fieldController.FieldConfig.GameMode);
            return false;
        }

        gameDataController.SetLoadData(saveModel);
        fieldController.SetLoadData(saveModel);
        AppEventsController.LogAction(EAppEvent.GAME_DATA_LOAD);
        return true;
    }

    public static void SaveData(FieldController? fieldController, GameDataController gameDataController)
    {
        if (fieldController?.FieldConfig is not { } config)
            return;

        var data = gameDataController.Data;
        SaveData(config.GameMode, new GameDataSaveModel
        {
            GameMode = config.GameMode,
            FieldMode = config.FieldMode,
            Cells = [],
            Score = data.Score,
            Time = data.Time,
            Matches = data.Matches,
            Revive = data.ReviveCount,
            SoftSpend = data.SoftSpend,
            Boosters = new GameBoostersSaveModel(data.Boosters),
        });
    }

    public static void SaveData(EGameMode gameMode, GameDataSaveModel? saveModel)
    {
        Log.Info("GameDataController -> SaveData");
        var text = JsonEngineExtensions.SafeSerializeObjectLib(saveModel);
        if (text.Length == 0)
            DeleteSave(gameMode);
        else
            PrefsManager.SetString(PrefsDataKey, gameMode.ToString(), text);
    }

    public static void ClearData(EGameMode gameMode)
    {
        Log.Info("GameDataController -> ClearData");
        DeleteSave(gameMode);
    }

    public static void ClearData(FieldController? fieldController)
    {
        if (fieldController is not null)
            ClearData(fieldController.FieldConfig.GameMode);
    }

    /// <summary>Deletes the saves of all modes.</summary>
    public void ClearData()
    {
        foreach (var gameMode in Enum.GetValues<EGameMode>())
            ClearData(gameMode);
    }

    public void SetLoadData(GameDataSaveModel saveModel) => Data.SetLoadData(saveModel);

    /// <summary>In coins; 0 for an item that is not sold this way.</summary>
    public int GetPriceForBooster(EInventoryItem item)
    {
        var (basePrice, step) = item switch
        {
            EInventoryItem.BOOSTER_REVERT => (50, 3),
            EInventoryItem.BOOSTER_SWAP => (225, 10),
            EInventoryItem.BOOSTER_X2 => (250, 25),
            EInventoryItem.BOOSTER_HAMMER => (200, 10),
            _ => (0, 0),
        };
        return basePrice + (step * Math.Clamp(Data.MaxNumPowMerged - MinPowForReward, 0, MaxPriceSteps));
    }

    /// <summary>The reward for reaching a new power on the number grid.</summary>
    public int GemsRewardForNewCell(int numPow) => (3 * numPow) + 23;

    public void Dispose()
    {
        if (ApplicationController.HasInstance)
            ApplicationController.Instance.onClearData -= ClearData;
    }

    private static void DeleteSave(EGameMode gameMode) => PrefsManager.DeleteKey(PrefsDataKey, gameMode.ToString());

    [Inject]
    private void Initialize(UIFieldController table) => table.onFieldInitialize += _ => Data.ClearData();

    [Inject]
    private void Initialize(ApplicationController application) => application.onClearData += ClearData;
}
