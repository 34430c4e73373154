using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrel.Sdks.Firebase;

namespace Tavrel.RemoteConfigs;

/// <summary>The table of remote values. It starts with the shipped defaults; cached and fetched values replace them in memory.</summary>
public sealed class RemoteConfig : InjectedConfigSingleton<RemoteConfig>
{
    private readonly RemoteConfigDictionary _items = [];
    private readonly List<ERemoteConfigKey> _ignoreKeys = [];

    public static RemoteConfig Load()
    {
        var file = Content.Load<DefaultsFile>("remote-defaults.json");
        var config = new RemoteConfig();
        config._ignoreKeys.AddRange(file.IgnoreKeys);
        foreach (var (key, value) in file.Items)
            config._items[key] = new RemoteConfigItem(RemoteValues.ToText(value));
        return config;
    }

    /// <summary>Such a key is not handed to Firebase as a default, so it is announced and cached only when a fetch brings it.</summary>
    public bool IsIgnoreKey(ERemoteConfigKey key) => _ignoreKeys.Contains(key);

    public RemoteConfigItem? GetItem(ERemoteConfigKey key, bool canCreate = false) =>
        _items.GetValueOrDefault(key) ?? (canCreate ? _items[key] = new RemoteConfigItem() : null);

    public T GetValue<T>(ERemoteConfigKey key, T defaultValue) => GetItem(key) is { } item ? item.As<T>() : defaultValue;

    public void SetValue<T>(ERemoteConfigKey key, T value) => SetValue(key, RemoteConfigConverters.GetConverter<T>().ToString(value));

    public void SetValue(ERemoteConfigKey key, string text)
    {
        if (RemoteConfigController.EnableLogs)
            Log.Info($"RemoteConfig -> SetValue: {key} - {text}");
        GetItem(key, canCreate: true)?.StringValue = text;
    }

    private sealed class DefaultsFile
    {
        [JsonProperty("ignore_keys", Required = Required.Always)]
        public required List<ERemoteConfigKey> IgnoreKeys { get; init; }

        [JsonProperty("items", Required = Required.Always)]
        public required Dictionary<ERemoteConfigKey, JToken> Items { get; init; }
    }
}
