/*
 * Opens the game's message popups and checks when they close, what they show and, for the coins
 * button of the shop, when it pays. The tests run the game for set times around an expected
 * closing moment, or tap a button and wait for the popup to close. Picture calls along the way
 * capture the popups while they are open.
 */
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.App;

public sealed class MessageTests
{
    private const string Text = "MESSAGE_ads_absent_Message";

    [Fact]
    public void A_message_stays_until_its_button_is_tapped()
    {
        using var game = TestGame.Start();
        UIMessageScreen.ShowAdsAbsent();
        game.Run(3);
        game.Picture("message");

        game.Tap("BUTTON_Ok");
        game.UntilClosed<UIMessageScreen>();

        Assert.Equal((1, 1), (game.Count(EAppEvent.UI_SCREEN_SHOW), game.Count(EAppEvent.UI_SCREEN_HIDE)));
    }

    [Fact]
    public void A_self_closing_message_closes_itself_also_when_it_replaces_another()
    {
        using var game = TestGame.Start();
        UIMessageScreen.Instance.Show("First");
        game.Run(1);

        UIMessageScreen.Instance.ShowWithAutoHide(Text);
        // Counted from the second message, not the first: still open after 1.9 seconds, gone by
        // 2.5.
        game.Run(1.9f);
        game.Picture("message-self-closing");
        Assert.True(game.IsOpen<UIMessageScreen>());
        game.Run(0.6f);

        Assert.True(game.IsClosed<UIMessageScreen>());
    }

    /// <summary>
    /// At 1 second the first message is still up; 2.1 falls in the span where it is due to go. In
    /// both cases the second must outlast it by the full five seconds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2.1f)]
    public void The_timer_of_an_earlier_message_does_not_take_a_later_one_away(float secondsLater)
    {
        using var game = TestGame.Start();
        UIMessageScreen.Instance.ShowWithAutoHide("First");
        game.Run(secondsLater);

        UIMessageScreen.Instance.Show("Second");
        game.Run(5);

        Assert.True(game.IsOpen<UIMessageScreen>() && game.Shows("Second"));
    }

    [Fact]
    public void An_alert_takes_its_button_caption_from_the_caller()
    {
        using var game = TestGame.Start();
        UIAlertScreen.Instance.Show("APP_NAME", Text, "BUTTON_Cancel");
        game.Run(0.6f);
        game.Picture("alert");

        game.Tap("Cancel");
        game.UntilClosed<UIAlertScreen>();
        // Shown without a caption, the alert must return to OK and not keep the last caller's
        // Cancel.
        UIAlertScreen.Instance.Show(ELocalizationItem.MESSAGE_ads_absent_Message);
        game.Run(0.6f);

        Assert.True(game.Shows("OK") && !game.Shows("Cancel"));
    }

    [Fact]
    public void The_rules_and_the_new_number_fit_their_popups()
    {
        using var game = TestGame.Start();
        UIRuleMessageScreen.Instance.Show();
        game.Run(0.6f);
        game.Picture("rules");
        game.Tap("Close");
        game.UntilClosed<UIRuleMessageScreen>();

        UINewPoolNumberMessage.Instance.Show(1, 8);
        game.Run(0.6f);
        game.Picture("new-number");
        game.Tap("Close");
        game.UntilClosed<UINewPoolNumberMessage>();
    }

    [Fact]
    public void The_coins_button_pays_only_for_a_watched_video_and_is_off_without_an_amount()
    {
        using var game = TestGame.Start();
        var button = game.Open(UIShopScreen.Instance).Node.GetInChildren<UIAdsRewardButton>().Single();
        var viewed = 0;
        button.OnAdsViewed += () => viewed++;

        game.Tap("+50");
        game.Step(3);
        // Closing the ad early earns nothing and raises no event; only the video watched to its
        // end pays the 50 coins, once.
        game.CloseAd();
        game.MakeAdsWork();
        Assert.Equal((0, 0), (game.Wallet.Coins, viewed));
        game.Tap(button);
        game.Step(3);
        game.WatchVideo();
        Assert.Equal((50, 1), (game.Wallet.Coins, viewed));

        // Ads are made available again first, so that the missing ad below can only come from the
        // amount of -5.
        game.MakeAdsWork();
        button.SetCoinsRewarded(-5);
        game.Tap(button);
        game.Step(3);
        Assert.False(game.IsAdShowing || game.Shows("+-5"));
    }
}
