/*
 * Joins a button to a BaseFieldBooster, which is created anew for each field that is initialised
 * or loaded. The booster decides whether a tap can act and reports whether it did; OnUseItem then
 * takes the payment, from the stock first and from the wallet when the stock is empty. Inventory
 * changes and app events keep the count and the price up to date.
 */
using Tavrel.Player;
using Tavrel.Screens.Shop;

namespace Tavrel.Numbers.Boosters;

/// <summary>A button that invokes a booster, paid for with an item of the inventory or else with coins.</summary>
public abstract class UIBaseBoosterButton(GameButtonParts parts, EInventoryItem itemId) : UIBaseGameButton(parts, itemId)
{
    protected BaseFieldBooster? _fieldBooster;

    private readonly Node _countPanel = parts.CountPanel;
    private readonly Label _countText = parts.CountText;

    public override void OnGameFieldInit(FieldController fieldController)
    {
        // The booster must exist before the base call, which refreshes the button and may ask it
        // for its state.
        _fieldBooster = CreateBooster();
        _fieldBooster?.SetFieldController(fieldController);
        base.OnGameFieldInit(fieldController);
        // A button without a booster stays visible; one whose booster is not offered is hidden.
        Node.SetActive(_fieldBooster?.IsActive ?? true);
    }

    protected abstract BaseFieldBooster? CreateBooster();

    protected virtual bool CanBoosterInvoke() => _fieldBooster?.CanInvoke() ?? false;

    protected override bool IsActivate() => IsEnoughCoins() && CanBoosterInvoke();

    /// <summary>
    /// Without a booster the callback never comes, so nothing is counted or paid.
    /// </summary>
    protected override void UseItem(Action<bool> onComplete) => _fieldBooster?.Invoke(onComplete);

    protected override void OnUseItem()
    {
        // With 2 in stock, one is taken and the wallet is untouched; with 0, the price is paid in
        // coins.
        if (IsEnoughCount())
            InventoryController.Instance.Decrement(_itemId);
        else
            Wallet.DecCoins(GetCoins(), update: true, animated: false, ERewardsReason.DEFAULT);

        UpdateButtonInfo();
        GameDataController.Instance.Data.IncBoosterUse(_itemId);
        AppEventsController.LogAction(EAppEvent.BOOSTER_USE);
    }

    protected override void OnClickInactiveButton()
    {
        // Being unable to act is reported before a lack of coins, so the shop opens only when
        // coins are the sole obstacle. If neither holds, nothing happens here.
        if (!CanBoosterInvoke())
            ShowInactiveMessage();
        else if (!IsEnoughCoins())
            UIShopScreen.Instance.Show();
    }

    protected override void UpdateButtonInfo()
    {
        CheckActiveButton();
        CheckCountInfo();
        CheckCoinsInfo();
        // The count badge and the coin plate exclude each other: the price shows only when the
        // stock is empty.
        SetCountActive(IsEnoughCount());
        SetCoinsPanel(!IsEnoughCount());
    }

    /// <summary>
    /// Looked up at each call; the fixed _coinsValue stays 0 for boosters.
    /// </summary>
    protected override int GetCoins() => GameDataController.Instance.GetPriceForBooster(_itemId);

    protected virtual void SetCountActive(bool active) => _countPanel.SetActive(active);

    protected virtual void CheckCountInfo() => SetCount(GetCount());

    protected virtual bool IsEnoughCount() => GetCount() > 0;

    protected virtual int GetCount() => InventoryController.Instance.GetCount(_itemId);

    protected virtual void SetCount(int count) => SetCount(count.ToText());

    protected virtual void SetCount(string text) => _countText.Text = text;

    protected override void SubscribeAppEvents()
    {
        base.SubscribeAppEvents();
        InventoryController.Instance.onChangeInventoryItemCount += OnChangeInventoryItemCount;
    }

    protected override void UnsubscribeAppEvents()
    {
        base.UnsubscribeAppEvents();
        // At teardown the inventory may already be gone, and then there is nothing to leave.
        if (InventoryController.HasInstance)
            InventoryController.Instance.onChangeInventoryItemCount -= OnChangeInventoryItemCount;
    }

    protected override void OnAppEventHandler(EAppEvent action, object? data)
    {
        base.OnAppEventHandler(action, data);
        if (action == EAppEvent.GAME_NEW_MAX_MERGE)
            CheckCoinsInfo();
    }

    private void OnChangeInventoryItemCount(EInventoryItem item, int count)
    {
        // Buttons that share an item, such as the hammer and lightning, both refresh.
        if (item == _itemId)
            UpdateButtonInfo();
    }
}
