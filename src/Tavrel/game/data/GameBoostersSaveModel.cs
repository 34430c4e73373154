/*
 * Carries the use counts of four boosters into and out of a saved game's JSON. The dictionary
 * constructor fills it for saving, and GameData.SetBoosters reads it on loading, so both must
 * cover the same boosters or a count is lost.
 */
using Newtonsoft.Json;
using Tavrel.Player;

namespace Tavrel.Numbers;

/// <summary>How often each booster was used in a saved game.</summary>
public sealed class GameBoostersSaveModel() : BaseSaveModel
{
    /// <summary>
    /// A booster absent from the dictionary counts as 0.
    /// </summary>
    public GameBoostersSaveModel(IReadOnlyDictionary<EInventoryItem, int> uses)
        : this()
    {
        BoosterRevertUsed = uses.GetValueOrDefault(EInventoryItem.BOOSTER_REVERT);
        BoosterHammerUsed = uses.GetValueOrDefault(EInventoryItem.BOOSTER_HAMMER);
        BoosterX2Used = uses.GetValueOrDefault(EInventoryItem.BOOSTER_X2);
        BoosterSwapUsed = uses.GetValueOrDefault(EInventoryItem.BOOSTER_SWAP);
    }

    [JsonProperty("revert_used")]
    public int BoosterRevertUsed { get; init; }

    [JsonProperty("hammer_used")]
    public int BoosterHammerUsed { get; init; }

    [JsonProperty("x2_used")]
    public int BoosterX2Used { get; init; }

    [JsonProperty("swap_used")]
    public int BoosterSwapUsed { get; init; }
}
