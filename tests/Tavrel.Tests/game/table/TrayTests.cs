/*
 * Tests the special-card holders and the discard zone of the game table through a simulated game.
 * A test deals a small stack, makes gestures through TestGame, lets the simulated frames run and
 * then compares result, coins, video and event counts. The stack deals from a result of 10, Min
 * sets the result to 1 and Max sets it to 20. Payment is the common thread: coins if they cover
 * the price, otherwise a rewarded video.
 */
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Game.Table;

public sealed class TrayTests
{
    /// <summary>
    /// The first number is the open card, so taking +4 away uncovers +1.
    /// </summary>
    private static readonly GameSetup ThreeCards = Layout.Stack(+4, +1, +2);

    public enum EVideo
    {
        Watched,
        Skipped,
        Failed,
        Unavailable,
    }

    public enum ESpecial
    {
        Min,
        Max,
    }

    public enum EMoment
    {
        DecidingCardInFlight,
        LossPending,
    }

    [Theory]
    [InlineData(EVideo.Watched, true)]
    [InlineData(EVideo.Skipped, false)]
    [InlineData(EVideo.Failed, false)]
    [InlineData(EVideo.Unavailable, false)]
    public void Only_a_watched_video_discards_a_card(EVideo video, bool discarded)
    {
        using var game = TestGame.StartPlaying(ThreeCards);
        var card = game.Card(+4);
        if (video == EVideo.Failed)
            game.MakeAdsFail();
        if (video == EVideo.Unavailable)
            game.MakeAdsUnavailable();

        // Dropping the card only asks for the discard. The outcome hangs on how the video ends, so
        // the two ways of having no video are set up before the drag, and the watched and skipped
        // endings come after it.
        game.Drag(card, game.Table.DeleteZone);
        game.Step(3);
        if (video == EVideo.Watched)
            game.WatchVideo();
        if (video == EVideo.Skipped)
            game.CloseAd();
        game.Run(1);

        var open = Assert.Single(game.OpenCards);
        // The result stays 10 in all four cases because a discard plays nothing. Only the open
        // card differs: +1 once +4 is gone, +4 when it was kept.
        Assert.Equal((discarded ? +1 : +4, 10), (open.Data.Number, game.Result));
        Assert.Equal(open.StartPosition, open.Node.WorldPosition);
    }

    [Fact]
    public void The_video_of_a_discard_does_nothing_to_the_game_that_follows()
    {
        using var game = TestGame.StartPlaying(ThreeCards);
        game.Drag(game.Card(+4), game.Table.DeleteZone);
        game.Until(() => game.IsAdShowing);

        // The restart comes while the video is still showing, so its reward arrives in a game that
        // never asked for it.
        game.Session.RestartGame();
        game.WatchVideo();
        game.Run(1);

        Assert.Equal((0, 0), (game.Session.FieldController!.GetLevelProgress(), game.Count(EAppEvent.GAME_MOVE_END)));
    }

    [Theory]
    [InlineData(ESpecial.Min, 30, 0, 1)]
    [InlineData(ESpecial.Min, 29, 29, 1)]
    [InlineData(ESpecial.Max, 75, 5, 20)]
    [InlineData(ESpecial.Max, 69, 69, 20)]
    public void A_special_card_costs_its_price_or_else_a_video_and_ends_no_move(ESpecial special, int coins, int left, int result)
    {
        // With 30 coins Min leaves 30 - 30 = 0, and with 75 Max leaves 75 - 70 = 5. One coin
        // short, at 29 or 69, the coins stay untouched and a video pays instead, which is why
        // equal coins before and after stand for one rewarded video.
        using var game = TestGame.StartPlaying(
            ThreeCards with { Coins = coins, Remote = new() { ["booster_min_price"] = 30, ["booster_max_price"] = 70 } });

        game.UseHolder(special == ESpecial.Min ? game.Table.MinHolder : game.Table.MaxHolder);

        Assert.Equal((result, left), (game.Result, game.Wallet.Coins));
        Assert.Equal(coins == left ? 1 : 0, game.Count(EAppEvent.ADS_REWARDED_SHOWN));
        Assert.Equal(0, game.Count(EAppEvent.GAME_MOVE_END));
    }

