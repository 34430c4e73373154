/*
 * Defines the JSON record that GameDataController writes and reads for a mode. Its keys must stay
 * as they are, or stored values load as defaults.
 */
using Newtonsoft.Json;

namespace Tavrel.Numbers;

/// <summary>A saved game. Its shape is the number grid's, and has no place for cards.</summary>
public sealed class GameDataSaveModel : BaseSaveModel
{
    [JsonProperty("gm")]
    public EGameMode GameMode { get; init; }

    [JsonProperty("fm")]
    public EFieldMode FieldMode { get; init; }

    /// <summary>
    /// Null or empty makes GameDataController.Validate reject the record.
    /// </summary>
    [JsonProperty("cs")]
    public GameSaveCellModel[]? Cells { get; init; }

    [JsonProperty("rn")]
    public ResultNumberCellData? ResultNumber { get; init; }

    [JsonProperty("score")]
    public int Score { get; init; }

    [JsonProperty("time")]
    public float Time { get; init; }

    [JsonProperty("matches")]
    public int Matches { get; init; }

    [JsonProperty("rev")]
    public int Revive { get; init; }

    [JsonProperty("sspend")]
    public int SoftSpend { get; init; }

    /// <summary>
    /// Ignoring null keeps the empty default, so GameData.SetBoosters gets an object even from JSON
    /// where the key is null or missing.
    /// </summary>
    [JsonProperty("boosters", NullValueHandling = NullValueHandling.Ignore)]
    public GameBoostersSaveModel Boosters { get; init; } = new();
}
