/*
 * Draws one level by comparing its number with the context's current level. The context must be
 * set before the content, or the level is drawn as lying ahead. The click handler is attached once
 * and reads ItemData when tapped, so a reused cell reports its latest level.
 */
namespace Tavrel.Screens.LevelsMap;

/// <summary>A level's stone, and the road from it to the next one in its row.</summary>
public sealed class UILevelCellItem(Button button, Image stoneImage, Node road, Image progressImage, Label levelText)
    : RecyclingCell<LevelItemData?, LevelsMapScrollContext>
{
    private readonly Label _levelText = levelText;
    private readonly Image _stoneImage = stoneImage;
    private readonly Node _road = road;
    private readonly Image _progressImage = progressImage;
    private readonly Color _activeColor = Theme.SoftInk;
    private readonly Color _completedColor = Color.White;
    private readonly Color _currentColor = Theme.Ink;
    private readonly Button _button = button;

    public LevelItemData? ItemData { get; private set; }

    /// <summary>
    /// With current level 5, level 4 gets the completed stone and a full road, level 5 a
    /// half-filled road, and level 6 an empty one.
    /// </summary>
    public override void UpdateContent(LevelItemData? item)
    {
        // Stored before the null check, so that an emptied cell does not keep its former level.
        ItemData = item;
        SetVisible(item is not null);
        if (item is null)
            return;

        (_stoneImage.Sprite, _progressImage.FillAmount, _levelText.Color) = (item.LevelNumber - Context?.CurrentLevelItem) switch
        {
            < 0 => (LevelsMapArt.CompletedStone, 1, _completedColor),
            0 => (LevelsMapArt.CurrentStone, 0.5f, _currentColor),
            _ => (LevelsMapArt.AheadStone, 0, _activeColor),
        };
        _levelText.Text = (item.LevelNumber + 1).ToText();
    }

    public void SetLastInRow(bool isLast) => _road.SetActive(!isLast);

    protected override void OnCreated() => _button.Clicked += () => Context?.OnLevelItemClick(ItemData);
}
