using System.Globalization;
using Newtonsoft.Json;

namespace Tavrel.Screens.LuckyWheel;

/// <summary>The wheel's remote configuration.</summary>
public sealed class LuckyWheelItemsModel
{
    [JsonProperty("items", NullValueHandling = NullValueHandling.Ignore)]
    public List<LuckyWheelItemModel> Items { get; } = [];

    /// <summary>Null for an unreadable text. Entries without an amount are left out.</summary>
    public static LuckyWheelItemsModel? Parse(string? json)
    {
        var model = JsonExtensions.SafeDeserializeObject<LuckyWheelItemsModel>(json);
        model?.Items.RemoveAll(item => item is not { Rewards.Length: > 0 });
        return model;
    }

    public bool HasItem(ELuckyWheelItem type) => Items.Exists(item => item.Type == type);
}

/// <summary>One prize, with its weight in the draw and the amounts that it steps through as it is won again.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LuckyWheelItemModel
{
    private int _currentCountId;
    private int[]? _counts;

    [JsonProperty("type")]
    public ELuckyWheelItem Type { get; init; }

    [JsonProperty("probability")]
    public int Probability { get; init; }

    [JsonProperty("rewards")]
    public string[] Rewards { get; init; } = [];

    /// <summary>The amount of the current step; 0 if its text is not a number.</summary>
    public int Count => (_counts ??= Array.ConvertAll(Rewards, ParseCount))[_currentCountId];

    public string Reward => Rewards[_currentCountId];

    public bool CanUpgrade => _currentCountId < Rewards.Length - 1;

    public void Upgrade() => _currentCountId++;

    private static int ParseCount(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : 0;
}
