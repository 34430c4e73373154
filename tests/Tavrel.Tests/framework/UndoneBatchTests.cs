/*
 * Checks that a batch of stored writes which fails half way leaves neither the disk nor the values
 * held in memory changed, and that running it again counts once. Each entry of the table describes
 * one batch: what to prepare, what to run, which write to break and how the held values read
 * before and after. The single test takes an entry by name, makes a change listener throw in the
 * middle of the batch, compares both sides with the state before, and then runs the batch
 * undisturbed.
 */
using Tavrel.Achievements;
using Tavrel.Analytics;
using Tavrel.Backend;
using Tavrel.Player;
using Tavrel.Sdks.Backend;

namespace Tavrel.Tests.Framework;

/// <summary>A batch of stored writes that a listener breaks off, for each kind of copy that the game keeps of its stored values.</summary>
public sealed class UndoneBatchTests
{
    /// <summary>
    /// Compared with the message of the caught exception, to be sure that it was the listener that
    /// broke the batch and nothing else.
    /// </summary>
    private const string Fault = "a faulty listener";

    private static readonly Dictionary<string, Batch> Batches = new()
    {
        ["wallet and inventory"] = new(
            EPrefsKey.player_data_inventory,
            game => PrefsManager.Atomically(() =>
            {
                // The coins are added before the write that breaks, so the wallet has already
                // changed when the batch fails. A wallet that was not taken back would show 80
                // after the second run instead of 40.
                game.Wallet.AddCoins(40, update: true, animated: false, ERewardsReason.DEV);
                game.Inventory.Increment(EInventoryItem.BOOSTER_REVERT, 2);
            }),
            game => $"{game.Wallet.Coins} {game.Inventory.GetCount(EInventoryItem.BOOSTER_REVERT)}",
            Before: "0 0",
            Once: "40 2"),
        ["achievement on its way"] = new(
            EPrefsKey.achievements_items,
            _ => VictoryCoins.Pay(),
            game => $"{game.Wallet.Coins} {PiggyBank.CurrentValue}",
            Before: "0 0",
            Once: "25 25")
        {
            Setup = WithPiggyBank(target: 1000),
            Arrange = _ => VictoryCoins.Owe(25),
        },
        ["achievement completed, and its badge"] = new(
            EPrefsKey.achievements_items,
            _ => VictoryCoins.Pay(),
            game => $"{PiggyBank.CurrentValue} {PiggyBank.Completed} {Achievements.Notifications} [{Badge(game)}]",
            Before: "0 False 0 []",
            Once: "25 True 1 [1]")
        {
            Setup = WithPiggyBank(target: 25),
            Arrange = game =>
            {
                game.StartLevel();
                VictoryCoins.Owe(25);
            },
        },
        ["weekly score"] = new(
            EPrefsKey.player_leaderboard_score_temp,
            _ => PlayFab.UploadLeaderboardTempScore(),
            game => $"{Uploaded(game)} {PlayFab.GetScores} {PlayFab.TempScores}",
            Before: "0 0 30",
            Once: "30 30 0")
        {
            Arrange = _ => PlayFab.AddLeaderboardScore(30, upload: false),
        },
        ["session statistics"] = new(
            EPrefsKey.app_session_number_per_day,
            _ => AppEventsController.OnNewSession(),
            _ => $"{Statistics.SessionNumber} {Statistics.SessionNumberPerDay}",
            Before: "1 1",
            Once: "2 2"),
    };

    /// <summary>
    /// Hands only the names to xUnit, since the entries hold delegates, and lets each case show up
    /// under its name.
    /// </summary>
    public static TheoryData<string> Holders => [.. Batches.Keys];

    private static AchievementsController Achievements => AchievementsController.Instance;

    private static AchievementItem PiggyBank => Achievements.GetAchievements().Single(item => item.AchievementId == EAchievementId.player_coins_1k);

    private static PlayFabController PlayFab => PlayFabController.Instance;

    private static AnalyticsAdditionalData Statistics => AnalyticsController.Instance.AdditionalData;

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_batch_that_throws_leaves_no_copy_ahead_of_the_store_and_counts_once_when_it_is_run_again(string holder)
    {
        var batch = Batches[holder];
        using var game = TestGame.Start(batch.Setup);
        batch.Arrange?.Invoke(game);
        Assert.Equal(batch.Before, batch.Held(game));

        // Cleared just before the throw, so the second run gets past the same write.
        var breaks = true;
        // Subscribed after the arrangement, whose own writes must not be broken off.
        PrefsManager.onChangeValue += (key, _) =>
        {
            if (key == batch.BreaksAt && breaks)
            {
                breaks = false;
                throw new InvalidOperationException(Fault);
            }
        };
        // Read after the arrangement, so that the comparison covers only what the batch itself
        // writes.
        var onDisk = StoredRows.Read(game.DataFolder);
        Assert.Equal(Fault, Assert.Throws<InvalidOperationException>(() => batch.Run(game)).Message);
        Assert.Equal(onDisk, StoredRows.Read(game.DataFolder));
        // The disk alone would not show a copy in memory that had run ahead of it, so the held
        // values are compared too.
        Assert.Equal(batch.Before, batch.Held(game));

        batch.Run(game);
        Assert.Equal(batch.Once, batch.Held(game));
    }

    /// <summary>
    /// Makes the coin counter the only achievement. With 25 coins paid, a target of 1000 leaves it
    /// on its way and a target of 25 completes it.
    /// </summary>
    private static GameSetup WithPiggyBank(int target) => new()
    {
        Remote =
        {
            ["achievements_items"] = new[]
            {
                new AchievementItem { AchievementId = EAchievementId.player_coins_1k, AchievementType = EAchievementType.COUNTER, MaxValue = target },
            },
        },
    };

    /// <summary>
    /// Joins the texts of the labels inside the button, which gives an empty text when there are
    /// none.
    /// </summary>
    private static string Badge(TestGame game) => string.Concat(game.Button("Achievements").Node.GetInChildren<Label>().Select(label => label.Text));

    /// <summary>The weekly statistic on the backend, once the answers that are on their way are in.</summary>
    private static int Uploaded(TestGame game)
    {
        // Lets pending answers arrive before asking, so reading the weekly score also moves the
        // game on by a step. A player without a statistic counts as 0.
        game.Step();
        return game.Ask(game.Backend, new StatisticsRequest()).SingleOrDefault()?.Value ?? 0;
    }

    /// <param name="BreaksAt">The write whose change listener throws, the first time only.</param>
    /// <param name="Held">What the game holds in memory, as the player or a service would read it.</param>
    private sealed record Batch(EPrefsKey BreaksAt, Action<TestGame> Run, Func<TestGame, string> Held, string Before, string Once)
    {
        public GameSetup? Setup { get; init; }

        /// <summary>
        /// Runs once the game has started and before the held values are first compared, so Before
        /// already includes its effect, such as the 30 points waiting for upload.
        /// </summary>
        public Action<TestGame>? Arrange { get; init; }
    }
}
