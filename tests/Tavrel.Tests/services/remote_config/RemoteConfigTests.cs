/*
 * Checks which source a remote key gets its value from and how its text is converted. A matching
 * campaign goes before the fetched file, the file is cached in the preferences and serves when a
 * later fetch fails, and built-in defaults come last. Most tests prepare the remote file or the
 * stored preferences, start or restart the game so that they are read, and then ask
 * RemoteConfigValues. A file written while the game runs therefore counts after the next restart.
 * The conversion tests at the end need no game.
 */
using System.Globalization;
using Newtonsoft.Json;
using Tavrel.Analytics;
using Tavrel.RemoteConfigs;
using Tavrel.Sdks.Firebase;
using static Tavrel.RemoteConfigs.ERemoteConfigKey;

namespace Tavrel.Tests.RemoteConfigs;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Repeats the built-in default of coins_level_win, so the two have to change together.
    /// </summary>
    private const int DefaultCoins = 25;

    /// <summary>
    /// Reads the value anew each time, so one test can follow it through restarts and campaigns.
    /// </summary>
    private static int Coins => RemoteConfigValues.GetInt(coins_level_win);

    [Fact]
    public void A_fetched_value_is_read_then_cached_then_overridden_by_a_campaign()
    {
        var online = true;
        using var game = TestGame.Start(new GameSetup { BeforeInjection = it => it.Resolve<LocalFirebaseApp>().IsSilent = !online });
        Assert.Equal(DefaultCoins, Coins);

        // The file mixes a number with a number in quotes, and both are read. The campaign's 90
        // lies dormant until an install campaign matches.
        game.WriteRemote("""{ "coins_level_win": 40, "booster_min_price": "7", "app_campaign": { "promo": { "coins_level_win": 90 } } }""");
        game.Restart();
        Assert.Equal(40, Coins);

        online = false;
        game.Restart();
        Assert.False(RemoteConfigController.Instance.IsRemoteLoaded);
        Assert.Equal(40, Coins);

        // "promo" is found inside the longer name whatever the case. The campaign sets no
        // booster_min_price, so 7 still comes from the cache while coins become 90.
        AppsFlyerAnalyticsManagerCore.OnReceiveConversionData("""{ "campaign": "UA_Promo_Video_3" }""");
        Assert.Equal((90, 7), (Coins, RemoteConfigValues.GetInt(booster_min_price)));

        // Still offline, so the 90 shows that both the campaign and its table outlast a restart.
        game.Restart();
        Assert.Equal(90, Coins);
        // Apart from case this is the campaign already received, and a single event with the name
        // in lower case is expected.
        AnalyticsController.TrackCampaign("ua_promo_video_3");
        Assert.Equal(["app_ads_campaign item_id='ua_promo_video_3' ab_group=''"], game.Reported("appmetrica", "app_ads_campaign"));
    }

    /// <summary>
    /// The install campaign is "xab". Both "a" and "ab" lie within it, and the first in the table
    /// wins, not the longest. An empty name would lie within any text and is passed over, "AB"
    /// matches despite its case, and 2103 works as the number of coins_level_win beside an unknown
    /// key that is skipped. A matching campaign with an unreadable value gives 0, not the default.
    /// </summary>
    [Theory]
    [InlineData("""{ "a": { "coins_level_win": "1" }, "ab": { "coins_level_win": "2" } }""", 1)]
    [InlineData("""{ "": { "coins_level_win": "1" }, "AB": { "unknown": "1", "2103": "2" } }""", 2)]
    [InlineData("""{ "a": { "coins_level_win": "many" } }""", 0)]
    [InlineData("""{ "other": { "coins_level_win": "1" } }""", DefaultCoins)]
    public void The_first_campaign_named_within_the_install_campaign_applies(string table, int expected)
    {
        using var game = TestGame.Start(new GameSetup
        {
            Remote = { ["app_campaign"] = table },
            Prefs = prefs => prefs.SetString(PrefsManager.GetKey(EPrefsKey.frc_ads_campaign), "xab"),
        });

        Assert.Equal(expected, Coins);
    }

    [Fact]
    public void A_malformed_campaign_table_leaves_the_earlier_one_in_force()
    {
        using var game = TestGame.Start(new GameSetup { Remote = { ["app_campaign"] = """{ "a": { "coins_level_win": 1 } }""" } });
        RemoteConfigController.Instance.SetCampaign("a");

        game.AllowExceptions = true;
        // The entry "b" is not an object, which spoils the whole table: the new 2 for "a" is
        // dropped along with it and the earlier 1 stays. The rest of the same file still applies,
        // hence the 7.
        game.WriteRemote("""{ "app_campaign": { "a": { "coins_level_win": 2 }, "b": 5 }, "booster_min_price": 7 }""");
        game.Restart();

        Assert.Equal((1, 7), (Coins, RemoteConfigValues.GetInt(booster_min_price)));
        Assert.Single(game.Exceptions);
    }

    [Fact]
    public void A_listener_that_throws_keeps_none_after_it_from_hearing_the_value()
    {
        // Stopping before the first frame leaves time to subscribe before the values are
        // announced.
        using var game = TestGame.Start(new GameSetup { StopBeforeFirstFrame = true, Remote = { ["app_segment_name"] = "whales" } });
        var heard = new List<(ERemoteConfigKey, string)>();
        // Must be added before the recording listener, since handlers run in the order they were
        // added and a plain event call would end at this throw.
        RemoteConfigController.Instance.onSetParameter += (key, _) =>
        {
            if (key == app_segment_name)
                throw new InvalidOperationException("Broken listener");
        };
        RemoteConfigController.Instance.onSetParameter += (key, value) => heard.Add((key, value));

        game.AllowExceptions = true;
        game.UntilMainScene();

        Assert.Contains((app_segment_name, "whales"), heard);
        // The remote file does not hold this key, so listeners hear of more than what was fetched.
        Assert.Contains(heard, pair => pair.Item1 == coins_level_win);
        Assert.Contains("Broken listener", Assert.Single(game.Exceptions));
    }

    [Theory]
    [InlineData("{\n  \"coins_level_win\": 60,\n  oops\n}", "line 4")]
    [InlineData("{ \"coins_level_win\": 60 } }", "line 1, position 26")]
    [InlineData("[60]", "line 1, position 1")]
    public void An_unreadable_file_is_a_failed_fetch_that_keeps_the_cache(string json, string position)
    {
        using var game = TestGame.Start(new GameSetup { Remote = { ["coins_level_win"] = 40 } });
        // Kept to show that a failed fetch leaves the stored text itself untouched, not just the
        // value read from it.
        var cache = PrefsManager.GetString(EPrefsKey.frc_data);

        game.WriteRemote(json);
        game.Restart();

        Assert.Contains(game.Errors, line => line.Contains("remote-config.json") && line.Contains(position));
        Assert.Equal(40, Coins);
        Assert.Equal(cache, PrefsManager.GetString(EPrefsKey.frc_data));
    }

    /// <summary>
    /// The refusal keeps the remote 60 out, so the cached 40 is read, yet the fetch counts as
    /// loaded, unlike one from a silent service. The cache also holds an unknown key with null,
    /// which must not stop the reading.
    /// </summary>
    [Fact]
    public void A_throttled_fetch_counts_as_loaded_on_the_cached_values()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Remote = { ["coins_level_win"] = 60 },
            Prefs = prefs => prefs.SetString(PrefsManager.GetKey(EPrefsKey.frc_data), """{ "coins_level_win": "40", "gone": null }"""),
            BeforeInjection = it => it.Resolve<LocalRemoteConfig>().Refusal = new(EFetchStatus.Failure, EFetchFailureReason.Throttled),
        });

        Assert.True(RemoteConfigController.Instance.IsRemoteLoaded);
        Assert.Equal(40, Coins);
    }

    [Fact]
    public void Only_a_developer_fetches_past_the_cache()
    {
        using var game = TestGame.Start();
        Assert.Equal(TimeSpan.FromHours(4), game.Resolve<LocalRemoteConfig>().CacheExpiration);

        DevProperties.IsEnableByDefault = true;
        game.Restart();
        Assert.Equal(TimeSpan.Zero, game.Resolve<LocalRemoteConfig>().CacheExpiration);
    }

    [Fact]
    public void The_callers_default_serves_only_where_there_is_no_value_at_all()
    {
        // Before a game runs nothing is initialised, so the caller's 7 is returned.
        Assert.Equal(7, RemoteConfigValues.GetInt(coins_level_win, 7));
        Assert.False(RemoteConfigValues.IsInitialize);

        using var game = TestGame.Start(new GameSetup { Remote = { ["coins_level_win"] = "many", ["Booster_Min_Price"] = 1 } });
        // This key has no built-in default, so the 7 serves again. For coins a value exists but is
        // unreadable, which gives 0 instead, and the name in the wrong case is not recognised, so
        // booster_min_price keeps its default of 50.
        Assert.Equal(7, RemoteConfigValues.GetInt(app_notifications_daily_days, 7));
        Assert.Equal(0, RemoteConfigValues.GetInt(coins_level_win, 7));
        Assert.Equal(50, RemoteConfigValues.GetInt(booster_min_price));
    }

    /// <summary>
    /// Enum parsing in .NET also takes comma lists, combining the members bit by bit: 501 | 502 is
    /// 503, the very key under test. It accepts undefined numbers such as 9999 too. These rows keep
    /// both out, while blanks around a single name or number are allowed.
    /// </summary>
    [Theory]
    [InlineData("ads_banner_start_session", true)]
    [InlineData("503", true)]
    [InlineData("ads_banner_enable, ads_banner_start_day", false)]
    [InlineData("ads_banner_enable,ads_banner_start_day", false)]
    [InlineData("501, 502", false)]
    [InlineData("ADS_BANNER_START_SESSION", false)]
    [InlineData(" ads_banner_start_session", true)]
    [InlineData("ads_banner_start_session\t", true)]
    [InlineData(" 503 ", true)]
    [InlineData("9999", false)]
    public void A_key_is_one_exact_name_or_a_number_with_blanks_around_it_in_the_cache_a_campaign_the_file_and_the_defaults(
        string key, bool applies)
    {
        // The defaults are strict and throw on a key they do not know, whereas the cache, the
        // campaign and the file below just skip it.
        var defaults = JsonConvert.SerializeObject(new { ignore_keys = new[] { key }, items = new Dictionary<string, int> { [key] = 6 } });
        if (applies)
        {
            var read = RemoteConfig.Load(defaults);
            Assert.Equal(("6", true), (read.GetItem(ads_banner_start_session)?.StringValue, read.IsIgnoreKey(ads_banner_start_session)));
        }
        else
        {
            Assert.Contains($"{key} is not a remote key", Assert.Throws<ContentException>(() => RemoteConfig.Load(defaults)).Message);
        }


        var online = false;
        // Each source carries its own number, 6 for the defaults, 7 for the campaign, 8 for the
        // cache and 9 for the file, so the result tells where it came from.
        var campaigns = JsonConvert.SerializeObject(new Dictionary<string, object> { ["promo"] = new Dictionary<string, string> { [key] = "7" } });
        var cache = JsonConvert.SerializeObject(new Dictionary<string, string> { ["app_campaign"] = campaigns, [key] = "8" });
        using var game = TestGame.Start(new GameSetup
        {
            Prefs = prefs =>
            {
                prefs.SetString(PrefsManager.GetKey(EPrefsKey.frc_data), cache);
                prefs.SetString(PrefsManager.GetKey(EPrefsKey.frc_ads_campaign), "promo");
            },
            BeforeInjection = it => it.Resolve<LocalFirebaseApp>().IsSilent = !online,
        });
        Assert.Equal(applies ? 7 : 0, RemoteConfigValues.GetInt(ads_banner_start_session));

        // No campaign in the table lies within "none", so the cached value shows through.
        RemoteConfigController.Instance.SetCampaign("none");
        Assert.Equal(applies ? 8 : 0, RemoteConfigValues.GetInt(ads_banner_start_session));

        online = true;
        game.WriteRemote(JsonConvert.SerializeObject(new Dictionary<string, string> { [key] = "9" }));
        game.Restart();
        Assert.Equal(applies ? 9 : 0, RemoteConfigValues.GetInt(ads_banner_start_session));
    }

    [Fact]
    public void A_value_that_is_not_of_its_keys_type_reads_as_the_fallback_and_is_reported_once_with_its_key()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Remote =
            {
                ["coins_level_win"] = "40 coins",
                ["booster_min_price"] = 1.5,
                ["hours_from_last_game_for_easy"] = "1,5",
                ["ads_banner_enable"] = 1,
                ["booster_max_price"] = " 30 ",
            },
        });

        Assert.Equal(
            (0, 0, 0f, false, 30),
            (Coins, RemoteConfigValues.GetInt(booster_min_price), RemoteConfigValues.GetFloat(hours_from_last_game_for_easy),
                RemoteConfigValues.GetBool(ads_banner_enable), RemoteConfigValues.GetInt(booster_max_price)));
        // A second read of the same bad value, which must not add a second line to the errors
        // compared below.
        Assert.Equal(0, Coins);
        // Sorted by text, so the check does not depend on the order in which the keys were read.
        Assert.Equal(
            [
                "RemoteConfig -> ads_banner_enable: '1' is not true or false, and reads as false",
                "RemoteConfig -> booster_min_price: '1.5' is not a whole number, and reads as 0",
                "RemoteConfig -> coins_level_win: '40 coins' is not a whole number, and reads as 0",
                "RemoteConfig -> hours_from_last_game_for_easy: '1,5' is not a number, and reads as 0",
            ],
            game.Errors.Where(line => line.StartsWith("RemoteConfig -> ", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_key_that_is_read_has_a_default()
    {
        // Keys excused from having a default. A key that gets read without one returns whatever
        // its caller passes, so add to this list with care.
        ERemoteConfigKey[] pushedOrUnread =
            [NONE, app_campaign, app_segment_name, app_ab_test_name, shop_items, shop_subscriptions, app_notifications_daily_days];
        var defaults = RemoteConfig.Load();

        Assert.DoesNotContain(Enum.GetValues<ERemoteConfigKey>().Except(pushedOrUnread), key => defaults.GetItem(key) is null);
    }

    /// <summary>
    /// The dot stays the decimal mark whatever the culture, so "0,5" is no number. 9999999999 is
    /// too large for an int and gives 0, but fits a float. NaN is refused, although .NET would
    /// parse it.
    /// </summary>
    [Theory]
    [InlineData(" -12 ", -12, -12f, false)]
    [InlineData("0.5", 0, 0.5f, false)]
    [InlineData("0,5", 0, 0f, false)]
    [InlineData("9999999999", 0, 9999999999f, false)]
    [InlineData("NaN", 0, 0f, false)]
    [InlineData("1", 1, 1f, false)]
    [InlineData(" TRUE ", 0, 0f, true)]
    public void Texts_convert_alike_where_the_decimal_mark_is_a_comma(string text, int asInt, float asFloat, bool asBool)
    {
        // Put back in the finally block even when the assertion fails, so that the comma does not
        // carry over into other code on this thread.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = " " } };
        try
        {
            var item = new RemoteConfigItem(text);
            Assert.Equal((asInt, asFloat, asBool), (item.As<int>(), item.As<float>(), item.As<bool>()));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Six digits get the alpha FF, and four digits are doubled one by one, so f008 becomes FF 00
    /// 00 88. Five digits or a missing # give white.
    /// </summary>
    [Theory]
    [InlineData("#12ab34", "#12AB34FF")]
    [InlineData("#12AB3480", "#12AB3480")]
    [InlineData("#f008", "#FF000088")]
    [InlineData("#12345", "#FFFFFFFF")]
    [InlineData("12ab34", "#FFFFFFFF")]
    public void Colours_are_html_and_white_when_they_are_not(string text, string expected) =>
        Assert.Equal(expected, RemoteConfigConverters.GetConverter<Color>().ToString(new RemoteConfigItem(text).As<Color>()));
}
