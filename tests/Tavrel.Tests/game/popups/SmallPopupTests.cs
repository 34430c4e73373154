/*
 * Drives the smaller popups one at a time: video offers, revive offers, the head start, the
 * finished tutorial and the chest. Most tests show a popup directly, let it open for a moment, tap
 * a button and compare the outcome. Popups that answer through callbacks get actions from Hear,
 * which write a word to the shared list, so one assertion covers which answer came, how often and
 * in what order. The last test uses no popup and feeds game-end events to the reward counter.
 */
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.Popups;

public sealed class SmallPopupTests
{
    private const string Watch = "POPUP_watch";

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum EAction
    {
        Watch,
        Skip,
        Close,
        Wait,
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(Watch, true, 50, false)]
    [InlineData("Close", true, 0, true)]
    [InlineData("Close", false, 0, false)]
    public void The_watch_ads_popup_pays_for_a_video_and_may_answer_a_refusal_with_an_interstitial(
        string button, bool remoteSwitch, int coins, bool interstitial)
    {
        using var game = TestGame.Start(new GameSetup { Remote = { ["ads_inter_watch_ads_popup_close_enabled"] = remoteSwitch } });
        UIWatchAdsPopup.Instance.Show();
        game.Run(0.6f);
        game.Picture("watch-ads");

        game.Tap(button);
        game.Run(1);
        // Only the watch button starts a video, so the other cases have none to finish.
        if (button == Watch)
            game.WatchVideo();
        game.Run(1);

        Assert.Equal((coins, interstitial), (game.Wallet.Coins, game.IsAdShowing));
    }

    [Theory]
    [InlineData(EAction.Watch, "accepted")]
    [InlineData(EAction.Skip, "declined")]
    [InlineData(EAction.Close, "declined")]
    [InlineData(EAction.Wait, "declined")]
    public void The_revive_offer_gives_one_answer(EAction action, string answer)
    {
        using var game = TestGame.Start();
        UIRevive1Screen.Instance.Show(Hear("declined"), Hear("accepted"));
        game.Run(3);
        game.Picture("revive-video");

        if (action == EAction.Close)
        {
            // The second tap must not add a second "declined".
            game.Tap("Close");
            game.Tap("Close");
        }
        else if (action is EAction.Watch or EAction.Skip)
        {
            game.Tap(Watch);
            // Both cases start the same video and close it; 15 seconds of watching earn the
            // revive, while one second counts as a refusal.
            game.Run(action == EAction.Watch ? 15 : 1);
            game.CloseAd();
        }

        // Without a tap the offer has been up for 3 + 11 = 14 seconds by now and must have
        // declined by itself. In the other cases the wait would expose a late second answer.
        game.Run(11);
        Assert.Equal([answer], _heard);
        Assert.True(game.IsClosed<UIRevive1Screen>());
    }

    [Fact]
    public void The_hammer_offer_can_be_declined()
    {
        using var game = TestGame.Start();
        // The hammer offer takes the field controller of a running game, so a level has to be
        // started first.
        game.StartLevel();
        UIRevive2Screen.Instance.Show(game.Session.FieldController!, Hear("declined"), Hear("accepted"));
        game.Run(0.6f);
        game.Picture("revive-hammer");

        game.Tap("Close");

        Assert.Equal(["declined"], _heard);
    }

    [Fact]
    public void The_congratulation_says_when_no_video_is_ready_and_can_be_declined()
    {
        using var game = TestGame.Start();
        game.MakeAdsUnavailable();
        UIGratsScreen.Instance.Show(numPow: 9, Hear("declined"), Hear("accepted"));
        game.Run(1.2f);
        game.Picture("grats");
        Assert.True(game.Shows("+50"));

        game.Tap(Watch);
        game.UntilOpen<UIMessageScreen>();
        game.Tap("BUTTON_Ok");
        // The message has to be gone before the popup beneath it can be declined; the failed
        // attempt itself must not have given an answer.
        game.UntilClosed<UIMessageScreen>();
        game.Tap("POPUP_decline");

        Assert.Equal(["declined"], _heard);
    }

    [Theory]
    [InlineData("Power7", "MENU_play", 50, "7")]
    [InlineData("Power7", "Close", 150, "1")]
    [InlineData("Power9", "MENU_play", 150, null)]
    public void A_head_start_is_paid_once_or_leads_to_the_shop(string option, string button, int coinsLeft, string? chosen)
    {
        using var game = TestGame.Start(new GameSetup { Coins = 150 });
        UIStartFromScreen.Instance.Show(power => _heard.Add(power.ToText()));
        game.Run(0.6f);
        game.Tap(option);
        game.Picture("start-from");

        // The button is looked up once, before the first tap, so that the second tap needs no new
        // search.
        var target = game.Button(button);
        game.Tap(target);
        // With 150 coins, Power7 costs 100 and leaves 50. The repeated tap must neither charge nor
        // answer again. Power9 is beyond the purse and opens the shop, so it is tapped once.
        if (chosen is not null)
            game.Tap(target);
        game.Run(0.6f);

        // SingleOrDefault gives null when no power was chosen and throws when the callback ran
        // twice.
        Assert.Equal((coinsLeft, chosen, chosen is null), (game.Wallet.Coins, _heard.SingleOrDefault(), game.IsOpen<UIShopScreen>()));
    }

    [Fact]
    public void The_tutorial_complete_popup_starts_a_new_game()
    {
        using var game = TestGame.Start();
        game.StartLevel();
        UIGameTutorCompleteScreen.Instance.Show(EGameMode.CLASSIC);
        game.Run(0.6f);
        game.Picture("tutorial-complete");

        game.Tap("MENU_play");
        game.UntilDealt();

        // One start comes from StartLevel and the other from the popup's button.
        Assert.Equal(2, game.Count(EAppEvent.GAME_START));
    }

    [Fact]
    public void The_chest_opens_shows_its_coins_and_goes_away()
    {
        using var game = TestGame.Start();
        Scenes.Spawn(ChestTemplate.Build()).Show(120, Hear("shown"), Hear("rewarded"), Hear("finished"));
        game.Run(0.5f);
        game.Picture("chest-closed");
        game.Run(1.8f);
        game.Picture("chest-open");
        Assert.True(game.Shows("+120"));

        game.Run(2);

        Assert.Equal(["shown", "rewarded", "finished"], _heard);
        Assert.False(game.Shows("+120"));
    }

    [Fact]
    public void Every_fifth_finished_game_earns_the_chest()
    {
        using var game = TestGame.Start();
        // A stored count of 4 stands in for four finished games, so the next end is the fifth.
        PrefsManager.SetInt(EPrefsKey.endgame_reward_progress, 4);
        using var progress = VictoryRewardController.Instance;

        AppEventsController.LogAction(EAppEvent.GAME_END);
        Assert.Equal((4, 5, true), (progress.LastProgress, progress.CurrentProgress, progress.RewardedGameEnd));
        AppEventsController.LogAction(EAppEvent.GAME_END);

        // The sixth end begins a new round: the last progress reads 0 instead of 5, and the
        // current one is 1.
        Assert.Equal((0, 1, false), (progress.LastProgress, progress.CurrentProgress, progress.RewardedGameEnd));
        Assert.Equal(1, PrefsManager.GetInt(EPrefsKey.endgame_reward_progress));
    }

    private Action Hear(string what) => () => _heard.Add(what);
}
