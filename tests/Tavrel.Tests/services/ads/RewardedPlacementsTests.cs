/*
 * Plays each rewarded placement twice over: once with a watched video, which must pay exactly its
 * reward, and once through every kind of trouble, which must pay nothing. The Offers table
 * describes each placement as data, and both tests go through it in the same way: StartAt deals
 * the table and leads to the offer, Holding is read, Take asks for the video, and Holding is read
 * again. AssertPlayable then makes sure that the game has not got stuck behind a popup.
 */
using Tavrel.Ads;
using Tavrel.Numbers.Boosters;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.Ads;

/// <summary>Every place where a player meets a rewarded video, played on a level of the cards +9, +5 and -5.</summary>
public sealed class RewardedPlacementsTests
{
    /// <summary>
    /// The lambdas look up buttons and cards only when they run, since many of them exist only
    /// after Reach has opened their screen.
    /// </summary>
    private static readonly Dictionary<EAdsPlacement, Offer> Offers = new()
    {
        [EAdsPlacement.rewarded_booster] = new(game => game.Tap(nameof(UIAdsRewardedBoosterButton)), Coins, 50)
        {
            Reach = _ => PrefsManager.SetInt(EPrefsKey.game_booster_use, nameof(EInventoryItem.BOOSTER_ADS_FOR_COINS), 1),
        },
        [EAdsPlacement.rewarded_video_default] = new(game => game.Tap(Scenes.Find<UIAdsRewardButton>()!), Coins, 50)
        {
            Reach = OpenShop,
        },
        [EAdsPlacement.rewarded_watch_ad_popup] = new(game => game.Tap("POPUP_watch"), Coins, 50)
        {
            Reach = game =>
            {
                OpenShop(game);
                game.Tap("Close");
                // This popup opens on its own once the shop has been closed.
                game.UntilOpen<UIWatchAdsPopup>();
            },
        },
        [EAdsPlacement.rewarded_lucky_wheel] = new(game => game.Tap("LUCKY_WHEEL_Video"), Spins, 1)
        {
            Reach = game =>
            {
                game.Tap(nameof(UILuckyWheelButton));
                game.UntilOpen<UILuckyWheelScreen>();
                // Takes a spin away before the count is read, and the video must bring one back.
                game.Inventory.Decrement(EInventoryItem.LUCKY_WHEEL_SPIN);
            },
        },
        [EAdsPlacement.rewarded_delete_card] = new(game => game.Drag(game.Card(+9), game.Table.DeleteZone), Cards, -1),
        [EAdsPlacement.rewarded_min_card] = new(game => game.Tap(game.Table.MinHolder), game => Held(game.Table.MinHolder), 1),
        [EAdsPlacement.rewarded_max_card] = new(game => game.Tap(game.Table.MaxHolder), game => Held(game.Table.MaxHolder), 1),
        [EAdsPlacement.rewarded_revive1] = new(game => game.Tap("GAME_LOSE_button_revive"), game => game.Result, 10 - 24)
        {
            Reach = game =>
            {
                game.Send(+9, +5);
                game.UntilOpen<UIGameLoseScreen>();
            },
        },
        [EAdsPlacement.rewarded_win_increase_reward] = new(game => game.Tap("GAME_VICTORY_button_get"), Coins, 2 * 25)
        {
            Reach = game =>
            {
                // The result goes from 10 to 5, 10 and 19, which wins. Coins are first counted on
                // the victory screen, so the 50 are what the video adds.
                game.Send(-5, +5, +9);
                game.UntilOpen<UIGameVictoryScreen>();
            },
        },
    };

    /// <summary>
    /// Taken from the table, so a new entry there is covered by both tests.
    /// </summary>
    public static TheoryData<EAdsPlacement> Placements => [.. Offers.Keys];

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_watched_video_pays_once(EAdsPlacement placement)
    {
        var offer = Offers[placement];
        using var game = StartAt(offer);
        var before = offer.Holding(game);

        offer.Take(game);
        game.WatchVideo();
        game.Run(3);

        // An exact match, so a reward paid twice fails as well as one not paid.
        Assert.Equal(before + offer.Reward, offer.Holding(game));
        AssertPlayable(game);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_video_that_is_closed_early_fails_or_is_unavailable_pays_nothing(EAdsPlacement placement)
    {
        var offer = Offers[placement];
        // The first trouble changes nothing: its video starts and is closed below after about a
        // second.
        Action<TestGame>[] troubles = [_ => { }, game => game.MakeAdsFail(), game => game.MakeAdsUnavailable()];
        foreach (var trouble in troubles)
        {
            using var game = StartAt(offer);
            // Coins are compared too, to catch a payment of the wrong kind at offers that pay in
            // something else.
            var before = (offer.Holding(game), Coins(game));

            trouble(game);
            offer.Take(game);
            game.Run(1);
            if (game.IsAdShowing)
                game.CloseAd();
            game.Run(2);

            // Proves that the offer did ask for a video. Without this, a tap that missed would
            // pass as one that paid nothing.
            Assert.Contains(game.Logs, line => line.StartsWith("AdsController -> ShowRewardedVideo", StringComparison.Ordinal));
            Assert.Equal(before, (offer.Holding(game), Coins(game)));
            AssertPlayable(game);
        }
    }

    private static TestGame StartAt(Offer offer)
    {
        var game = TestGame.Start(Layout.Row(+9, +5, -5));
        game.StartLevel();
        offer.Reach?.Invoke(game);
        // Gives the screen or button that Reach brought up time to settle before it is tapped.
        game.Run(2);
        return game;
    }

    /// <summary>Dismisses every popup as a player would, and makes a move.</summary>
    private static void AssertPlayable(TestGame game)
    {
        static bool IsPopupOpen() => Scenes.FindAll<IPopupScreen>().Exists(popup => popup.ScreenState != EScreenState.CLOSE);
        // The limit of four keeps a popup that won't close from holding the test forever; the move
        // below then fails instead. A popup still on its way out counts as open.
        for (var popups = 0; popups < 4 && IsPopupOpen(); popups++)
        {
            game.Tap(game.IsOpen<UIMessageScreen>() ? "BUTTON_Ok" : "Close");
            game.Run(3);
        }

        game.UntilDealt();
        var result = game.Result;
        // No offer uses up the -5 for good, so it can be played after each of them, on this deal
        // or the next.
        game.Send(-5);
        Assert.Equal(result - 5, game.Result);
    }

    private static void OpenShop(TestGame game)
    {
        game.Tap("AddCoins");
        game.UntilOpen<UIShopScreen>();
    }

    private static int Coins(TestGame game) => game.Wallet.Coins;

    private static int Cards(TestGame game) => game.OpenCards.Count;

    private static int Held(UIBoosterCardHolder holder) => holder.Card.IsRunning ? 1 : 0;

    private static int Spins(TestGame game) => game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN);

    /// <summary>How a video is asked for, what it pays into, and by how much that changes.</summary>
    private sealed record Offer(Action<TestGame> Take, Func<TestGame, int> Holding, int Reward)
    {
        /// <summary>Leads from the freshly dealt table to the offer.</summary>
        public Action<TestGame>? Reach { get; init; }
    }
}
