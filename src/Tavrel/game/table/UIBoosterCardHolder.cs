using Tavrel.Ads;
using Tavrel.Player;
using Tavrel.RemoteConfigs;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>How a special card is paid for.</summary>
public sealed record BoosterCardTerms(ERemoteConfigKey PriceKey, ERewardsReason RewardReason, EAdsPlacement AdsPlacement)
{
    public static readonly BoosterCardTerms Min =
        new(ERemoteConfigKey.booster_min_price, ERewardsReason.BOOSTER_MIN, EAdsPlacement.rewarded_min_card);

    public static readonly BoosterCardTerms Max =
        new(ERemoteConfigKey.booster_max_price, ERewardsReason.BOOSTER_MAX, EAdsPlacement.rewarded_max_card);
}

/// <summary>
/// The holder of the MIN or the MAX card. One tap buys the card, for coins or a video; the next sends it to the result. While
/// the result is lost, or is about to be, the card could not be sent: the holder then takes no coins, as if the wallet were
/// short, and offers the video, whose card is there to use after a revive.
/// </summary>
/// <param name="card">Switched off until it is bought. It lies among the table's cards, so that it flies above them.</param>
/// <param name="priceGroup">The coin price, shown while the wallet can pay it.</param>
/// <param name="adsGroup">The video caption, shown while it cannot.</param>
/// <param name="topPosRectTransform">Where the tutorial's hand points.</param>
/// <param name="blockedByTutorial">The holder ignores every tap.</param>
public sealed class UIBoosterCardHolder(
    CanvasGroup canvasGroup,
    BoosterCardTerms terms,
    UICard card,
    CanvasGroup priceGroup,
    CanvasGroup adsGroup,
    Node topPosRectTransform,
    bool blockedByTutorial = false) : UIBaseBooster(canvasGroup)
{
    /// <summary>A card at its full size would reach into the cell above.</summary>
    private const float HeldCardScale = 0.8f;

    private readonly EAdsPlacement _adsPlacement = terms.AdsPlacement;
    private readonly ERewardsReason _rewardReason = terms.RewardReason;
    private readonly ERemoteConfigKey _priceKey = terms.PriceKey;
    private readonly UICard _card = card;
    private readonly CanvasGroup _priceGroup = priceGroup;
    private readonly CanvasGroup _adsGroup = adsGroup;
    private readonly Node _topPosRectTransform = topPosRectTransform;
    private readonly bool _blockedByTutorial = blockedByTutorial;
    private int _price;
    private bool? _showsPrice;

    /// <summary>The holder's card has been sent to the result.</summary>
    public event Action? OnCardAdded;

    public UICard Card => _card;

    public Node TopPosRectTransform => _topPosRectTransform;

    public required Button Button { get; init; }

    /// <summary>What the holder shows while it has no card.</summary>
    public required CanvasGroup Offer { get; init; }

    public required Label PriceText { get; init; }

    /// <summary>Holds the price and the video caption.</summary>
    public required Node PaidCaption { get; init; }

    public required Node FreeCaption { get; init; }

    private static PlayerData Wallet => PlayerDataController.Instance.Data;

    /// <summary>Whether a card bought now could go to the result as soon as it is on the holder.</summary>
    private static bool IsForCoins => UIGameController.Instance.FieldController is not { } model || !model.IsResultLost();

    private bool IsGivenAway => UIGameTutorScreen.Loaded is { WaitMax: true } && _card.Data.Number == FieldCellExtensions.CELL_MIN;

    /// <summary>Called at every lay-out, once the model has dropped the listeners of the game before.</summary>
    public void InitCard(CardData card)
    {
        _card.SetupWithData(card, UIFieldController.Instance);
        _card.SetBoosterView();
        _card.Node.SetActive(false);
        FadeGroup(Offer, true);
        if (UIGameController.Instance.FieldController is { } model)
            model.onResultOutlook += ShowPrice;
        ShowPrice();
    }

    /// <summary>Puts the card on the holder, without payment.</summary>
    public override void OnUse()
    {
        base.OnUse();
        if (_card.IsRunning)
            return;

        _card.Appear(Node.WorldPosition, HeldCardScale);
        Offer.KillTweens();
        Offer.Alpha = 0;
    }

    public override void ShowAsFree(bool free)
    {
        PaidCaption.SetActive(!free);
        FreeCaption.SetActive(free);
    }

    protected override void OnCreated() => Button.Clicked += OnClick;

    protected override void OnActivated()
    {
        _price = Math.Max(0, RemoteConfigValues.GetInt(_priceKey));
        PriceText.Text = _price.ToText();
        Wallet.onChangeCoinsValue += DataOnChangeCoins;
        _showsPrice = null;
        ShowPrice();
    }

    protected override void OnDeactivated() => Wallet.onChangeCoinsValue -= DataOnChangeCoins;

    private static void FadeGroup(CanvasGroup group, bool visible)
    {
        group.KillTweens();
        group.FadeTo(visible ? 1 : 0, FadeTime);
    }

    private void DataOnChangeCoins(int coins)
    {
        var payable = coins >= _price && IsForCoins;
        if (payable == _showsPrice)
            return;

        _showsPrice = payable;
        FadeGroup(_priceGroup, payable);
        FadeGroup(_adsGroup, !payable);
    }

    private void ShowPrice() => DataOnChangeCoins(Wallet.Coins);

    private void OnClick()
    {
        if (_blockedByTutorial || !UIGameController.Instance.IsGame)
            return;

        if (_card.IsRunning)
            Send();
        else if (IsGivenAway || (IsForCoins && TryPay()))
            OnUse();
        else
            WatchAds();
    }

    private bool TryPay()
    {
        if (!Wallet.HasCoins(_price))
            return false;

        Wallet.DecCoins(_price, update: true, animated: true, _rewardReason);
        return true;
    }

    private void Send()
    {
        if (!_card.IsAtRest || !UIFieldController.Instance.CanAddToSum)
            return;

        _card.MoveToResult(immediate: false);
        FadeGroup(Offer, true);
        OnCardAdded?.Invoke();
    }

    private void WatchAds()
    {
        if (!AdsController.ShowRewardedVideo(_adsPlacement, OnVideoEnded))
            UIMessageScreen.ShowAdsAbsent();
    }

    private void OnVideoEnded(EAdsShownResult result)
    {
        if (result.IsCompleted() && IsRunning)
            OnUse();
    }
}
