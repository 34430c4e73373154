/*
 * Fills a plan button's texts from a SubscriptionItem and shows or hides the whole face.
 * SetSubscriptionItem updates price, name or trial, badge and reward counts, skipping optional
 * parts that are null. SetActive is independent of that data: it switches the node at once or
 * fades it through the canvas group, keeping the tween in _sequence so that the next call can stop
 * it.
 */
using Tavrel.Screens.Shop;
using Tavrel.Shop;

namespace Tavrel.Screens.Subscriptions;

/// <summary>The full face of a plan button: name or free trial, price, rewards and a badge. A template may leave parts out.</summary>
/// <remarks>A price text without a term of its own shows each plan's price term. Either way it is given the parameter PRICE.</remarks>
public sealed class UISubscriptionButtonInfo(
    LocalizedText priceText,
    LocalizedText? nameText = null,
    LocalizedText? freeText = null,
    LocalizedText? laterText = null,
    (Node TopPanel, LocalizedText ProfitText, LocalizedText PopularText)? badge = null,
    CountInventoryItemsDictionary? onceRewards = null,
    CanvasGroup? canvasGroup = null,
    bool interactable = true) : UIBaseSubscriptionButtonInfo(priceText.Label)
{
    private readonly CanvasGroup? _canvasGroup = canvasGroup;
    private readonly float _animSpeed = 0.5f;
    private readonly bool _interactable = interactable;
    private readonly LocalizedText? _nameText = nameText;
    private readonly LocalizedText _priceTextParams = priceText;
    /// <summary>
    /// Has to be read before SetPrice first writes the term. Read later, one plan's price term
    /// would pass for the template's own and stay for the next plan.
    /// </summary>
    private readonly bool _hasOwnPriceTerm = priceText.Term.Length > 0;
    private readonly LocalizedText? _laterText = laterText;
    private readonly LocalizedText? _freeText = freeText;
    private readonly Node? _topPanel = badge?.TopPanel;
    private readonly LocalizedText? _profitText = badge?.ProfitText;
    private readonly LocalizedText? _popularText = badge?.PopularText;
    private readonly CountInventoryItemsDictionary? _onceRewards = onceRewards;
    private Tween? _sequence;

    public override void SetSubscriptionItem(SubscriptionItem item, bool canTrial, int? profit)
    {
        SetPrice(item);
        SetItemName(item, canTrial);
        SetProfit(profit);
        _onceRewards?.ShowCounts(item);
    }

    public override void SetActive(bool active, bool animated)
    {
        // An older fade left running could finish after this call and set the node to the outdated
        // state.
        _sequence.SafeKill();
        if (!animated || _canvasGroup is not { } group)
        {
            _canvasGroup?.SetState(active);
            Node.SetActive(active);
            return;
        }

        // The face takes no taps while it fades. They return at the end only if it is shown and
        // was built as interactable.
        group.SetInteractable(false);
        // A face must be active for its fade-in to be seen, while one that fades out is
        // deactivated only on completion.
        if (active)
            Node.SetActive(true);
        _sequence = group.FadeTo(active ? 1 : 0, _animSpeed).OnComplete(() =>
        {
            group.SetInteractable(active && _interactable);
            Node.SetActive(active);
        });
    }

    protected override void SetPrice(SubscriptionItem item)
    {
        if (!_hasOwnPriceTerm)
            _priceTextParams.Term = LocalizationController.GetTerm($"{item.ItemId}_Price", ELocalizationGroup.IAP);
        // When the store knows no product for the plan, PRICE receives ShopKit.NoPrice instead of
        // a price.
        _priceTextParams.SetParameter("PRICE", PriceOf(item));
    }

    private void SetItemName(SubscriptionItem item, bool canTrial)
    {
        // Without a name text, the trial and later texts are left as the template made them.
        if (_nameText is null)
            return;

        // The trial text replaces the name only if the template has one, the player may still try
        // and the plan offers a trial. If any of these is missing, the name stays.
        var isFree = _freeText is not null && canTrial && item.HasTrial;
        _nameText.Term = ShopKit.TitleTerm(item.ItemId);
        _nameText.Node.SetActive(!isFree);
        _freeText?.Node.SetActive(isFree);
        _freeText?.SetParameter("COUNT", item.TrialPeriod);
        _laterText?.Node.SetActive(isFree);
    }

    private void SetProfit(int? profit)
    {
        // Comparing null with a number is false, so an unknown saving hides the badge and both
        // texts. A saving of 0 shows the popular text, and 20 shows the profit text with COUNT 20.
        _topPanel?.SetActive(profit >= 0);
        _popularText?.Node.SetActive(profit == 0);
        _profitText?.Node.SetActive(profit > 0);
        _profitText?.SetParameter("COUNT", profit ?? 0);
    }
}
