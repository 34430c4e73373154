using Tavrel.Analytics;
using Tavrel.Shop;

namespace Tavrel.Player;

/// <summary>Raised with the new balance, whether views should show it now, and whether they should count up to it.</summary>
public delegate void CoinsChangeHandler(int coins, bool update, bool animated);

/// <summary>The coin wallet. The balance stays between zero and the largest integer, and every change is stored at once.</summary>
public sealed class PlayerData
{
    private int _coins = Math.Max(0, PrefsManager.GetInt(EPrefsKey.player_data_coins));

    public event CoinsChangeHandler? onChangeCoins;

    public event Action<int>? onChangeCoinsValue;

    /// <summary>Assigning stores the balance and raises no event.</summary>
    public int Coins
    {
        get => _coins;
        set
        {
            _coins = Math.Max(0, value);
            PrefsManager.SetInt(EPrefsKey.player_data_coins, _coins);
        }
    }

    /// <summary>The player is free of interstitials and of the banner.</summary>
    public bool HasNoAds => Entitlements.HasNoAds;

    public bool HasCoins(int count) => Coins >= count;

    public void SetCoins(int value, bool update, bool animated)
    {
        Coins = value;
        InvokeUpdateCoins(update, animated);
    }

    /// <summary>Takes the stored balance again, after a batch of writes that changed it was undone. It writes nothing.</summary>
    public void Reload()
    {
        var stored = Math.Max(0, PrefsManager.GetInt(EPrefsKey.player_data_coins));
        if (stored == _coins)
            return;

        _coins = stored;
        InvokeUpdateCoins(update: true, animated: false);
    }

    public void InvokeUpdateCoins(bool update, bool animated)
    {
        onChangeCoins?.Invoke(Coins, update, animated);
        onChangeCoinsValue?.Invoke(Coins);
    }

    /// <summary>A negative amount is ignored.</summary>
    public void AddCoins(int value, bool update, bool animated, ERewardsReason reason)
    {
        if (value < 0)
            return;

        SetCoins(int.CreateSaturating((long)Coins + value), update, animated);
        AnalyticsController.TrackCoinsIncrease(value, reason);
        AppEventsController.LogAction(EAppEvent.PLAYER_DATA_COINS_ADD, value);
        if (GetSourceEvent(reason) is { } source)
            AppEventsController.LogAction(source, value);
    }

    /// <summary>Tells whether coins were taken. Sellers go by <see cref="HasCoins"/>, so unlimited coins buy for free.</summary>
    public bool DecCoins(int value, bool update, bool animated, ERewardsReason reason)
    {
        if (DevProperties.UnlimCoins || value < 0 || !HasCoins(value))
            return false;

        SetCoins(Coins - value, update, animated);
        AnalyticsController.TrackCoinsDecrease(value, reason);
        AppEventsController.LogAction(EAppEvent.PLAYER_DATA_COINS_DEC, value);
        return true;
    }

    private static EAppEvent? GetSourceEvent(ERewardsReason reason) => reason switch
    {
        ERewardsReason.GAME_VICTORY or ERewardsReason.GAME_SCORES_COLLECT or ERewardsReason.GAME_LEADERBOARD_REWARD =>
            EAppEvent.PLAYER_DATA_COINS_ADD_BY_GAME,
        ERewardsReason.APP_SHOP_ITEM => EAppEvent.PLAYER_DATA_COINS_ADD_BY_PURCHASE,
        ERewardsReason.ADS_REWARDED => EAppEvent.PLAYER_DATA_COINS_ADD_BY_ADS,
        _ => null,
    };
}
