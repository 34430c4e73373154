/*
 * Puts one achievement record on screen, either as a list row with a button or as the large view
 * without one. SetAchievement copies the record's state into the images and labels, so later
 * progress needs another call. A click goes from the button through the private OnButtonClick to
 * the callback, which can read the record from AchievementItem.
 */
using Tavrel.Achievements;

namespace Tavrel.Screens.Achievements;

/// <summary>Shows one achievement's medal, title and progress.</summary>
public sealed class UIAchievementItem(
    Image iconImage, LocalizedText titleText, Image progressImage, Label progressText, Button? button = null) : Component
{
    private readonly Button? _button = button;
    private readonly Image _progressImage = progressImage;
    private readonly Label _progressText = progressText;
    private readonly Image _iconImage = iconImage;
    private readonly LocalizedText _titleText = titleText;
    private readonly Color _completedColor = Theme.Green.Edge;
    private readonly Color _uncompletedColor = Theme.Ink;

    public event Action<UIAchievementItem>? onButtonClick;

    public AchievementItem? AchievementItem { get; private set; }

    public Color TitleColor => _titleText.Label.Color;

    public void SetAchievement(AchievementItem item)
    {
        AchievementItem = item;
        SetCompleted(item.AchievementId, item.Completed);
        // The cast comes before the division, so 3 of 10 gives 0.3 where integer division would
        // give 0. A target of 0 shows a full bar and no figures.
        SetProgress(item.MaxValue > 0 ? (float)item.CurrentValue / item.MaxValue : 1);
        _titleText.Term = item.AchievementId.TitleTerm;

        // Time is counted in seconds and shown in minutes.
        var isTime = item.AchievementId is EAchievementId.app_time_1h or EAchievementId.game_time_1h;
        // With a target of 3600 and a progress of 150, the unit is 60 and the text reads 2 / 60,
        // as whole division drops the rest. A target below one minute stays in seconds, since it
        // would otherwise read as 0.
        var unit = isTime && item.MaxValue >= TimeSpan.SecondsPerMinute ? TimeSpan.SecondsPerMinute : 1;
        _progressText.Text = item.MaxValue > 0 ? $"{item.CurrentValue / unit} / {item.MaxValue / unit}" : "";
    }

    public void SetCompleted(EAchievementId id, bool completed)
    {
        _titleText.Label.Color = completed ? _completedColor : _uncompletedColor;
        _iconImage.Sprite = AchievementArt.Medal(id, completed);
        _progressImage.Sprite = Art.Pill(completed ? Theme.Green : Theme.Gold);
    }

    public void SetProgress(float progress) => _progressImage.FillAmount = progress;

    /// <summary>Replaces all subscribers.</summary>
    public void OnButtonClick(Action<UIAchievementItem>? callback) => onButtonClick = callback;

    /// <summary>
    /// Without a button nothing is subscribed.
    /// </summary>
    protected override void OnCreated() => _button?.Clicked += OnButtonClick;

    private void OnButtonClick()
    {
        VibrationManager.Play(EVibrationMode.Light);
        onButtonClick?.Invoke(this);
    }
}
