/*
 * Fills the scroll view with one pooled row for each known achievement and opens the info popup
 * for the row that is clicked. Each activation reads the controller's list again, so progress made
 * in the meantime appears, and scrolls back to the start.
 */
using Tavrel.Achievements;

namespace Tavrel.Screens.Achievements;

/// <summary>The list of achievements, filled anew each time its tab is offered.</summary>
public sealed class UIAchievementsPage(
    Canvas canvas, Func<UIAchievementItem> baseAchievementItem, ScrollView scrollRect, UIAchievementInfoScreen infoScreen)
    : TabPanelPage(canvas)
{
    private readonly Func<UIAchievementItem> _baseAchievementItem = baseAchievementItem;
    private readonly ScrollView _scrollRect = scrollRect;
    private readonly UIAchievementInfoScreen _infoScreen = infoScreen;
    private PoolManager<UIAchievementItem>? _itemsPoolManager;

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (!active)
            return;

        InitializeItems(AchievementsController.Instance.GetAchievements());
        _scrollRect.Content.AnchoredPosition = Vector2.Zero;
    }

    private void InitializeItems(IReadOnlyList<AchievementItem> items)
    {
        var pool = CheckPoolManager();
        // Rows go back to the pool still enabled, because most are taken again at once.
        // DisableCreatedObjects must therefore follow the loop, to hide those left over from a
        // longer list.
        pool.ClearUsedObjects(disable: false, resetParents: false);
        // A record of an id that this build does not know has neither a name nor a medal to show.
        foreach (var item in items.Where(item => Enum.IsDefined(item.AchievementId)))
        {
            var row = pool.GetObject();
            row.SetAchievement(item);
            // This replaces the callback instead of adding one, so a reused row still opens the
            // popup once per click.
            row.OnButtonClick(OnButtonClick);
        }

        pool.DisableCreatedObjects();
    }

    /// <summary>
    /// The pool is made on first use and kept, so later fills reuse its rows.
    /// </summary>
    private PoolManager<UIAchievementItem> CheckPoolManager() =>
        _itemsPoolManager ??= new PoolManager<UIAchievementItem>(_baseAchievementItem, _scrollRect.Content);

    private void OnButtonClick(UIAchievementItem row)
    {
        if (row.AchievementItem is { } item)
            _infoScreen.Show(item);
    }
}
