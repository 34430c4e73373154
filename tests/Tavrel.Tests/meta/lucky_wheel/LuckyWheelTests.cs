/*
 * Tests the lucky wheel popup from the tap on its button to the prize in the wallet or inventory,
 * with the four-hour wait for a free spin, restarts and unusable configurations. Most tests build
 * a configuration with Entry and Wheel, hand it to Open as the remote value, and play turns with
 * Win, which returns the coins gained. A game opened this way has one spin, so a test that needs
 * more adds them first. Time moves only as far as a test runs the game or sets its clock, and the
 * waits are chosen to fall before or after the payment.
 */
using Tavrel.Player;
using Tavrel.Screens.LuckyWheel;

namespace Tavrel.Tests.Meta.LuckyWheel;

public sealed class LuckyWheelTests
{
    private const EInventoryItem Spin = EInventoryItem.LUCKY_WHEEL_SPIN;
    private const string SpinButton = "LUCKY_WHEEL_Spin";
    private const string VideoButton = "LUCKY_WHEEL_Video";

    /// <summary>
    /// The sectors share one parent, and turning that parent turns the wheel.
    /// </summary>
    private static Node Ring => Scenes.FindAll<UILuckyWheelRewardItem>()[0].Node.Parent!;

    /// <summary>
    /// The pointer is where a sector's world rotation is 0. The remainder folds whole turns away
    /// and measures both ways: 350 becomes -10, a distance of 10, and so beats a sector at 20.
    /// </summary>
    private static UILuckyWheelRewardItem SectorUnderPointer =>
        Ring.GetInChildren<UILuckyWheelRewardItem>().MinBy(sector => Math.Abs(MathF.IEEERemainder(sector.Node.WorldRotation, 360)))!;

    [Fact]
    public void The_sector_under_the_pointer_is_always_the_prize_paid()
    {
        // Two coin entries on six sectors, so that several sectors share each amount as it grows.
        using var game = Open(Wheel(
            Entry("COINS", 3, "10", "20", "30"), Entry("COINS", 3, "500", "600"), Entry("BOOSTER_X2", 4, "2"), Entry(252, 4, "3")));
        // With the spin the player already has, this makes the 30 that the loop uses up.
        game.Inventory.Increment(Spin, 29);
        HashSet<int> winners = [];

        for (var spins = 30; spins > 0; spins--)
        {
            var (before, rest) = (Holdings(game), Ring.Rotation);
            game.Tap(SpinButton);
            // The turn must start from where the ring rested; the 3 degrees allow for movement
            // during the tap itself.
            Assert.InRange(MathF.IEEERemainder(Ring.Rotation - rest, 360), -3, 3);
            // Neither a second tap nor Close may disturb a turn under way: the count below falls
            // by one per round, and the next round finds the popup still open.
            game.Tap(SpinButton);
            game.Tap("Close");
            game.Run(5.2f);

            // By now the ring has stopped but the prize is checked only 2.4 seconds later, so the
            // label read here is the promise and the holdings are the payment. Holdings must list
            // each kind of prize on this wheel, or the lookup throws.
            var sector = SectorUnderPointer;
            before[sector.Item] += int.Parse(sector.Node.GetInChildren<Label>().Single().Text);
            winners.Add(sector.Id);
            game.Run(2.4f);
            Assert.Equal(before, Holdings(game));
            Assert.Equal(spins - 1, game.Inventory.GetCount(Spin));
        }

        Assert.Equal(LuckyWheelArt.Sectors, winners.Count);
    }

    [Fact]
    public void The_shipped_wheel_pays_and_then_offers_a_video_during_the_wait()
    {
        using var game = Open();
        game.Inventory.Increment(Spin, 2);
        game.Run(1.1f);
        game.Picture("lucky-wheel");
        game.TapDev(EDevGroup.UI, "COINS");
        // Back to one spin, so that the next turn uses the last and the wait begins.
        game.Inventory.Decrement(Spin, 2);

        game.Tap(SpinButton);
        game.Run(6.05f);
        game.Picture("lucky-wheel-prize");
        game.Run(1.6f);
        game.Picture("lucky-wheel-waiting");
        Assert.True(game.Wallet.Coins >= 10);
        // The wait runs from the tap and not from the payment: of four hours, the 7.65 seconds run
        // since then are already gone.
        Assert.True(game.Shows("Free spin in 03:59:53"));

        game.Tap(VideoButton);
        // An advertisement closed early earns nothing; only the one watched to its end, below,
        // gives the spin.
        game.CloseAd();
        Assert.Equal(0, game.Inventory.GetCount(Spin));
        game.Tap("Close");
        game.UntilClosed<UILuckyWheelScreen>();
        Show(game);
        game.Tap(VideoButton);
        game.WatchVideo();
        Assert.Equal(1, game.Inventory.GetCount(Spin));
        // The maximum date means that no wait is pending, so the spin from the video also ends the
        // countdown.
        Assert.Equal(DateTime.MaxValue, PrefsManager.GetDateTime(EPrefsKey.inv_lucky_wheel_spin_next_time));
    }

