/*
 * Keeps a badge in step with the achievements controller, and opens the achievements popup on a
 * tap. It listens only while active: each activation subscribes and then reads the current count,
 * and deactivation unsubscribes.
 */
using Tavrel.Achievements;
using Tavrel.Screens.Achievements;
using static Tavrel.Screens.Achievements.UIAchievementsScreen;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The achievements button, with a badge that counts the completed ones the player has not seen yet.</summary>
public sealed class UIGameAchievementsPanel(Button button, Node notificationPanel, Label notificationValueText) : Component
{
    private readonly Button _button = button;
    private readonly Node _notificationPanel = notificationPanel;
    private readonly Label _notificationValueText = notificationValueText;

    protected override void OnCreated() => _button.OnTap(OpenAchievements);

    protected override void OnActivated()
    {
        AchievementsController.Instance.onAchievementsNotification += ShowNotifications;
        // The event does not repeat what happened while the panel was off, so the count is read
        // afresh here.
        ShowNotifications(AchievementsController.Instance.Notifications);
    }

    protected override void OnDeactivated()
    {
        // When the controller has gone first, there is nothing left to unsubscribe from.
        if (AchievementsController.HasInstance)
            AchievementsController.Instance.onAchievementsNotification -= ShowNotifications;
    }

    private static void OpenAchievements()
    {
        // The pattern also fails when the game controller, its field or the configuration is null.
        // So only a running classic game offers both pages, opening on the levels; anything else
        // offers achievements alone.
        if (UIGameController.InstanceOrNull is { IsGame: true, FieldController.FieldConfig.GameMode: EGameMode.CLASSIC })
            UIAchievementsScreen.Instance.Show(EPage.ACHIEVEMENTS | EPage.LEVELS, firstPage: EPage.LEVELS);
        else
            UIAchievementsScreen.Instance.Show(EPage.ACHIEVEMENTS, firstPage: EPage.ACHIEVEMENTS);
    }

    private void ShowNotifications(int count)
    {
        // A count of 0 hides the badge, though its text is still updated.
        _notificationPanel.SetActive(count > 0);
        _notificationValueText.Text = count.ToText();
    }
}
