using System.Globalization;
using Tavrel.Player;

namespace Tavrel.Screens.Leaderboard;

public static class LeaderboardReward
{
    /// <summary>A reward text is a JSON object from item to count, or a plain number of coins. Anything else is no coins.</summary>
    public static Dictionary<EInventoryItem, int> Parse(string text)
    {
        var items = text.AsSpan().TrimStart().StartsWith('{') ? ReadItems(text) : [];
        return items.Count > 0
            ? items
            : new() { [EInventoryItem.COINS] = int.TryParse(text, CultureInfo.InvariantCulture, out var coins) ? coins : 0 };
    }

    /// <summary>An item is named exactly; a key that names none is passed over.</summary>
    private static Dictionary<EInventoryItem, int> ReadItems(string text)
    {
        Dictionary<EInventoryItem, int> items = [];
        foreach (var (name, count) in JsonExtensions.SafeDeserializeObject<Dictionary<string, int>>(text, ignoreErrors: true) ?? [])
        {
            if (EnumText.TryParse<EInventoryItem>(name, out var item))
                items[item] = count;
        }

        return items;
    }
}