    [Fact]
    public void Sectors_win_in_proportion_to_their_weights()
    {
        using var game = Open();
        var wheel = Scenes.Find<UILuckyWheelContainer>()!;
        // Zero and negative weights must never win, and the filter below rejects 50. That leaves 3
        // + 2 + 1 = 6, so 6000 draws give about 1000 wins per unit of weight: weight 3 must win
        // 2700 to 3300 times. Wins are grouped by weight, so the weights must differ.
        int[] weights = [0, 3, -5, 50, 2, 1];
        var configuration = new LuckyWheelItemsModel();
        configuration.Items.AddRange(weights.Select(weight =>
            new LuckyWheelItemModel { Type = ELuckyWheelItem.COINS, Probability = weight, Rewards = ["1"] }));
        wheel.Initialize(configuration);

        var wins = Enumerable.Range(0, 6000)
            .Select(_ => wheel.DoWheel(new Curve(new Curve.Key(0, 0)), forward: true, 1, (_, entry) => entry.Probability != 50, null)!)
            .CountBy(entry => entry.Probability)
            .ToDictionary();

        Assert.Equal([1, 2, 3], wins.Keys.Order());
        Assert.All(wins, win => Assert.InRange(win.Value, win.Key * 900, win.Key * 1100));
    }

    [Fact]
    public void A_coin_prize_grows_with_each_win_and_starts_over_on_a_later_day()
    {
        using var game = Open(Wheel(Entry("COINS", 1, "50", "100", "200")));
        game.Inventory.Increment(Spin, 4);
        List<int> paid = [Win(game), Win(game), Win(game), Win(game)];

        UILuckyWheelScreen.Instance.Hide(animated: false);
        game.SetClock(TestHost.StartTime.AddDays(1));
        Show(game);

        // The amount stays at the last entry, 200, once the list is used up. The fifth win is
        // played here, after the clock has moved to the next day, and starts again at 50.
        Assert.Equal([50, 100, 200, 200, 50], [.. paid, Win(game)]);
    }

    [Fact]
    public void Winning_a_spin_with_the_last_one_ends_the_wait()
    {
        // With weight 0 the coins cannot win, so the single spin is sure to bring another.
        using var game = Open(Wheel(Entry("COINS", 0, "5"), Entry("LUCKY_WHEEL_SPIN", 1, "1")));
        game.Tap(SpinButton);
        game.Run(6.05f);
        game.Picture("lucky-wheel-extra-spin");
        game.Run(1.6f);

        Assert.Equal(1, game.Inventory.GetCount(Spin));
        Assert.DoesNotContain(game.Labels, label => label.Text.StartsWith("Free spin", StringComparison.Ordinal));
    }

    /// <remarks>
    /// The wait is counted on local readings, as the wheel stores its end: the night the clocks go back, four hours of it
    /// last five, and the countdown and the spin agree on it.
    /// </remarks>
    [Fact]
    public void The_free_spin_and_its_countdown_keep_one_local_wait_across_a_change_of_daylight_saving()
    {
        var start = new DateTimeOffset(2026, 11, 1, 4, 0, 0, TimeSpan.Zero);
        using var game = TestGame.Start(new GameSetup
        {
            Zone = Zones.WithSummerTime,
            Now = start,
            Remote = new() { ["lucky_wheel_items"] = Wheel(Entry("COINS", 1, "5")) },
        });
        game.StartLevel();
        Show(game);
        game.MakeAdsUnavailable();
        Win(game);

        game.SetClock(start.AddHours(4.5));
        game.Run(0.3f);
        Assert.Equal(0, game.Inventory.GetCount(Spin));
        // The 3 seconds over the half hour are those that passed between the start of the game and
        // the tap.
        Assert.True(game.Shows("Free spin in 00:30:03"), "Half an hour is left by the local clock, after four and a half hours of real time.");

        game.SetClock(start.AddHours(5).AddMinutes(-1));
        game.Run(0.3f);
        Assert.Equal(0, game.Inventory.GetCount(Spin));

        game.SetClock(start.AddHours(5).AddMinutes(1));
        game.Run(0.3f);
        Assert.Equal(1, game.Inventory.GetCount(Spin));
    }

    /// <summary>
    /// A long absence still brings one spin, not one for each four hours, and a clock set back
    /// before the start of the wait gives the spin rather than prolonging it.
    /// </summary>
    [Theory]
    [InlineData(3.9, 0)]
    [InlineData(4.1, 1)]
    [InlineData(100, 1)]
    [InlineData(-1, 1)]
    public void The_free_spin_follows_its_clock_across_a_restart(double hoursLater, int spins)
    {
        using var game = Open(Wheel(Entry("COINS", 1, "5")));
        Win(game);
        game.Quit();
        game.SetClock(TestHost.StartTime.AddHours(hoursLater));
        game.Restart();

        UILuckyWheelScreen.CheckDailySpin();
        Show(game);

        Assert.Equal(spins, game.Inventory.GetCount(Spin));
    }

