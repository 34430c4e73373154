/*
 * Plays the video and lucky wheel buttons of the bottom bar in a started game. The tests find the
 * buttons by type name, tap them, advance simulated time and then read labels, wallet, events or
 * positions. Many of the times given to Run lie just before or just after an expected change, so a
 * new duration in the bar needs new numbers here.
 */
using Tavrel.Ads;
using Tavrel.Numbers.Boosters;
using Tavrel.Player;
using Tavrel.Screens.LuckyWheel;

namespace Tavrel.Tests.Boosters;

public sealed class BottomBarTests
{
    private const string VideoButton = nameof(UIAdsRewardedBoosterButton);
    private const string WheelButton = nameof(UILuckyWheelButton);
    private const string Explanation = "Watch a short video and get 50 coins!";

    [Fact]
    public void The_video_button_explains_itself_once_and_then_starts_its_video()
    {
        using var game = TestGame.Start();
        game.StartLevel();

        game.Tap(VideoButton);
        // After 2.4 seconds the bubble is still up and no video runs; 0.7 seconds later the video
        // has begun. The automatic start thus falls between 2.4 and 3.1 seconds after the tap.
        game.Run(2.4f);
        game.Picture("bottom-bar-bubble");
        Assert.True(game.Shows(Explanation));
        Assert.False(game.IsAdShowing);
        game.Run(0.7f);
        game.WatchVideo();
        Assert.Equal(50, game.Wallet.Coins);

        // The wallet, the use count and the fact that the bubble was shown all outlast the
        // restart. The next tap therefore starts the video with no time run in between, and 50
        // coins become 100.
        game.Restart();
        game.StartLevel();
        game.Tap(VideoButton);
        game.WatchVideo();
        Assert.Equal(100, game.Wallet.Coins);
        Assert.Equal(2, Scenes.Find<UIAdsRewardedBoosterButton>()!.GetUsedCount());
    }

    [Fact]
    public void A_second_tap_ends_the_bubble_and_starts_one_video_at_once()
    {
        using var game = TestGame.Start();
        game.StartLevel();

        game.Tap(VideoButton);
        game.Tap(VideoButton);
        Assert.False(game.Shows(Explanation));
        game.CloseAd();
        // Four seconds outlast the bubble's own wait, so a timer left over from the first tap
        // would start a second video and raise the count to 2.
        game.Run(4);

        Assert.Equal(1, game.Count(EAppEvent.FULLSCREEN_ADS_STARTED));
        // A bubble cut short by a tap must still report its closing, or shows and hides would
        // differ.
        Assert.Equal(game.Count(EAppEvent.UI_POPUP_SHOW), game.Count(EAppEvent.UI_POPUP_HIDE));
    }

    [Fact]
    public void The_video_button_shakes_every_seven_seconds_while_coins_are_few()
    {
        using var game = TestGame.Start(new GameSetup { Coins = 24 });
        game.StartLevel();
        var face = game.Button(VideoButton).Face!.Node;

        // The logged coin change gives the wait a known start: the face is still at 6.9 seconds
        // and turned at 7.05.
        AppEventsController.LogAction(EAppEvent.PLAYER_DATA_COINS_CHANGE, 24);
        game.Run(6.9f);
        Assert.Equal(0, face.Rotation);
        game.Run(0.15f);
        Assert.NotEqual(0, face.Rotation);

        // With 24 coins the button shakes, with 25 it does not. The same 7.05 seconds are run
        // again, to the point where a shake would show; the precision allows for a tiny remainder
        // of the last turn.
        game.Wallet.Coins = 25;
        game.Run(7.05f);
        Assert.Equal(0, face.Rotation, precision: 3);
    }

    [Fact]
    public void The_wheel_button_counts_down_from_the_last_spin_to_the_next_free_one()
    {
        // The new spin value of 2 means two hours, as the countdown below shows. A single prize
        // with probability 1 makes the outcome of the spin certain.
        using var game = TestGame.Start(new GameSetup
        {
            Level = 11,
            Remote = new()
            {
                ["lucky_wheel_new_spin"] = 2,
                ["lucky_wheel_items"] = """{"items": [{"type": "COINS", "probability": 1, "rewards": ["10"]}]}""",
            },
        });
        game.StartLevel();
        Assert.Equal(["1"], Texts(game.Button(WheelButton)));
        game.Picture("bottom-bar");

        game.Tap(WheelButton);
        game.UntilOpen<UILuckyWheelScreen>();
        game.Tap("Spin");
        game.Run(12);
        game.Tap("Close");
        game.UntilClosed<UILuckyWheelScreen>();
        // The countdown runs from the spin, not from the closing of the screen. The 12 seconds of
        // spinning and the closing leave 40 to 49 seconds in the last place.
        Assert.Contains(Texts(game.Button(WheelButton)), text => text.StartsWith("01:59:4", StringComparison.Ordinal));
        game.Picture("bottom-bar-countdown");

        // Two hours away complete the wait. The short run afterwards gives the button time to
        // grant the spin and replace the countdown by the number of spins.
        game.Background(TimeSpan.FromHours(2));
        game.Run(0.3f);
        Assert.Equal(1, game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN));
        Assert.Equal(["1"], Texts(game.Button(WheelButton)));

        // Keeps the labels whose enclosing button is the given one, so texts elsewhere on the
        // screen do not count.
        IEnumerable<string> Texts(Button button) =>
            game.Labels.Where(label => label.Node.GetInParents<Button>() == button).Select(label => label.Text);
    }

    [Fact]
    public void The_buttons_rest_and_no_interstitial_comes_while_the_tutorial_runs()
    {
        // The ad waits are set to zero so that they cannot be what holds the interstitial back;
        // only the tutorial is left to do so.
        using var game = TestGame.Start(GameSetup.NewPlayer with
        {
            Remote = new()
            {
                ["ads_inter_start_session"] = 0,
                ["ads_inter_on_from_background_wait"] = 0,
                ["ads_inter_on_from_background_start_session"] = 0,
            },
        });
        game.StartLevel();
        game.Background(TimeSpan.FromMinutes(1));
        Assert.False(game.IsAdShowing);
        Assert.All(new[] { VideoButton, WheelButton }, name => Assert.False(game.Button(name).Interactable));

        AppEventsController.LogAction(EAppEvent.TUTORIAL_COMPLETED);
        // The event alone frees the buttons: no time passes between it and this check.
        Assert.All(new[] { VideoButton, WheelButton }, name => Assert.True(game.Button(name).Interactable));
    }

    /// <summary>
    /// At level 4 the floor is the lower edge at -960, and the button's centre is expected at (-960
    /// - 670) / 2 = -815. At level 5 a banner raises the floor by BannerUnits, and the centre by
    /// half of that.
    /// </summary>
    [Theory]
    [InlineData(4, -960)]
    [InlineData(5, -960 + AdsController.BannerUnits)]
    public void The_bar_sits_midway_between_the_tray_and_the_banner_or_the_lower_edge(int level, float floor)
    {
        const float TrayBottom = -670;
        using var game = TestGame.Start(new GameSetup { Level = level });
        game.StartLevel();

        var bounds = game.Button(VideoButton).Node.CanvasBounds;
        // The upper limit is the tray's bottom less the button's height, so the button's top may
        // touch the tray but not overlap it.
        Assert.InRange(bounds.Min.Y, floor, TrayBottom - bounds.Height);
        Assert.Equal((floor + TrayBottom) / 2, bounds.Center.Y, tolerance: 4);
    }
}
