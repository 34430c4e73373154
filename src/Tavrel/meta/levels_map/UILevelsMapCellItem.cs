/*
 * Shows one location with points borrowed from the context's pool. SetData returns the old points
 * and takes new ones, and SetActive(false) returns them as well. SetVisible only switches the
 * canvas, so a location out of view can stay active and keep its points.
 */
namespace Tavrel.Screens.LevelsMap;

/// <summary>The view of a location: its banner, and a pooled point for each of its levels.</summary>
public sealed class UILevelsMapCellItem(Canvas canvas, Node locationObject, Image banner, LocalizedText locationNameText, Grid pointsGrid)
    : Component
{
    private readonly Canvas _canvas = canvas;
    private readonly Node _locationObject = locationObject;
    private readonly Image _banner = banner;
    private readonly LocalizedText _locationNameParamsManager = locationNameText;
    private readonly Node _createdPointsRoot = pointsGrid.Node;
    private readonly Grid _pointsGrid = pointsGrid;
    private readonly List<UILevelCellItem> _createdLevelPointItems = [];

    public LevelsMapScrollContext? Context { get; private set; }

    public bool IsVisible => _canvas.Enabled;

    public bool IsActive => Node.IsActive;

    /// <summary>
    /// Anchored to both top corners, the node is as wide as its parent with a width of 0. Start
    /// positions are 0 or negative, so later locations lie lower.
    /// </summary>
    public void SetItemPosition(LevelsMapItemData item)
    {
        (Node.AnchorMin, Node.AnchorMax, Node.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.TopLeft);
        Node.At(0, item.StartPosition).Sized(0, item.ItemSize);
    }

    public void SetData(LevelsMapItemData item, LevelsMapScrollContext context)
    {
        // Must come before the new context is stored, since the points go back to the pool of the
        // old one. They stay enabled and in place for quick reuse below; DisableCreatedObjects
        // then deals with those left over.
        BreakData(disableObjects: false, resetParent: false);
        Context = context;
        // The first location has none before it, so its trail is off.
        _locationObject.SetActive(item.ItemIndex > 0);
        _locationNameParamsManager.SetParameter("VALUE", item.ItemIndex + 1);
        _banner.Sprite = LevelsMapArt.Landscape(item.ItemIndex);

        foreach (var level in item.LevelItems.LevelItems)
        {
            var point = context.LevelPointsPoolManager.GetObject(_createdPointsRoot);
            point.SetContext(context);
            point.UpdateContent(level);
            _createdLevelPointItems.Add(point);
            // The point is already in the list, so the count is its number from 1, and a remainder
            // of 0 marks the end of a full row.
            point.SetLastInRow(_createdLevelPointItems.Count % UILevelsMapScroller.PointsPerRow == 0);
        }

        context.LevelPointsPoolManager.DisableCreatedObjects();
    }

    public void SetVisible(bool visible)
    {
        _canvas.Enabled = visible;
        if (visible)
            _pointsGrid.Arrange();
    }

    public void SetActive(bool active)
    {
        // Checked before the node changes, because IsActive reads the node. Points are returned
        // only on the step from active to inactive.
        if (IsActive && !active)
            BreakData(disableObjects: true, resetParent: true);
        Node.SetActive(active);
    }

    /// <summary>Gives the points back to their pool.</summary>
    public void BreakData(bool disableObjects, bool resetParent)
    {
        foreach (var point in _createdLevelPointItems)
            Context?.LevelPointsPoolManager.EnqueueCreatedObject(point, disableObjects, resetParent);
        _createdLevelPointItems.Clear();
    }
}
