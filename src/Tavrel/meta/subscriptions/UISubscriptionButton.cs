/*
 * Connects a clickable plan button to the panel that displays the plan. SetShopInfo stores the
 * plan and passes it to the panel, and a click raises onClick with this component, from which the
 * listener reads the plan. The select variant feeds two panels with the same plan and shows one or
 * the other.
 */
using Tavrel.Shop;

namespace Tavrel.Screens.Subscriptions;

/// <summary>Shows one plan and reports taps on it.</summary>
public class UISubscriptionButton(Button button, UIBaseSubscriptionButtonInfo infoPanel) : Component
{
    protected readonly UIBaseSubscriptionButtonInfo _infoPanel = infoPanel;

    private readonly Button _button = button;

    public event Action<UISubscriptionButton>? onClick;

    public SubscriptionItem? SubscriptionItem { get; private set; }

    public EInAppPurchaseItem ItemId => SubscriptionItem?.ItemId ?? EInAppPurchaseItem.NONE;

    /// <summary>
    /// With override, the callback replaces every earlier listener, including a screen's own.
    /// Otherwise it joins them, and adding it twice calls it twice per tap.
    /// </summary>
    public void OnClick(Action<UISubscriptionButton> callback, bool @override) => onClick = @override ? callback : onClick + callback;

    /// <inheritdoc cref="UIBaseSubscriptionButtonInfo.SetSubscriptionItem"/>
    public virtual void SetShopInfo(SubscriptionItem item, bool canTrial, int? profit)
    {
        SubscriptionItem = item;
        _infoPanel.SetSubscriptionItem(item, canTrial, profit);
    }

    protected override void OnCreated() => _button.Clicked += OnButtonClick;

    private void OnButtonClick() => onClick?.Invoke(this);
}

/// <summary>A plan button with a second face for the time when its plan is not the chosen one.</summary>
public sealed class UISubscriptionSelectButton(
    Button button, UIBaseSubscriptionButtonInfo infoPanel, UISubscriptionButtonInfo inactiveInfoPanel)
    : UISubscriptionButton(button, infoPanel)
{
    private readonly UISubscriptionButtonInfo _inactiveInfoPanel = inactiveInfoPanel;

    public override void SetShopInfo(SubscriptionItem item, bool canTrial, int? profit)
    {
        base.SetShopInfo(item, canTrial, profit);
        // Both faces hold the plan's data, so SetActive can swap them without filling anything.
        _inactiveInfoPanel.SetSubscriptionItem(item, canTrial, profit);
    }

    public void SetActive(bool active, bool animated)
    {
        _infoPanel.SetActive(active, animated);
        _inactiveInfoPanel.SetActive(!active, animated);
    }
}