    [Theory]
    [InlineData(EMoment.DecidingCardInFlight)]
    [InlineData(EMoment.LossPending)]
    public void A_lost_result_takes_no_coins_for_a_special_card_but_a_revive_does_again(EMoment moment)
    {
        // 10 + 9 = 19 is still in play, and the +2 tapped next makes 21, which loses.
        using var game = TestGame.StartPlaying(Layout.Stack(+9, +2, +1) with { Coins = 50 });
        game.Send(+9);
        Assert.False(OffersVideo(game));
        // Slow cards keep +2 in the air for the checks below. The flag is static, so it is set
        // back before the revive.
        UIGameController.SlowCards = true;
        game.Tap(game.Card(+2));
        if (moment == EMoment.LossPending)
            game.UntilCardsRest();

        game.Run(0.6f);
        Assert.True(OffersVideo(game));
        game.Tap(game.Table.MinHolder);
        game.Step(3);
        // The holder already asks for a video while the losing card flies, before the session
        // counts as lost. The 50 coins would have covered the price.
        Assert.Equal((50, true, moment == EMoment.LossPending), (game.Wallet.Coins, game.IsAdShowing, game.Session.Lose));
        UIGameController.SlowCards = false;
        game.CloseAd();
        game.Revive();

        game.Run(0.6f);
        Assert.False(OffersVideo(game));
        game.UseHolder(game.Table.MinHolder);
        Assert.Equal((1, 0), (game.Result, game.Wallet.Coins));
    }

    [Fact]
    public void With_unlimited_coins_a_special_card_costs_neither_coins_nor_a_video()
    {
        using var game = TestGame.StartPlaying(ThreeCards with { Coins = 50 });
        DevProperties.UnlimCoins.Value = true;

        game.UseHolder(game.Table.MinHolder);

        Assert.Equal((1, 50, 0), (game.Result, game.Wallet.Coins, game.Count(EAppEvent.FULLSCREEN_ADS_STARTED)));
    }

    [Fact]
    public void A_special_card_that_waits_on_its_holder_does_not_hold_up_a_dropped_card()
    {
        using var game = TestGame.StartPlaying(ThreeCards with { Coins = 50 });
        // The special card is left waiting here. Had it been played before the drop, the result
        // would be 1 + 4 = 5 and not 14.
        game.Tap(game.Table.MinHolder);

        game.Drag(game.Card(+4), game.Table.ResultCell);

        Assert.Equal(14, game.Result);
    }

    [Fact]
    public void Hammering_on_a_holder_buys_one_card_at_a_time()
    {
        using var game = TestGame.StartPlaying(ThreeCards with { Coins = 120 });

        for (var taps = 0; taps < 6; taps++)
            game.Tap(game.Table.MinHolder);
        game.UntilCardsRest();
        // 120 coins would pay for two cards at 50 each, yet six taps take 50 once.
        Assert.Equal((1, 70), (game.Result, game.Wallet.Coins));

        // +4 moves the result off 1, so that the second Min card has a visible effect. It leaves
        // 20 coins, too few for a third, and the holder turns to offering a video.
        game.Send(+4);
        game.UseHolder(game.Table.MinHolder);
        game.Run(1);
        Assert.Equal((1, 20), (game.Result, game.Wallet.Coins));
        Assert.True(game.Shows("Video"));
    }

    [Fact]
    public void A_holder_gives_nothing_for_a_skipped_video_and_says_when_there_is_none()
    {
        using var game = TestGame.StartPlaying(ThreeCards);
        game.Tap(game.Table.MaxHolder);
        game.Until(() => game.IsAdShowing);
        game.CloseAd();

        game.MakeAdsUnavailable();
        game.Tap(game.Table.MaxHolder);
        game.UntilOpen<UIMessageScreen>();

        Assert.False(game.Table.MaxHolder.Card.IsRunning);
    }

    /// <summary>
    /// Looks for the label by its holder, since the word alone could stand on the other holder too.
    /// </summary>
    private static bool OffersVideo(TestGame game) =>
        game.Labels.Exists(label => label.Text == "Video" && label.Node.GetInParents<UIBoosterCardHolder>() == game.Table.MinHolder);
}
