/*
 * Adds the waiting state to a booster button, judged by comparing its own booster with the shared
 * ActiveBooster. The static activation events switch the glow, and a tap while waiting goes down
 * the inactive path, which cancels.
 */
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>A button that lights up while its booster waits for a target. A second tap cancels the wait.</summary>
public abstract class UIBaseActivatedBoosterButton(GameButtonParts parts, EInventoryItem itemId) : UIBaseBoosterButton(parts, itemId)
{
    private readonly Image _activeImage = parts.ActiveImage;

    /// <summary>
    /// Without the null test, a button with no booster would count as waiting whenever none is
    /// active, as null equals null.
    /// </summary>
    private bool IsWaiting => _fieldBooster is not null && _fieldBooster == BaseActivatedFieldBooster.ActiveBooster;

    protected override bool IsActivate() => base.IsActivate() && !IsWaiting;

    protected override void OnClickInactiveButton()
    {
        base.OnClickInactiveButton();
        if (IsWaiting)
            BaseActivatedFieldBooster.CancelBostersActivation();
    }

    protected override void SubscribeAppEvents()
    {
        base.SubscribeAppEvents();
        BaseActivatedFieldBooster.OnBoosterActivated += OnBoosterActivated;
        BaseActivatedFieldBooster.OnBoosterDeactivated += OnBoosterDeactivated;
    }

    protected override void UnsubscribeAppEvents()
    {
        base.UnsubscribeAppEvents();
        BaseActivatedFieldBooster.OnBoosterActivated -= OnBoosterActivated;
        BaseActivatedFieldBooster.OnBoosterDeactivated -= OnBoosterDeactivated;
    }

    /// <summary>
    /// Another booster's activation arrives here too, so the item is ignored and IsWaiting decides.
    /// ActiveBooster is already set by then.
    /// </summary>
    private void OnBoosterActivated(EInventoryItem item) => _activeImage.Node.SetActive(IsWaiting);

    /// <summary>
    /// IsWaiting would not do here: the event is raised while ActiveBooster is still set.
    /// </summary>
    private void OnBoosterDeactivated(EInventoryItem item) => _activeImage.Node.SetActive(false);
}
