using Tavrel.Screens.Shop;
using Tavrel.Shop;

namespace Tavrel.Screens.Subscriptions;

/// <summary>The full face of a plan button: name or free trial, price, rewards and a badge. A template may leave parts out.</summary>
/// <param name="priceTextParams">Takes the parameter PRICE. Without a term of its own it shows each plan's price term.</param>
public sealed class UISubscriptionButtonInfo(LocalizedText priceTextParams) : UIBaseSubscriptionButtonInfo(priceTextParams.Label)
{
    private const float AnimSpeed = 0.5f;

    private readonly LocalizedText _priceTextParams = priceTextParams;
    private readonly bool _hasOwnPriceTerm = priceTextParams.Term.Length > 0;
    private Tween? _sequence;

    public CanvasGroup? CanvasGroup { private get; init; }

    public bool Interactable { private get; init; } = true;

    public LocalizedText? NameText { private get; init; }

    public LocalizedText? FreeText { private get; init; }

    /// <summary>Leads from the free trial to the price.</summary>
    public LocalizedText? LaterText { private get; init; }

    public (Node TopPanel, LocalizedText ProfitText, LocalizedText PopularText)? Badge { private get; init; }

    public CountInventoryItemsDictionary OnceRewards { private get; init; } = [];

    public override void SetSubscriptionItem(SubscriptionItem item, bool canTrial, int? profit)
    {
        SetPrice(item);
        SetItemName(item, canTrial);
        SetProfit(profit);
        OnceRewards.ShowCounts(item);
    }

    public override void SetActive(bool active, bool animated)
    {
        _sequence.SafeKill();
        if (!animated || CanvasGroup is not { } group)
        {
            CanvasGroup?.SetState(active);
            Node.SetActive(active);
            return;
        }

        group.SetInteractable(false);
        if (active)
            Node.SetActive(true);
        _sequence = group.FadeTo(active ? 1 : 0, AnimSpeed).OnComplete(() =>
        {
            group.SetInteractable(active && Interactable);
            Node.SetActive(active);
        });
    }

    protected override void SetPrice(SubscriptionItem item)
    {
        if (!_hasOwnPriceTerm)
            _priceTextParams.Term = LocalizationController.GetTerm($"{item.ItemId}_Price", ELocalizationGroup.IAP);
        _priceTextParams.SetParameter("PRICE", PriceOf(item));
    }

    private void SetItemName(SubscriptionItem item, bool canTrial)
    {
        if (NameText is null)
            return;

        var isFree = FreeText is not null && canTrial && item.HasTrial;
        NameText.Term = ShopKit.TitleTerm(item.ItemId);
        NameText.Node.SetActive(!isFree);
        FreeText?.Node.SetActive(isFree);
        FreeText?.SetParameter("COUNT", item.TrialPeriod);
        LaterText?.Node.SetActive(isFree);
    }

    private void SetProfit(int? profit)
    {
        if (Badge is not { } badge)
            return;

        badge.TopPanel.SetActive(profit >= 0);
        badge.PopularText.Node.SetActive(profit == 0);
        badge.ProfitText.Node.SetActive(profit > 0);
        badge.ProfitText.SetParameter("COUNT", profit ?? 0);
    }
}
