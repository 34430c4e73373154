using Tavrel.Ads;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The delete zone, which discards a card for a rewarded video.</summary>
public sealed class UIDeleteteCardBooster(CanvasGroup canvasGroup, Node videoBadge, ParticleSystem scraps) : UIBaseBooster(canvasGroup)
{
    public static UIDeleteteCardBooster Instance => UIFieldController.Instance.DeleteZone;

    /// <param name="onComplete">Told, at once or after the video, whether the card may go.</param>
    public void TryDeleteCard(Action<bool> onComplete)
    {
        if (UIGameTutorScreen.Loaded is { WaitDelete: true })
            onComplete(true);
        else if (!AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_delete_card, result => onComplete(result.IsCompleted())))
            onComplete(false);
    }

    public override void OnUse()
    {
        base.OnUse();
        scraps.Play();
    }

    public override void ShowAsFree(bool free) => videoBadge.SetActive(!free);
}
