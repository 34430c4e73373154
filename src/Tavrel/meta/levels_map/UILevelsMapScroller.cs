namespace Tavrel.Screens.LevelsMap;

/// <summary>Lays the locations out in a scroll view, and keeps views alive only for those near the viewport.</summary>
public sealed partial class UILevelsMapScroller(
    ScrollView scrollView,
    Func<UILevelsMapCellItem> baseLevelsMapItem,
    Func<UILevelCellItem> baseLevelPointItem,
    Node itemsDisabledPanel,
    UILevelsMapScroller.Metrics metrics,
    UILevelsMapScroller.Overlays overlays) : Component
{
    public const int PointsPerRow = 5;

    private readonly ScrollView _scrollView = scrollView;
    private readonly Node _cellsContent = scrollView.Content;
    private readonly Func<UILevelsMapCellItem> _baseLevelsMapItem = baseLevelsMapItem;
    private readonly Func<UILevelCellItem> _baseLevelPointItem = baseLevelPointItem;
    private readonly Node _itemsDisabledPanel = itemsDisabledPanel;
    private readonly float _visibleSpace = metrics.VisibleSpace;
    private readonly float _scrollPadding = metrics.Padding;
    private readonly float _locationsPointItemSize = metrics.LocationHeader;
    private readonly float _locationPointsSpace = metrics.LocationGap;
    private readonly float _levelPointItemSize = metrics.PointRow;
    private readonly float _levelPointsSpace = metrics.PointGap;
    private readonly Dictionary<LevelsMapItemData, UILevelsMapCellItem> _uiItems = [];

    /// <summary>Views that have left the viewport, the longest gone first.</summary>
    private readonly OrderedDictionary<LevelsMapItemData, UILevelsMapCellItem> _disabledItems = [];

    private LevelsMapItemData[] _items = [];

    public LevelsMapScrollContext Context => field ??= CreateScrollContext();

    public void UpdateData(LevelsMapItemData[] items)
    {
        // A view must give its points back before the pools forget who holds what.
        foreach (var view in Context.LevelsItemPoolManager.UsedItems)
            view.SetActive(false);
        Context.LevelsItemPoolManager.ClearUsedObjects();
        Context.LevelPointsPoolManager.ClearUsedObjects();
        _uiItems.Clear();
        _disabledItems.Clear();

        _items = items;
        UpdateItemData();
        _currentLevelItemPosition = null;
        HideCurrentItemButton(animated: false, force: true);
        FadeOut(animated: false);
    }

    /// <summary>How far below the top of the map a level's row ends; null for a level that is not there.</summary>
    /// <param name="levelIndex">From 0.</param>
    /// <param name="checkHidden">Also look among the locations that have no view.</param>
    public float? GetPositionByLevel(int levelIndex, bool checkHidden)
    {
        var location = Array.Find(_items, item => item.ContainsLevel(levelIndex));
        if (location is null || !(checkHidden || _uiItems.ContainsKey(location)))
            return null;

        return HeightWith(location.LevelItems.IndexOf(levelIndex) + 1) - location.StartPosition;
    }

    protected override void OnCreated()
    {
        _scrollView.ValueChanged += _ => OnScrollValueChanged();
        _currentItemButton.Clicked += OnCurrentItemClick;
    }

    private LevelsMapScrollContext CreateScrollContext() => new()
    {
        ViewPort = _scrollView.Node,
        LevelsItemPoolManager = new(_baseLevelsMapItem, _itemsDisabledPanel),
        LevelPointsPoolManager = new(_baseLevelPointItem, _itemsDisabledPanel),
    };

    /// <summary>The height of a location's header and the rows that hold this many points.</summary>
    private float HeightWith(int points)
    {
        var rows = (points + PointsPerRow - 1) / PointsPerRow;
        return _locationsPointItemSize + (rows * _levelPointItemSize) + ((rows - 1) * _levelPointsSpace);
    }

    private void UpdateItemData()
    {
        var y = -_scrollPadding;
        foreach (var item in _items)
        {
            (item.StartPosition, item.ItemSize) = (y, HeightWith(item.PointsCount));
            y -= item.ItemSize + _locationPointsSpace;
        }

        _cellsContent.SizeDelta = _cellsContent.SizeDelta with { Y = _scrollPadding - y - _locationPointsSpace };
    }

    private void OnScrollValueChanged()
    {
        var position = _cellsContent.AnchoredPosition.Y;
        var (top, bottom) = (_visibleSpace - position, -position - Context.ViewPortSize.Y - _visibleSpace);
        CheckDisabledItems(top, bottom);
        CheckEnabledItems(top, bottom);
        CheckVisibleCurrentLevelItem(position);
    }

    private static bool ReachesInto(LevelsMapItemData item, float top, float bottom) =>
        bottom < item.StartPosition && item.EndPosition < top;

    private void CheckDisabledItems(float top, float bottom)
    {
        foreach (var item in _items)
        {
            if (ReachesInto(item, top, bottom) || !_uiItems.Remove(item, out var view))
                continue;

            view.SetVisible(false);
            view.BreakData(disableObjects: false, resetParent: false);
            _disabledItems.Add(item, view);
        }
    }

    private void CheckEnabledItems(float top, float bottom)
    {
        foreach (var item in _items)
        {
            if (ReachesInto(item, top, bottom) && !_uiItems.ContainsKey(item))
                CreateItem(item);
        }
    }

    private void CreateItem(LevelsMapItemData item)
    {
        // The view that left last is spared, in case the player turns back.
        if (!_disabledItems.Remove(item, out var view) && _disabledItems.Count >= 2)
            _disabledItems.Remove(_disabledItems.GetAt(0).Key, out view);

        view ??= Context.LevelsItemPoolManager.GetObject(_cellsContent, enable: false);
        _uiItems.Add(item, view);
        view.SetItemPosition(item);
        view.SetActive(true);
        view.SetData(item, Context);
        view.SetVisible(true);
    }

    /// <summary>The map's heights, in reference units. <c>VisibleSpace</c> is how far beyond the viewport views stay alive.</summary>
    public sealed record Metrics(
        float VisibleSpace, float Padding, float LocationHeader, float LocationGap, float PointRow, float PointGap);
}
