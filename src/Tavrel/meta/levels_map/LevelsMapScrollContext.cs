/*
 * Carries the current level, the pools and the clicks between the map and its cells. Setting the
 * current level repaints nothing by itself; points compare against it when their content is
 * updated.
 */
namespace Tavrel.Screens.LevelsMap;

/// <summary>What the map shares with its locations and points.</summary>
public sealed class LevelsMapScrollContext : ScrollContext
{
    public event Action<LevelItemData?>? onLevelItemClick;

    /// <summary>From 0.</summary>
    public int CurrentLevelItem { get; set; }

    public required Node ViewPort { get; init; }

    /// <summary>
    /// Read from the node on each call, so it follows a resize.
    /// </summary>
    public Vector2 ViewPortSize => ViewPort.Size;

    public required PoolManager<UILevelsMapCellItem> LevelsItemPoolManager { get; init; }

    public required PoolManager<UILevelCellItem> LevelPointsPoolManager { get; init; }

    public void OnLevelItemClick(LevelItemData? level) => onLevelItemClick?.Invoke(level);
}
