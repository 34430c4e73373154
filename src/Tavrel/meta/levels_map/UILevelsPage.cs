using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.Menu;

namespace Tavrel.Screens.LevelsMap;

/// <summary>The tab with the map of levels, which opens on the level that the player has reached.</summary>
public sealed class UILevelsPage(Canvas canvas, UILevelsMapScroller scrollView) : TabPanelPage(canvas)
{
    private const int PartSizeGrowth = 5;

    private readonly UILevelsMapScroller _scrollView = scrollView;
    private readonly int _levelsCount = 1000;
    private readonly int _partSize = 10;
    private readonly int _maxPartSize = 50;

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (!active)
            return;

        UpdateLevelItems();
        JumpToCurrent();
    }

    /// <summary>Cuts the levels into locations that grow from <paramref name="partSize"/> to the largest size.</summary>
    public IEnumerable<LevelItemsData> GenerateItems(int count, int partSize)
    {
        for (int id = 0, first = 0; first < count; id++)
        {
            var size = Math.Min(count - first, Math.Min(partSize + (id * PartSizeGrowth), _maxPartSize));
            yield return new LevelItemsData(id, [.. Enumerable.Range(first, size).Select(level => new LevelItemData(level))]);
            first += size;
        }
    }

    protected override void OnFirstFrame() => _scrollView.Context.onLevelItemClick += OnLevelCellSelect;

    private static void StartNewGame()
    {
        GameDataController.ClearData(EGameMode.CLASSIC);
        if (UIGameController.Instance.IsGame)
            UIGameController.Instance.StopGame(save: false, close: false, force: true);
        UIMenuController.Instance.StartClassicGame();
    }

    private void UpdateLevelItems() =>
        _scrollView.UpdateData([.. GenerateItems(_levelsCount, _partSize).Select((levels, index) => new LevelsMapItemData(index, levels))]);

    private void JumpToCurrent()
    {
        var level = Math.Min(FieldConfig.GetCurrentLevel(EGameMode.CLASSIC), _levelsCount - 1);
        _scrollView.SetCurrentLevelId(level);
        _scrollView.JumpTo(level, useFade: false);
    }

    private void OnLevelCellSelect(LevelItemData? level)
    {
        // A second tap while the popup closes must not start a second game.
        if (level is null || UIAchievementsScreen.Instance.ScreenState == EScreenState.CLOSING)
            return;

        VibrationManager.Play(EVibrationMode.Light);
        if (level.LevelNumber > _scrollView.Context.CurrentLevelItem)
        {
            UIMessageScreen.Instance.Show(
                ELocalizationItem.MESSAGE_Level_Unavailable_Title, ELocalizationItem.MESSAGE_Level_Unavailable_Message);
            return;
        }

        // A completed level is only a look back: the map closes on the game as it was. The first level never deals anew,
        // and neither does a decided game, whose popup follows the map and then deals the level itself.
        if (level.LevelNumber == _scrollView.Context.CurrentLevelItem && level.LevelNumber != 0 && !UIGameController.Instance.AwaitsEndPopup)
            StartNewGame();
        UIAchievementsScreen.Instance.Hide(force: true);
    }
}
