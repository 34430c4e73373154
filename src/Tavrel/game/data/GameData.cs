/*
 * Keeps the counters of one game in memory and announces score changes. Every change of Score runs
 * through SetScore, which stores the value before it raises onChangeScore, so handlers can read
 * the new score. GameDataController copies the counters into a save, restores them through
 * SetLoadData and resets them through ClearData when a field is initialized.
 */
using Tavrel.Player;

namespace Tavrel.Numbers;

/// <summary>The counters of the running game. They stay as they are from its end until the next deal.</summary>
public sealed class GameData
{
    private readonly Dictionary<EInventoryItem, int> _boosters = [];

    public delegate void ScoreHandler(int value, bool update, bool animated);

    /// <summary>Raised with the new score.</summary>
    public event ScoreHandler? onChangeScore;

    /// <summary>Raised with the points added, once the score holds them.</summary>
    public event ScoreHandler? onAddScore;

    public int Score { get; private set; }

    /// <summary>Seconds played.</summary>
    public float Time { get; private set; }

    public int Matches { get; private set; }

    public int ReviveCount { get; private set; }

    /// <summary>The highest power merged on the number grid.</summary>
    public int MaxNumPowMerged { get; set; }

    public int WheelsSpins { get; set; }

    /// <summary>Coins spent.</summary>
    public int SoftSpend { get; private set; }

    /// <summary>
    /// Loading, clearing and a click of the hammer on a cell each set this to false.
    /// </summary>
    public ReactiveProperty<bool> CanRevertMove { get; } = new();

    /// <summary>How often each booster has been used.</summary>
    public IReadOnlyDictionary<EInventoryItem, int> Boosters => _boosters;

    public void SetScore(int value, bool update = true, bool animated = true)
    {
        Score = value;
        onChangeScore?.Invoke(value, update, animated);
    }

    /// <summary>
    /// Raises onChangeScore with the total first and onAddScore with the gain after it: from 40,
    /// adding 5 sends 45 and then 5. Loading and clearing call SetScore instead, so they are not
    /// reported as points gained.
    /// </summary>
    public void AddScore(int value, bool update = true, bool animated = true)
    {
        SetScore(Score + value, update, animated);
        onAddScore?.Invoke(value, update, animated);
        AppEventsController.LogAction(EAppEvent.PLAYER_DATA_SCORE_ADD, value);
    }

    public void SetTime(float value) => Time = value;

    public void AddTime(float value) => Time += value;

    public void SetMatches(int value) => Matches = value;

    public void AddMatches(int value) => Matches += value;

    public void SetReviveCount(int value) => ReviveCount = value;

    public void IncReviveCount() => ReviveCount++;

    public void SetSoftSpend(int value) => SoftSpend = value;

    public void AddSoftSpend(int value) => SoftSpend += value;

    /// <summary>
    /// A booster that was never used has no entry and reads as 0, so IncBoosterUse needs no setup.
    /// </summary>
    public int GetBoosterUse(EInventoryItem item) => _boosters.GetValueOrDefault(item);

    public void SetBoosterUse(EInventoryItem item, int value) => _boosters[item] = value;

    public void IncBoosterUse(EInventoryItem item, int value = 1) => SetBoosterUse(item, GetBoosterUse(item) + value);

    public void ClearBoosters() => _boosters.Clear();

    /// <summary>
    /// Overwrites these four counts only; entries of other items stay until ClearBoosters.
    /// </summary>
    public void SetBoosters(GameBoostersSaveModel boosters)
    {
        SetBoosterUse(EInventoryItem.BOOSTER_SWAP, boosters.BoosterSwapUsed);
        SetBoosterUse(EInventoryItem.BOOSTER_X2, boosters.BoosterX2Used);
        SetBoosterUse(EInventoryItem.BOOSTER_REVERT, boosters.BoosterRevertUsed);
        SetBoosterUse(EInventoryItem.BOOSTER_HAMMER, boosters.BoosterHammerUsed);
    }

    /// <summary>
    /// The score goes first, so handlers of onChangeScore still see the previous time, matches and
    /// boosters.
    /// </summary>
    public void SetLoadData(GameDataSaveModel saveModel)
    {
        SetScore(saveModel.Score, animated: false);
        (Time, Matches, ReviveCount, SoftSpend) = (saveModel.Time, saveModel.Matches, saveModel.Revive, saveModel.SoftSpend);
        SetBoosters(saveModel.Boosters);
        CanRevertMove.Value = false;
    }

    public void ClearData()
    {
        SetScore(0, animated: false);
        (Time, Matches, ReviveCount, SoftSpend) = (0, 0, 0, 0);
        ClearBoosters();
        CanRevertMove.Value = false;
    }
}
