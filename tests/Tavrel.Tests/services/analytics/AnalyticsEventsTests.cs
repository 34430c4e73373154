/*
 * Checks what the analytics providers are told about launches, test groups, finished levels and
 * purchases. Each test starts a simulated game, drives it or calls AnalyticsController, then
 * compares the text lines that Reported returns for a provider, in order. Lines written before a
 * restart stay readable after it, so a test that wants exact lists first calls ForgetReported to
 * drop those of the start-up.
 */
using Tavrel.Analytics;
using Tavrel.Numbers;
using Tavrel.Sdks.Analytics;
using Tavrel.Shop;

namespace Tavrel.Tests.Analytics;

public sealed class AnalyticsEventsTests
{
    [Fact]
    public void Launches_and_returns_reach_every_provider_that_takes_events()
    {
        using var game = TestGame.Start();
        game.Restart();
        // A day in the background opens session 3 on game day 1 and adds the last two lines. The
        // restart before it, still on day 0, adds none of its own.
        game.Background(TimeSpan.FromDays(1));

        string[] expected =
        [
            "app_launch_first ab_group=''",
            "app_launch_in_day session_number=0 gameday=0 ab_group=''",
            "app_launch session_number=3 gameday=1 ab_group=''",
            "app_launch_in_day session_number=3 gameday=1 ab_group=''",
        ];
        Assert.All(["engine", "firebase", "facebook", "appmetrica"], provider => Assert.Equal(expected, game.Reported(provider)));
        Assert.Empty(game.Reported("appsflyer"));
        Assert.True(game.Resolve<LocalAppMetrica>().IsActivated);
    }

    [Fact]
    public void A_change_of_test_group_is_reported_once_and_a_segment_in_every_run()
    {
        using var game = TestGame.Start(new GameSetup { Remote = { ["app_ab_test_name"] = "A" } });
        game.WriteRemote("""{ "app_ab_test_name": "B", "app_segment_name": "keen" }""");
        game.Restart();
        Assert.Equal(2, game.Resolve<LocalAppMetrica>().BufferSends);
        game.Restart();

        // Moving from A to B takes a removal and an addition, in that order. The second restart
        // finds B unchanged and adds nothing.
        Assert.Equal(
            [
                "ab_group action='add' ab_group_name='A' ab_group='A'",
                "ab_group action='remove' ab_group_name='A' ab_group='A'",
                "ab_group action='add' ab_group_name='B' ab_group='B'",
            ],
            game.Reported("appmetrica", "ab_group"));
        Assert.Empty(game.Reported("firebase", "ab_group"));
        // The segment was written before both restarts, so two runs report it.
        Assert.Equal(Enumerable.Repeat("app_segment_name item_id='keen' ab_group='B'", 2), game.Reported("firebase", "app_segment_name"));
    }

    /// <summary>
    /// The fraction is cut, not rounded: 0.456 gives 45, not 46. A loss at 1.0 is held at 99, so
    /// that 100 stands for a win.
    /// </summary>
    [Theory]
    [InlineData(EGameFinishStatus.win, 1f, 100)]
    [InlineData(EGameFinishStatus.lose, 1f, 99)]
    [InlineData(EGameFinishStatus.leave, 0.456f, 45)]
    public void Progress_is_in_whole_percent_and_a_loss_never_reaches_100(EGameFinishStatus result, float progress, int expected)
    {
        using var game = TestGame.Start();

        AnalyticsController.TrackGameFinishKorva(continuedGame: false, 1, new GameData(), result, EGameDifficultType.easy, progress);

        // The spaces on both sides make the whole number match, so 45.6 would not pass for 45.
        Assert.Contains($" progress={expected} ", Assert.Single(game.Reported("appmetrica", "level_finish")));
    }

    [Fact]
    public void A_purchase_reaches_each_provider_in_its_own_form()
    {
        using var game = TestGame.Start();
        game.ForgetReported();

        // NONE must leave no trace: the exact lists below hold the lines of the second call alone.
        AnalyticsController.TrackPurchaseComplete(EInAppPurchaseItem.NONE);
        AnalyticsController.TrackPurchaseComplete(EInAppPurchaseItem.C_COINS_T1);

        const string Complete = "PurchaseComplete gameday=0 session_number=1 currency='USD' price=0.99 ab_group=''";
        Assert.Equal(["transaction product_id='C_COINS_T1' amount=0.99 currency='USD'", Complete], game.Reported("engine"));
        Assert.Equal(["ecommerce_purchase item_id='C_COINS_T1' price=0.99 currency='USD'", Complete], game.Reported("firebase"));
        Assert.Equal(["purchase amount=0.99 currency='USD' productId='C_COINS_T1'", Complete], game.Reported("facebook"));
        Assert.Equal(
            [
                "revenue price=0.99 currency='USD' product_id='C_COINS_T1'",
                "payment_succeed currency='USD' price=0.99 inapp_type='soft' inapp_id='C_COINS_T1' ab_group=''",
                Complete,
            ],
            game.Reported("appmetrica"));
        Assert.Equal(
            ["af_purchase af_currency='USD' af_revenue='0.99' af_quantity='1' af_content_type='C_COINS_T1'"],
            game.Reported("appsflyer"));
    }
}
