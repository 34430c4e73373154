using Tavrel.Backend;
using Tavrel.Player;

namespace Tavrel.Screens.Leaderboard;

/// <summary>A preview of a reward: its coins, and the icons of its other items with the count of the last of them.</summary>
public sealed class UILeaderboardRewardsItems(
    Node coinsPanel,
    Label coinsText,
    Node itemsPanel,
    UILeaderboardRewardsItems.ItemsDictionary items,
    Label boosterCount) : Component
{
    private readonly Node _coinsPanel = coinsPanel;
    private readonly Label _coinsText = coinsText;
    private readonly Node _itemsPanel = itemsPanel;
    private readonly ItemsDictionary _items = items;
    private readonly Label _boosterCount = boosterCount;

    public void SetPosition(int position, int score) => SetRewards(PlayFabController.Instance.GetLeaderboardReward(position, score));

    /// <summary>Without a reward text the preview is hidden.</summary>
    public void SetRewards(string? reward)
    {
        SetStatus(!string.IsNullOrEmpty(reward));
        if (!string.IsNullOrEmpty(reward))
            SetRewards(LeaderboardReward.Parse(reward));
    }

    private void SetStatus(bool state) => Node.SetActive(state);

    private void SetRewards(Dictionary<EInventoryItem, int> counts)
    {
        foreach (var (item, icon) in _items)
            icon.SetActive(counts.GetValueOrDefault(item) > 0);

        var itemCount = counts.LastOrDefault(entry => entry.Key != EInventoryItem.COINS && entry.Value > 0).Value;
        _boosterCount.Text = $"x{itemCount.ToText()}";
        _itemsPanel.SetActive(itemCount > 0);
        SetCoins(counts.GetValueOrDefault(EInventoryItem.COINS));
    }

    private void SetCoins(int value)
    {
        _coinsText.Text = value.ToText();
        _coinsPanel.SetActive(value > 0);
    }

    /// <summary>The icon of each item that a reward may hold.</summary>
    public sealed class ItemsDictionary : Dictionary<EInventoryItem, Node>;
}