    [Fact]
    public void The_free_spin_arrives_when_the_countdown_ends()
    {
        using var game = Open(Wheel(Entry("COINS", 1, "5")));
        game.MakeAdsUnavailable();
        Win(game);
        game.Picture("lucky-wheel-no-video");

        // The extra minute covers the seconds that passed before the wait began. The popup stays
        // open throughout, so the spin must arrive without reopening it.
        game.SetClock(TestHost.StartTime.AddHours(4).AddMinutes(1));
        game.Run(0.3f);

        Assert.Equal(5, Win(game));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    [InlineData(7f, true)]
    public void Leaving_during_a_turn_pays_the_prize_once(float seconds, bool crash)
    {
        using var game = Open(Wheel(Entry("COINS", 1, "70")));
        game.Tap(SpinButton);
        game.Run(seconds);

        // What is on the disk at this moment is all that a killed program leaves.
        var snapshot = Directory.GetFiles(game.DataFolder, "prefs.db*").ToDictionary(file => file, File.ReadAllBytes);
        // Quit may still write to the disk; putting the snapshot back undoes that and leaves the
        // state of a program killed before it.
        game.Quit();
        foreach (var (file, bytes) in crash ? snapshot : [])
            File.WriteAllBytes(file, bytes);

        // The second start shows that a prize settled by the first is not paid again.
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            Assert.Equal((70, 0), (game.Wallet.Coins, game.Inventory.GetCount(Spin)));
        }
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"items":null}""")]
    [InlineData("""{"items":[null,{"type":100,"probability":1,"rewards":null}]}""")]
    [InlineData("""{"items":[{"type":100,"probability":0,"rewards":["5"]}]}""")]
    [InlineData("""{"items":[{"type":100,"probability":1,"rewards":["many"]},{"type":999,"probability":1,"rewards":["1"]}]}""")]
    public void A_wheel_on_which_nothing_can_be_won_says_so_and_keeps_the_spin(string configuration)
    {
        using var game = Open(configuration);
        // Only text that is not JSON may raise an exception; the other configurations parse and
        // must be handled without one.
        game.AllowExceptions = configuration == "{ broken";

        game.Picture("lucky-wheel-unavailable");
        Assert.True(game.Shows(LocalizationController.GetLocalization("LUCKY_WHEEL_Unavailable")));
        Assert.False(game.Shows("Spin"));
        game.Tap("Close");
        game.UntilClosed<UILuckyWheelScreen>();
        Assert.Equal(1, game.Inventory.GetCount(Spin));
    }

    [Fact]
    public void A_draw_that_accepts_no_sector_gives_up_and_keeps_the_spin()
    {
        using var game = Open(Wheel(Entry("COINS", 1, "5"), Entry("BOOSTER_SWAP", 0, "1"), Entry("BOOSTER_REVERT", 1, "1")));
        game.Picture("lucky-wheel-boosters");
        game.TapDev(EDevGroup.UI, "BOOSTER_SWAP");

        // The prize chosen on the developer panel has weight 0, so no sector qualifies. The tuple
        // is evaluated from left to right, so the spins are counted after the attempt.
        Assert.Equal((0, 1), (Win(game), game.Inventory.GetCount(Spin)));
    }

    /// <summary>
    /// The parameter names become the JSON keys, so renaming one breaks the configuration. The type
    /// is an object because both names and numbers are accepted.
    /// </summary>
    private static object Entry(object type, int probability, params string[] rewards) => new { type, probability, rewards };

    private static object Wheel(params object[] items) => new { items };

    /// <summary>
    /// Without a configuration no remote value is set, and the wheel shipped with the game is used.
    /// </summary>
    private static TestGame Open(object? configuration = null)
    {
        var game = TestGame.Start(new GameSetup { Remote = configuration is null ? [] : new() { ["lucky_wheel_items"] = configuration } });
        game.StartLevel();
        Show(game);
        return game;
    }

    private static void Show(TestGame game)
    {
        UILuckyWheelScreen.Instance.Show();
        game.Run(0.6f);
    }

    /// <summary>Spins, and tells how many coins that brought.</summary>
    private static int Win(TestGame game)
    {
        var before = game.Wallet.Coins;
        game.Tap(SpinButton);
        // Long enough for the turn and the payment. A prize other than coins, or a turn that never
        // starts, gives 0.
        game.Run(7.6f);
        return game.Wallet.Coins - before;
    }

    private static Dictionary<ELuckyWheelItem, int> Holdings(TestGame game) => new()
    {
        [ELuckyWheelItem.COINS] = game.Wallet.Coins,
        [ELuckyWheelItem.BOOSTER_X2] = game.Inventory.GetCount(EInventoryItem.BOOSTER_X2),
        [ELuckyWheelItem.BOOSTER_HAMMER] = game.Inventory.GetCount(EInventoryItem.BOOSTER_HAMMER),
    };
}
