/*
 * Fills the large view from one record and then shows the popup. The values are read at the call,
 * so later progress appears only when Show is called with the record again.
 */
using Tavrel.Achievements;

namespace Tavrel.Screens.Achievements;

/// <summary>One achievement in large, with what it asks for.</summary>
public sealed class UIAchievementInfoScreen(PopupFrame frame, UIAchievementItem achievementItem, LocalizedText messageText)
    : IPopupScreen(frame)
{
    private readonly UIAchievementItem _achievementItem = achievementItem;
    private readonly LocalizedText _messageText = messageText;

    protected override ScreenNotices Notices => ScreenNotices.Screen;

    public void Show(AchievementItem item, bool animated = true, bool force = false)
    {
        _achievementItem.SetAchievement(item);
        _messageText.Term = item.AchievementId.DescriptionTerm;
        // The colour is read back from the title, so SetAchievement must have run for this record
        // first.
        _messageText.Label.Color = _achievementItem.TitleColor;
        Show(animated, force);
    }
}
