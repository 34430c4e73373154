namespace Tavrel.Screens.Leaderboard;

/// <summary>Tells the cells of a list which row is the player's own, and learns from them which cell shows it.</summary>
public sealed class LeaderboardScrollContext : ScrollContext
{
    private UILeaderboardCellItem? _mainCellItem;

    /// <summary>Raised on every assignment of <see cref="MainCellItem"/>, equal or not.</summary>
    public event Action<UILeaderboardCellItem?>? onChangeMainCellItem;

    public string? MainPlayFabId { get; set; }

    public UILeaderboardCellItem? MainCellItem
    {
        get => _mainCellItem;
        set
        {
            _mainCellItem = value;
            onChangeMainCellItem?.Invoke(value);
        }
    }

    /// <summary>Replaces all subscribers.</summary>
    public void OnChangeMainCellItem(Action<UILeaderboardCellItem?>? callback) => onChangeMainCellItem = callback;
}
