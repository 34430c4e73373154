namespace Tavrel.Screens.LevelsMap;

/// <param name="LevelNumber">From 0.</param>
public sealed record LevelItemData(int LevelNumber);

/// <summary>The levels of one location.</summary>
public sealed record LevelItemsData(int LevelsId, LevelItemData[] LevelItems)
{
    public LevelItemData? GetLevelItem(int index) => LevelItems.ElementAtOrDefault(index);

    /// <summary>A level's place in the location, or -1.</summary>
    public int IndexOf(int levelNumber) => Array.FindIndex(LevelItems, level => level.LevelNumber == levelNumber);

    public bool ContainsLevel(int levelNumber) => IndexOf(levelNumber) >= 0;

    public bool ContainsLevel(LevelItemData level) => ContainsLevel(level.LevelNumber);
}

/// <summary>A location and its place on the map. Positions run from 0 at the top into the negative.</summary>
public sealed class LevelsMapItemData(int itemIndex, LevelItemsData levelItems)
{
    public int ItemIndex { get; } = itemIndex;

    public LevelItemsData LevelItems { get; } = levelItems;

    public float ItemSize { get; set; }

    public float StartPosition { get; set; }

    public float EndPosition => StartPosition - ItemSize;

    public int PointsCount => LevelItems.LevelItems.Length;

    public LevelItemData? GetLevelItem(int index) => LevelItems.GetLevelItem(index);

    public bool ContainsLevel(int levelNumber) => LevelItems.ContainsLevel(levelNumber);
}
