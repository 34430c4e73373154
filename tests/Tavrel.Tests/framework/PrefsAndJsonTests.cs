/*
 * Checks how preferences are stored and how JSON is read, above all where the input is odd. The
 * preference tests write through PrefsManager and look at the raw rows, or write raw rows and read
 * them through PrefsManager. The JSON tests read a small Table, often twice: leniently, where a
 * bad member is skipped, and strictly, where it costs the whole object. Failures show in the
 * returned value and in the host's error list.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Tavrel.Tests.Framework;

public sealed class PrefsAndJsonTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();
    /// <summary>
    /// Two of the tests change the culture, so Dispose puts this one back for whatever runs next on
    /// the thread.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _host.Dispose();
    }

    [Fact]
    public void Values_reach_the_disk_at_once_in_their_stored_forms()
    {
        PrefsManager.SetBool(EPrefsKey.player_tutor_complete, "CLASSIC", true);
        PrefsManager.IncInt(EPrefsKey.player_games_win, 4);
        PrefsManager.SetDateTime(EPrefsKey.app_install_time, new DateTime(2026, 3, 4, 15, 6, 7, 89));
        PrefsManager.SetDateTime(EPrefsKey.inv_lucky_wheel_spin_next_time, DateTime.MaxValue);

        // A second store opened on the same folder sees only what has been written to disk.
        // Nothing is saved or stepped in between, so each setter must have written by itself.
        using var disk = PreferenceStore.Open(_host.DataFolder);
        Assert.Equal(1, disk.GetInt("_player_tutor_completeCLASSIC"));
        Assert.Equal(4, disk.GetInt("_player_games_win"));
        Assert.Equal("20260304150607089", disk.GetString("_app_install_time"));
        Assert.Equal("99991231235959999", disk.GetString("_inv_lucky_wheel_spin_next_time"));
        // The stored text stops at milliseconds, while MaxValue has 9999 more ticks. Plain parsing
        // would fall short of it, so this text must read back as MaxValue itself.
        Assert.Equal(DateTime.MaxValue, PrefsManager.GetDateTime(EPrefsKey.inv_lucky_wheel_spin_next_time));
    }

    [Fact]
    public void Odd_stored_values_read_as_false_or_as_the_default()
    {
        // The stored 2 reads as false even though the default is true, whereas a date in another
        // format falls back to the default.
        _host.Preferences.SetInt("_app_settings_sounds", 2);
        _host.Preferences.SetString("_app_install_time", "2026-03-04");

        Assert.False(PrefsManager.GetBool(EPrefsKey.app_settings_sounds, true));
        Assert.Equal(DateTime.MaxValue, PrefsManager.GetDateTime(EPrefsKey.app_install_time, DateTime.MaxValue));
    }

    [Fact]
    public void A_value_moves_under_the_user_id_when_it_is_first_read_with_one()
    {
        PrefsManager.SetInt(EPrefsKey.player_data_coins, 12);
        PrefsManager.UserID = "ann";

        Assert.Equal(12, PrefsManager.GetInt(EPrefsKey.player_data_coins, withUserId: true));
        // The single key that is left shows that the value was moved, not copied: the row without
        // the user id is gone.
        Assert.Equal(["ann_player_data_coins"], _host.Preferences.Keys);
    }

    /// <summary>
    /// Thai dates use the Buddhist calendar, where 2026 is 2569, and Turkish upper-cases i to a
    /// dotted capital, so "settings" would no longer match SETTINGS. Either breaks code that
    /// formats or compares by the current culture.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("tr-TR")]
    public void Stored_dates_and_keys_read_the_same_under_any_culture(string culture)
    {
        var date = new DateTime(2026, 3, 4);
        PrefsManager.SetDateTime(EPrefsKey.app_install_time, date);

        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var table = JsonExtensions.SafeDeserializeObject<Table>("""{"Items": {"settings": 1, "2": 2, "99": 3, "unknown": 4}}""");

        Assert.Equal(date, PrefsManager.GetDateTime(EPrefsKey.app_install_time));
        // A name in lower case and a number both find their member, 99 is kept although it has no
        // name, and the unknown name is passed over without losing the rest.
        Assert.Equal(new() { [EScreenId.SETTINGS] = 1, [EScreenId.GAME] = 2, [(EScreenId)99] = 3 }, table?.Items);
    }

    /// <summary>
    /// Ignoring errors rescues a text with one bad member, as in the last case, but not one that is
    /// no JSON at all: "rubbish" still gives the default and is logged. The keys "MENU" and "1"
    /// together make the converter of Items fail, where Map lets a later entry win.
    /// </summary>
    [Theory]
    [InlineData("", false, null, false)]
    [InlineData("{", false, null, true)]
    [InlineData("rubbish", true, null, true)]
    [InlineData("""{"Items": {"MENU": 1, "1": 2}, "Count": 7}""", false, null, true)]
    [InlineData("""{"Other": "x", "Count": 7}""", false, null, true)]
    [InlineData("""{"Other": "x", "Count": 7}""", true, 7, false)]
    public void Bad_json_gives_the_default_or_loses_only_the_bad_member(string text, bool ignoreErrors, int? count, bool isLogged)
    {
        _host.AllowExceptions = true;

        Assert.Equal(count, JsonExtensions.SafeDeserializeObject<Table>(text, ignoreErrors: ignoreErrors)?.Count);
        Assert.Equal(isLogged, _host.Errors.Contains("JsonExtensions -> TryDeserializeObject"));
    }

    /// <summary>
    /// Spaces and case around a name do not matter, and a number is kept even without a member. An
    /// empty text or null counts as read and gives null. Refused are lists of names, unknown names,
    /// fractions and numbers too large for an int, such as 99999999999.
    /// </summary>
    [Theory]
    [InlineData("\"SHOP\"", EScreenId.SHOP, true)]
    [InlineData("\"shop\"", EScreenId.SHOP, true)]
    [InlineData("\" Shop\\t\"", EScreenId.SHOP, true)]
    [InlineData("3", EScreenId.SHOP, true)]
    [InlineData("\" 3 \"", EScreenId.SHOP, true)]
    [InlineData("99", (EScreenId)99, true)]
    [InlineData("\"-1\"", (EScreenId)(-1), true)]
    [InlineData("true", EScreenId.MENU, true)]
    [InlineData("\"\"", null, true)]
    [InlineData("null", null, true)]
    [InlineData("\"MENU, GAME\"", null, false)]
    [InlineData("\"MENU,GAME\"", null, false)]
    [InlineData("\"SHOPS\"", null, false)]
    [InlineData("\"1.5\"", null, false)]
    [InlineData("1.5", null, false)]
    [InlineData("\"99999999999\"", null, false)]
    public void An_enumeration_is_read_from_one_name_in_any_case_or_a_number(string json, EScreenId? expected, bool reads)
    {
        _host.AllowExceptions = true;
        var text = $$"""{"Screen": {{json}}, "Count": 7}""";

        var lenient = JsonExtensions.SafeDeserializeObject<Table>(text, ignoreErrors: true);
        var strict = JsonEngineExtensions.SafeDeserializeObjectLib<Table>(text);

        // Count comes after Screen in the text, so the 7 shows that lenient reading went on past
        // the bad member.
        Assert.Equal((expected, 7), (lenient?.Screen, lenient?.Count));
        // A refused text gives no object at all, which is how a failure differs from a Screen that
        // was read as null.
        Assert.Equal((expected, reads), (strict?.Screen, strict is not null));
    }

    /// <summary>
    /// When two keys give the same member the later entry wins, so "SHOP" and "3" leave SHOP 2. A
    /// key that gives no member is skipped in lenient reading and fails the whole text in strict
    /// reading.
    /// </summary>
    [Theory]
    [InlineData("""{"shop": 1, " 2 ": 2}""", "SHOP 1, GAME 2", true)]
    [InlineData("""{"SHOP": 1, "3": 2}""", "SHOP 2", true)]
    [InlineData("""{"MENU, GAME": 1, "menu": 2}""", "MENU 2", false)]
    [InlineData("""{"SHOPS": 1, "MENU": 2}""", "MENU 2", false)]
    public void A_map_key_is_read_as_a_value_and_one_that_gives_no_member_is_passed_over_only_where_errors_are(
        string map, string entries, bool strictReads)
    {
        _host.AllowExceptions = true;
        var text = $$"""{"Map": {{map}}, "Count": 7}""";

        var lenient = JsonExtensions.SafeDeserializeObject<Table>(text, ignoreErrors: true);
        var strict = JsonExtensions.SafeDeserializeObject<Table>(text);

        Assert.Equal((entries, 7), (Entries(lenient), lenient?.Count));
        Assert.Equal(strictReads ? entries : null, Entries(strict));

        // Null stands for no table or no map, so a refused text is not mistaken for an empty map.
        // The entries are listed in the order in which the dictionary yields them.
        static string? Entries(Table? table) =>
            table?.Map is { } read ? string.Join(", ", read.Select(entry => $"{entry.Key} {entry.Value}")) : null;
    }

    /// <summary>
    /// The position is the count of characters read on that line when the error is raised: 18 is
    /// just past the closing quote of "SHOPS". For a map key it is 20, past the map's closing
    /// brace, and the path names the map, not the key. The value is quoted as written, so 2.0 keeps
    /// its zero and a text that looks like a date is not reformatted.
    /// </summary>
    [Theory]
    [InlineData("{\"Screen\": \"SHOPS\"}", "'SHOPS' is not a value of EScreenId. Path 'Screen', line 1, position 18.")]
    [InlineData("{\"Count\": 7,\n \"Screen\": 1.5}", "'1.5' is not a value of EScreenId. Path 'Screen', line 2, position 14.")]
    [InlineData("{\"Map\": {\"SHOPS\": 1}}", "'SHOPS' is not a value of EScreenId. Path 'Map', line 1, position 20.")]
    [InlineData("{\"Screen\": 2.0}", "'2.0' is not a value of EScreenId. Path 'Screen', line 1, position 14.")]
    [InlineData("{\"Screen\": \"2026-03-04T05:06:07\"}", "'2026-03-04T05:06:07' is not a value of EScreenId. Path 'Screen', line 1, position 32.")]
    public void An_enumeration_that_cannot_be_read_is_reported_as_the_text_wrote_it_with_where_it_stands(string text, string message)
    {
        // A language that writes 1,5 and 4.03.2026.
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");

        Assert.Equal(message, Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Table>(text, JsonSettings.Create())).Message);
    }

    /// <summary>
    /// DefaultSettings is static and would change every JsonConvert call in the process that relies
    /// on the defaults, including those of other libraries.
    /// </summary>
    [Fact]
    public void The_game_hands_its_settings_to_its_own_readers_and_leaves_the_librarys_defaults_to_the_layers_below() =>
        Assert.Null(JsonConvert.DefaultSettings);

    [Theory]
    [InlineData("null")]
    [InlineData(" \n\t")]
    public void A_text_that_holds_no_value_gives_the_default_silently_from_every_reader(string text)
    {
        var fallback = new Table { Count = 7 };

        // Reading nothing returns false, yet the result is still the caller's own fallback object
        // and not a copy.
        Assert.False(JsonExtensions.TryDeserializeObject(text, out var result, fallback));
        Assert.Same(fallback, result);
        Assert.Same(fallback, JsonEngineExtensions.SafeDeserializeObject(text, fallback));
        Assert.Same(fallback, JsonEngineExtensions.SafeDeserializeObjectLib(text, fallback));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Both_serialisers_round_trip_and_name_the_text_that_they_cannot_read()
    {
        _host.AllowExceptions = true;
        var table = new Table { Count = 7 };

        Assert.Equal(7, JsonEngineExtensions.SafeDeserializeObject<Table>(JsonEngineExtensions.SafeSerializeObject(table))?.Count);
        Assert.Equal(7, JsonEngineExtensions.SafeDeserializeObjectLib<Table>(JsonEngineExtensions.SafeSerializeObjectLib(table))?.Count);
        Assert.Same(table, JsonEngineExtensions.SafeDeserializeObjectLib("[", table));
        // Only the unreadable "[" is logged, so both round trips before it passed without an
        // error.
        Assert.Equal(["JsonEngineExtensions -> TryDeserializeObject -> text = '['"], _host.Errors);
    }

    /// <summary>
    /// Items and Map have the same type, but only Items goes through the special key converter, so
    /// the two sets of rules can be compared.
    /// </summary>
    private sealed class Table
    {
        [JsonConverter(typeof(DictionaryWithSpecialEnumKeyConverter<EScreenId>))]
        public Dictionary<EScreenId, int>? Items { get; set; }

        public int Other { get; set; }

        public EScreenId? Screen { get; set; }

        public Dictionary<EScreenId, int>? Map { get; set; }

        /// <summary>
        /// Stands behind the faulty member in the test texts, to show whether reading carried on
        /// after it.
        /// </summary>
        public int Count { get; set; }
    }
}
