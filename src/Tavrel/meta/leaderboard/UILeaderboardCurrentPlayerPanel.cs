using Tavrel.Backend;

namespace Tavrel.Screens.Leaderboard;

/// <summary>A copy of the player's own row. It lies over that row while it is in view, and waits at the edge that it left by.</summary>
/// <param name="cellItem">The copy.</param>
/// <param name="limitFactor">How far the panel's centre stays from the list's edges, in heights of the panel.</param>
public sealed class UILeaderboardCurrentPlayerPanel(UILeaderboardCellItem cellItem, float limitFactor) : Component
{
    private readonly UILeaderboardCellItem _cellItem = cellItem;
    private readonly float _limitFactor = limitFactor;
    private (float Lower, float Upper) _limits;
    private UILeaderboardCellItem? _mainCellItem;
    private int _mainCellItemPosition;
    private float _scrollPosition;

    public void Initialize(UILeaderboardScrollView scrollView)
    {
        scrollView.onChangeMainCellItem -= OnChangeMainCellItem;
        scrollView.onChangeMainCellItem += OnChangeMainCellItem;
        scrollView.onPositionChanged -= OnPositionChanged;
        scrollView.onPositionChanged += OnPositionChanged;

        var half = (scrollView.ViewportSize / 2) - (Node.Size.Y * _limitFactor);
        (_limits, _mainCellItemPosition) = ((-half, half), int.MaxValue);
        SyncPositions();
    }

    public void UpdateContent(LeaderboardItemData row)
    {
        _cellItem.UpdateContent(row);

        // The list may have been reloaded far below the own row, which no cell would then report.
        _mainCellItemPosition = row.Position;
        SyncPositions();
    }

    public void SetVisible(bool visible) => _cellItem.SetVisible(visible);

    private void OnChangeMainCellItem(UILeaderboardCellItem? cell)
    {
        _mainCellItem = cell;
        _mainCellItemPosition = cell?.ItemData?.Position ?? _mainCellItemPosition;
        SyncPositions();
    }

    private void OnPositionChanged(float position)
    {
        _scrollPosition = position;
        SyncPositions();
    }

    private void SyncPositions()
    {
        var edge = _scrollPosition <= _mainCellItemPosition ? _limits.Lower : _limits.Upper;
        Node.AnchoredPosition = new Vector2(0, Math.Clamp(_mainCellItem?.Node.AnchoredPosition.Y ?? edge, _limits.Lower, _limits.Upper));
    }
}
