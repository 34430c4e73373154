using System.Globalization;
using Tavrel.Player;

namespace Tavrel.Screens.Leaderboard;

public static class LeaderboardReward
{
    /// <summary>A reward text is a JSON object from item to count, or a plain number of coins. Anything else is no coins.</summary>
    public static Dictionary<EInventoryItem, int> Parse(string text)
    {
        var items = text.AsSpan().TrimStart().StartsWith('{')
            ? JsonExtensions.SafeDeserializeObject<Dictionary<EInventoryItem, int>>(text, ignoreErrors: true)
            : null;
        return items is { Count: > 0 }
            ? items
            : new() { [EInventoryItem.COINS] = int.TryParse(text, CultureInfo.InvariantCulture, out var coins) ? coins : 0 };
    }
}
