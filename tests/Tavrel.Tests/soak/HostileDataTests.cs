using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrel.Achievements;
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.RemoteConfigs;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.Leaderboard;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.Soak;

/// <summary>
/// Spoils one stored or one remote value at a time with something empty, wrongly typed, negative, huge or malformed, and
/// plays: the game must start, let a level be won, start again, and leave every other value as it was. The short form
/// gives each key three bad values, chosen by a seeded rotation; the long form gives each key every bad value.
/// </summary>
public sealed class HostileDataTests
{
    /// <summary>Moves the rotation of the short form; TAVREL_SOAK_SEED picks another one.</summary>
    private static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("TAVREL_SOAK_SEED"), out var seed) ? seed : 7;

    private static readonly string Megabyte = new('9', 1 << 20);

    /// <summary>What a row of the store can hold: an integer, a real, a text, a blob or NULL.</summary>
    private static readonly BadValue[] BadStoredValues =
    [
        new("empty", "empty text", ""),
        new("empty", "NULL", null),
        new("wrongly typed", "a word", "abc"),
        new("wrongly typed", "an integer", 7L),
        new("wrongly typed", "a real", 2.5),
        new("wrongly typed", "a blob", new byte[] { 0xff, 0x00, 0x7b }),
        new("wrongly typed", "the text true", "true"),
        new("wrongly typed", "a JSON array", "[1,2,3]"),
        new("wrongly typed", "a JSON object of the wrong shape", """{"items":5,"gm":"x","achievement_id":[]}"""),
        new("negative", "-1", -1L),
        new("negative", "int.MinValue", (long)int.MinValue),
        new("negative", "the text -1", "-1"),
        new("huge", "int.MaxValue", (long)int.MaxValue),
        new("huge", "long.MaxValue", long.MaxValue),
        new("huge", "1e308", 1e308),
        new("huge", "a 1 MB text", Megabyte),
        new("huge", "a JSON document of huge numbers", """{"items":{"COINS":{"count":99999999999}},"gm":1e308,"cs":[{"n":-99999999999}]}"""),
        new("malformed", "{", "{"),
        new("malformed", "cut-off JSON", """{"gm":1,"cs":[{"""),
        new("malformed", "NaN", "NaN"),
        new("malformed", "broken UTF-16", "\uD800\uFFFE\u0000x"),
        new("malformed", "a date that is no date", "20261399256199999"),
        new("malformed", "a date in another format", "2026-03-04T12:00:00Z"),
    ];

    /// <summary>Raw JSON, as it stands after a key in remote-config.json.</summary>
    private static readonly BadValue[] BadRemoteValues =
    [
        new("empty", "an empty string", "\"\""),
        new("empty", "null", "null"),
        new("wrongly typed", "a word", "\"abc\""),
        new("wrongly typed", "an object", """{"a":1}"""),
        new("wrongly typed", "an array", "[1,2]"),
        new("wrongly typed", "a boolean", "true"),
        new("wrongly typed", "a number", "7"),
        new("wrongly typed", "a fraction", "2.5"),
        new("wrongly typed", "an array of objects as text", "\"[{\\\"a\\\":1}]\""),
        new("negative", "-1", "-1"),
        new("negative", "int.MinValue", "-2147483648"),
        new("negative", "the text -1", "\"-1\""),
        new("huge", "int.MaxValue", "2147483647"),
        new("huge", "long.MaxValue", "9223372036854775807"),
        new("huge", "1e308", "1e308"),
        new("huge", "beyond any integer", "123456789012345678901234567890"),
        new("huge", "a 1 MB string", $"\"{Megabyte}\""),
        new("malformed", "the text {", "\"{\""),
        new("malformed", "cut-off JSON as text", "\"{\\\"COINS\\\": 5, \\\"items\\\": [\""),
        new("malformed", "the text NaN", "\"NaN\""),
        new("malformed", "a lone surrogate", "\"\\ud800\""),
        new("malformed", "a date that is no date", "\"2026-13-45\""),
    ];

    /// <summary>Stored keys, under any postfix, that the game works out from another value, and so rightly follow it when that one is spoiled.</summary>
    private static readonly Dictionary<string, EPrefsKey[]> Follows = new()
    {
        // The run of days on which the game was opened, and the achievement that counts it.
        [PrefsManager.GetKey(EPrefsKey.app_launch_last_time)] = [EPrefsKey.app_launch_days_combo, EPrefsKey.achievements_items],
        [PrefsManager.GetKey(EPrefsKey.app_launch_last_date)] = [EPrefsKey.app_launch_days_combo, EPrefsKey.achievements_items],
        [PrefsManager.GetKey(EPrefsKey.app_launch_days_combo)] = [EPrefsKey.achievements_items],
        [PrefsManager.GetKey(EPrefsKey.player_current_level)] = [EPrefsKey.achievements_items, EPrefsKey.game_difficulty, EPrefsKey.game_save_data, EPrefsKey.player_tutor_complete],
        [PrefsManager.GetKey(EPrefsKey.player_games_win)] = [EPrefsKey.player_notifications_enable],

        // What is pending or owed is paid into its place at the start.
        [PrefsManager.GetKey(EPrefsKey.player_leaderboard_score_temp)] = [EPrefsKey.player_leaderboard_score],
        [PrefsManager.GetKey(EPrefsKey.inv_lucky_wheel_prize_owed, postfix: nameof(ELuckyWheelItem.LUCKY_WHEEL_SPIN))] = [EPrefsKey.player_data_inventory],
        [PrefsManager.GetKey(EPrefsKey.inv_lucky_wheel_prize_owed, postfix: nameof(ELuckyWheelItem.COINS))] = [EPrefsKey.player_data_inventory],

        [nameof(ERemoteConfigKey.app_notifications_daily_games_activate)] = [EPrefsKey.player_notifications_enable],
        [nameof(ERemoteConfigKey.app_ab_test_name)] = [EPrefsKey.app_abtest_name],
        [nameof(ERemoteConfigKey.first_n_levels_for_easy)] = [EPrefsKey.game_difficulty],
        [nameof(ERemoteConfigKey.hours_from_last_game_for_easy)] = [EPrefsKey.game_difficulty],
        [nameof(ERemoteConfigKey.loose_streak_for_easy)] = [EPrefsKey.game_difficulty],
        [nameof(ERemoteConfigKey.win_streak_for_normal)] = [EPrefsKey.game_difficulty],
        [nameof(ERemoteConfigKey.win_streak_for_hard)] = [EPrefsKey.game_difficulty],
        [nameof(ERemoteConfigKey.levels_without_rewarded_for_hard)] = [EPrefsKey.game_difficulty],
    };

    private static readonly Lazy<Reference> Clean = new(Reference.Make);

    [Fact]
    public void Every_stored_key_holding_a_bad_value_leaves_the_game_playable_and_the_other_keys_untouched()
    {
        var reference = Clean.Value;
        var failures = new List<string>();
        foreach (var (key, bad) in Cases(StoredKeys(reference), BadStoredValues))
        {
            var spoiled = new Dictionary<string, object?>(reference.Before) { [key] = bad.Value };
            var outcome = Play(spoiled, remote: null, out var failure);
            failure ??= reference.Changes(key, outcome?.Stored);
            if (failure is not null)
                failures.Add($"stored {key} = {bad}: {failure}");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_remote_key_holding_a_bad_value_leaves_the_game_playable_and_the_other_values_as_they_were()
    {
        var reference = Clean.Value;
        var failures = new List<string>();
        foreach (var (key, bad) in Cases(Enum.GetValues<ERemoteConfigKey>().Where(key => key != ERemoteConfigKey.NONE).Select(key => key.ToString()), BadRemoteValues))
        {
            var outcome = Play(reference.Before, new() { [key] = new JRaw(bad.Value) }, out var failure);
            failure ??= reference.Changes(key, outcome?.Stored) ?? reference.ChangesRemote(key, outcome!.Remote);
            if (failure is not null)
                failures.Add($"remote {key} = {bad}: {failure}");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Every key the game reads or writes, under the postfixes it uses, and every key that is in the store.</summary>
    private static IEnumerable<string> StoredKeys(Reference reference)
    {
        var postfixed = new Dictionary<EPrefsKey, string[]>
        {
            [EPrefsKey.player_tutor_complete] = [nameof(EGameMode.CLASSIC), nameof(EGameMode.NONE)],
            [EPrefsKey.game_save_data] = [nameof(EGameMode.CLASSIC)],
            [EPrefsKey.game_booster_use] = [nameof(EInventoryItem.BOOSTER_ADS_FOR_COINS), nameof(EInventoryItem.BOOSTER_HINT)],
            [EPrefsKey.player_leaderboard_reward_claim] = ["0", "1"],
            [EPrefsKey.achievement_complete] = [nameof(EAchievementId.game_classic_win_1)],
            [EPrefsKey.inv_lucky_wheel_prize_owed] = [nameof(ELuckyWheelItem.COINS), nameof(ELuckyWheelItem.LUCKY_WHEEL_SPIN)],
            [EPrefsKey.player_purchase_granted] = ["local-1"],
        };
        var keys = Enum.GetValues<EPrefsKey>()
            .Where(key => key != EPrefsKey.NONE)
            .SelectMany(key => postfixed.GetValueOrDefault(key, [""]).Select(postfix => PrefsManager.GetKey(key, postfix: postfix)));
        return keys.Union(reference.Before.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>The long form: every key with every bad value. The short form: each key with a few, turning with the key.</summary>
    private static IEnumerable<(string Key, BadValue Bad)> Cases(IEnumerable<string> keys, BadValue[] values)
    {
        var perKey = SoakLength.Of(3, values.Length);
        return keys.SelectMany((key, index) => Enumerable.Range(0, perKey).Select(turn => (key, values[((index * perKey) + turn + Seed) % values.Length])));
    }

    /// <summary>
    /// Starts the game on these rows and this remote file, wins a level, goes on to the next, opens the screens that read
    /// the remote tables, and starts once more.
    /// </summary>
    private static Outcome? Play(IReadOnlyDictionary<string, object?> rows, Dictionary<string, object>? remote, out string? failure)
    {
        var setup = new GameSetup { Level = null, Remote = remote ?? [], Files = folder => StoredRows.Write(folder, rows) };

        TestGame? game = null;
        try
        {
            game = TestGame.Start(setup);
            game.StartLevel();
            if (GameTutorController.IsActive)
                game.FollowTutorialLevel();
            else
                game.WinLevel();
            LeaveVictory(game);
            game.Restart();
            Visit(game, UIShopScreen.Instance);
            Visit(game, UILuckyWheelScreen.Instance);
            Visit(game, UIAchievementsScreen.Instance);
            Visit(game, UILeaderboardScreen.Instance);
            var values = Enum.GetValues<ERemoteConfigKey>().ToDictionary(key => key, key => RemoteConfigValues.GetString(key));
            game.Quit();
            failure = game.Exceptions.FirstOrDefault(IsFault);
            return new Outcome(StoredRows.Read(game.DataFolder), values);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            failure = game?.Exceptions.FirstOrDefault(IsFault) ?? error.Message;
            return null;
        }
        finally
        {
            if (game is not null)
                game.AllowExceptions = true;
            game?.Dispose();
        }
    }

    /// <summary>
    /// The game reports a stored or remote text that does not read as JSON, or that its converters refuse, by logging what
    /// the JSON reader threw, and goes on with the default. Any other exception is a fault.
    /// </summary>
    private static bool IsFault(string exception) =>
        !exception.StartsWith("Json", StringComparison.Ordinal)
        && !exception.StartsWith("ArgumentException: An item with the same key", StringComparison.Ordinal);

    /// <summary>By its close button, which shows at once whatever delay the remote values give the next one.</summary>
    private static void LeaveVictory(TestGame game)
    {
        game.UntilOpen<UIGameVictoryScreen>();
        game.Run(2);
        game.Tap("Close");
        game.UntilDealt();
    }

    private static void Visit(TestGame game, IScreen screen)
    {
        game.Open(screen);
        game.Step(10);
        screen.Hide(animated: false, force: true);
        game.Step(3);
    }

    private static bool Same(object? one, object? other) =>
        one is byte[] bytes && other is byte[] otherBytes ? bytes.SequenceEqual(otherBytes) : Equals(one, other);

    private static string Show(object? value) => value switch
    {
        null => "nothing",
        string { Length: > 80 } text => $"'{text[..80]}...' ({text.Length} characters)",
        string text => $"'{text}'",
        byte[] bytes => $"blob {Convert.ToHexString(bytes)}",
        _ => $"{value} ({value.GetType().Name})",
    };

    private sealed record BadValue(string Kind, string Name, object? Value)
    {
        public override string ToString() => $"{Name} ({Kind})";
    }

    private sealed record Outcome(Dictionary<string, object?> Stored, Dictionary<ERemoteConfigKey, string> Remote);

    /// <summary>The same play on unspoiled data: what the store holds before, and what a start and a win change.</summary>
    private sealed record Reference(
        Dictionary<string, object?> Before, Dictionary<string, object?> After, HashSet<string> Written, Dictionary<ERemoteConfigKey, string> Remote)
    {
        /// <summary>A valid value for each key that one start and one win do not write, so that those are watched too.</summary>
        private static readonly Dictionary<EPrefsKey, object> Unwritten = new()
        {
            [EPrefsKey.app_ads_rewarded_number] = 0L,
            [EPrefsKey.app_ads_inter_number] = 0L,
            [EPrefsKey.app_time_seconds] = 0L,
            [EPrefsKey.app_abtest_name] = "A",
            [EPrefsKey.ads_inter_number] = 3L,
            [EPrefsKey.ads_rewarded_number] = 2L,
            [EPrefsKey.offer_rotation_can_show_time] = 1L,
            [EPrefsKey.offer_after_booster_last_time] = "20260303120000000",
            [EPrefsKey.player_games_lose] = 1L,
            [EPrefsKey.player_tutor_start] = 1L,
            [EPrefsKey.player_newmode_shown] = 0L,
            [EPrefsKey.player_playfab_dev] = 0L,
            [EPrefsKey.player_notifications_enable] = 0L,
            [EPrefsKey.achievement_collect] = 0L,
            [EPrefsKey.game_time_session] = 0L,
            [EPrefsKey.game_best_scores] = 0L,
            [EPrefsKey.endgame_reward_progress] = 1L,
            [EPrefsKey.inventory_lucky_wheel_daily_spin_last_time] = "20260303120000000",
            [EPrefsKey.inv_lucky_wheel_spin_next_time] = "20260304150000000",
            [EPrefsKey.player_victory_coins_owed] = 25L,
            [EPrefsKey.player_no_ads] = 0L,
            [EPrefsKey.player_no_ads_until] = "20260301120000000",
            [EPrefsKey.player_subscribed] = 0L,
        };

        public static Reference Make()
        {
            // A player who has won a few levels, then a few valid values more.
            var first = Play(new Dictionary<string, object?>(), remote: null, out var failure)
                ?? throw new InvalidOperationException($"The clean game does not play: {failure}");
            var before = first.Stored;
            foreach (var (key, value) in Unwritten)
                before.TryAdd(PrefsManager.GetKey(key), value);
            before[PrefsManager.GetKey(EPrefsKey.game_booster_use, postfix: nameof(EInventoryItem.BOOSTER_HINT))] = 2L;
            before[PrefsManager.GetKey(EPrefsKey.player_leaderboard_reward_claim, postfix: "0")] = 1L;

            var after = Play(before, remote: null, out failure) ?? throw new InvalidOperationException($"The clean game does not play: {failure}");
            var written = before.Keys.Union(after.Stored.Keys)
                .Where(key => !Same(before.GetValueOrDefault(key), after.Stored.GetValueOrDefault(key)))
                .ToHashSet();
            return new Reference(before, after.Stored, written, after.Remote);
        }

        private static readonly string Cache = PrefsManager.GetKey(EPrefsKey.frc_data);

        /// <summary>
        /// Names a stored key that the play changed although a clean one leaves it, other than the spoiled key and those that
        /// follow it. In the cache of remote values only the spoiled one may differ from a clean play's.
        /// </summary>
        public string? Changes(string spoiled, Dictionary<string, object?>? stored)
        {
            if (stored is null)
                return "the game did not play";
            var follows = Follows.GetValueOrDefault(spoiled, []).Select(key => PrefsManager.GetKey(key)).Append(spoiled).Append(Cache).ToHashSet();
            var changed = Before.Keys.Union(stored.Keys)
                .Where(key => !Written.Contains(key) && !follows.Any(follower => key == follower || (key.StartsWith(follower, StringComparison.Ordinal) && follower != spoiled)))
                .FirstOrDefault(key => !Same(Before.GetValueOrDefault(key), stored.GetValueOrDefault(key)));
            if (changed is not null)
                return $"{changed} went from {Show(Before.GetValueOrDefault(changed))} to {Show(stored.GetValueOrDefault(changed))}";
            if (spoiled == Cache)
                return null;

            var cached = Cached(stored);
            var other = Cached(After).FirstOrDefault(entry => entry.Key != spoiled && cached.GetValueOrDefault(entry.Key) != entry.Value);
            return other.Key is null ? null : $"the cached remote {other.Key} went from {Show(other.Value)} to {Show(cached.GetValueOrDefault(other.Key))}";
        }

        /// <summary>Names another remote value that reads differently than after a clean play.</summary>
        public string? ChangesRemote(string spoiled, Dictionary<ERemoteConfigKey, string> remote)
        {
            var changed = remote.Keys.FirstOrDefault(key => key.ToString() != spoiled && remote[key] != Remote[key]);
            return changed == ERemoteConfigKey.NONE ? null : $"remote {changed} went from {Show(Remote[changed])} to {Show(remote[changed])}";
        }

        private static Dictionary<string, string?> Cached(Dictionary<string, object?> stored) =>
            JsonConvert.DeserializeObject<Dictionary<string, string?>>(stored.GetValueOrDefault(Cache) as string ?? "{}") ?? [];
    }
}
