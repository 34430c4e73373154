using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrel.Sdks.Firebase;

namespace Tavrel.RemoteConfigs;

/// <summary>The table of remote values. It starts with the shipped defaults; cached and fetched values replace them in memory.</summary>
public sealed class RemoteConfig : InjectedConfigSingleton<RemoteConfig>
{
    private const string DefaultsFileName = "remote-defaults.json";

    private readonly RemoteConfigDictionary _items = [];
    private readonly List<ERemoteConfigKey> _ignoreKeys = [];

    public static RemoteConfig Load() => Load(Content.ReadText(DefaultsFileName));

    /// <summary>The table of a defaults file. Its keys are read as the remote's are, and one that gives no key fails the load.</summary>
    internal static RemoteConfig Load(string json)
    {
        var file = Content.Parse<DefaultsFile>(DefaultsFileName, json);
        var config = new RemoteConfig();
        config._ignoreKeys.AddRange(file.IgnoreKeys.Select(Key));
        foreach (var (name, value) in file.Items)
            config._items[Key(name)] = new RemoteConfigItem(RemoteValues.ToText(value));
        return config;
    }

    /// <summary>Such a key is not handed to Firebase as a default, so it is announced and cached only when a fetch brings it.</summary>
    public bool IsIgnoreKey(ERemoteConfigKey key) => _ignoreKeys.Contains(key);

    public RemoteConfigItem? GetItem(ERemoteConfigKey key, bool canCreate = false) =>
        _items.GetValueOrDefault(key) ?? (canCreate ? _items[key] = new RemoteConfigItem() : null);

    public T GetValue<T>(ERemoteConfigKey key, T defaultValue) => GetItem(key) is { } item ? item.As<T>(key) : defaultValue;

    public void SetValue<T>(ERemoteConfigKey key, T value) => SetValue(key, RemoteConfigConverters.GetConverter<T>().ToString(value));

    public void SetValue(ERemoteConfigKey key, string text)
    {
        if (RemoteConfigController.EnableLogs)
            Log.Info($"RemoteConfig -> SetValue: {key} - {text}");
        GetItem(key, canCreate: true)?.StringValue = text;
    }

    private static ERemoteConfigKey Key(string name) =>
        RemoteConfigDictionary.TryParseKey(name, out var key) ? key : throw new ContentException(DefaultsFileName, $"{name} is not a remote key");

    private sealed class DefaultsFile
    {
        [JsonProperty("ignore_keys", Required = Required.Always)]
        public required List<string> IgnoreKeys { get; init; }

        [JsonProperty("items", Required = Required.Always)]
        public required Dictionary<string, JToken> Items { get; init; }
    }
}
