/*
 * Reads each bundle in two passes: the serializer fills the attributed members, then ReadBundle
 * looks for a member named after each item and adds it as an entry. A token that is no array gives
 * an empty list, and array elements that are no objects are skipped.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrel.Player;

/// <summary>Reads a list of bundles whose entries are written as members named after the items, in any letter case.</summary>
public sealed class RewardsConverter : JsonConverter<List<RewardModel>>
{
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, List<RewardModel>? value, JsonSerializer serializer) =>
        throw new NotImplementedException("Reward bundles are only ever read.");

    public override List<RewardModel> ReadJson(
        JsonReader reader, Type objectType, List<RewardModel>? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        JToken.Load(reader) is JArray array ? [.. array.OfType<JObject>().Select(json => ReadBundle(json, serializer))] : [];

    private static RewardModel ReadBundle(JObject json, JsonSerializer serializer)
    {
        var bundle = json.ToObject<RewardModel>(serializer) ?? new RewardModel();
        foreach (var item in Enum.GetValues<EInventoryItem>())
        {
            // Entries follow the enum's order, not the JSON's. If two names match one item, the
            // first counts.
            var member = json.Properties().FirstOrDefault(it => EnumText.TryParseRewardName(it.Name, out EInventoryItem named) && named == item);
            // A value that cannot be converted to int throws.
            if (member is not null)
                bundle.RewardItems.Add(new RewardItem(item, (int)member.Value));
        }

        return bundle;
    }
}
