using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.RemoteConfigs;
using Tavrel.Screens.Subscriptions;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>Sells the coin packs and the removal of ads, offers a video for coins, and leads on to the subscription plans.</summary>
public sealed class UIShopScreen(
    PopupFrame frame, UIBaseShopItemButton[] shopItemsButtons, UIAdsRewardButton adsButton, Node noAdsPanel, Button openSubscriptionButton)
    : UIBasePurchaseScreen<UIShopScreen>(frame, EScreenId.SHOP)
{
    /// <summary>The remote threshold that offers the video whatever the balance is.</summary>
    private const int AnyBalance = -1;

    private readonly UIBaseShopItemButton[] _shopItemsButtons = shopItemsButtons;
    private readonly UIAdsRewardButton _adsButtons = adsButton;
    private readonly Node _noAdsPanel = noAdsPanel;
    private readonly Button _openSubscriptionButton = openSubscriptionButton;
    private bool _hasBoughtSmth;

    protected override ScreenNotices Notices => ScreenNotices.Shop;

    protected override bool VibratesOnClose => true;

    protected override bool ErrorHidesItself => true;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InitShopItems(_shopItemsButtons);
        _adsButtons.OnAdsViewed += OnAdsViewed;
        _openSubscriptionButton.OnTap(OnOpenSubscriptionClick);
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        _hasBoughtSmth = false;
        CheckNoAdsPanel();
    }

    protected override void OnAfterHide()
    {
        // A shop that goes down with its scene has not been left by the player.
        var wasLeft = _showEvent && IsRunning;
        DetachPurchaseNotices();
        base.OnAfterHide();
        if (wasLeft && !_hasBoughtSmth && IsShortOfCoins())
            UIWatchAdsPopup.Instance.Show();
    }

    protected override void OnBought()
    {
        _hasBoughtSmth = true;
        CheckNoAdsPanel();
    }

    private static void OnOpenSubscriptionClick() => UISubscription3Screen.Instance.Show();

    private static bool IsShortOfCoins()
    {
        var threshold = RemoteConfigValues.GetInt(ERemoteConfigKey.ads_rewrd_shop_close_show_less_gems_count);
        return threshold == AnyBalance || PlayerDataController.Instance.Data.Coins < threshold;
    }

    /// <summary>The no-ads product buys through its own product button.</summary>
    private void OnNoAdsButtonClick()
    {
    }

    private void OnAdsViewed() => _hasBoughtSmth = true;

    private void InitShopItems(UIBaseShopItemButton[] buttons)
    {
        foreach (var button in buttons)
            button.onClick += OnBuyClick;
    }

    private void CheckNoAdsPanel() => _noAdsPanel.SetActive(!Entitlements.HasNoAdsForGood);
}
