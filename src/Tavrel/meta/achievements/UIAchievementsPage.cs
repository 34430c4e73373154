using Tavrel.Achievements;

namespace Tavrel.Screens.Achievements;

/// <summary>The list of achievements, filled anew each time its tab is offered.</summary>
public sealed class UIAchievementsPage(
    Canvas canvas, Func<UIAchievementItem> baseAchievementItem, ScrollView scrollRect, UIAchievementInfoScreen infoScreen)
    : TabPanelPage(canvas)
{
    private readonly ScrollView _scrollRect = scrollRect;
    private readonly UIAchievementInfoScreen _infoScreen = infoScreen;
    private readonly PoolManager<UIAchievementItem> _itemsPoolManager = new(baseAchievementItem, scrollRect.Content);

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
        _itemsPoolManager.ClearUsedObjects(disable: false, resetParents: false);
        foreach (var item in items)
        {
            var row = _itemsPoolManager.GetObject();
            row.SetAchievement(item);
            row.OnButtonClick(OnButtonClick);
        }

        _itemsPoolManager.DisableCreatedObjects();
    }

    private void OnButtonClick(UIAchievementItem row)
    {
        if (row.AchievementItem is { } item)
            _infoScreen.Show(item);
    }
}
