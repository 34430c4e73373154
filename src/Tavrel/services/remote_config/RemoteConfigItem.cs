namespace Tavrel.RemoteConfigs;

/// <summary>One remote value, kept as text until it is read.</summary>
public sealed class RemoteConfigItem(string value = "")
{
    private string? _reportedText;

    public string StringValue { get; set; } = value;

    public T As<T>() => RemoteConfigConverters.GetConverter<T>().FromString(StringValue);

    /// <summary>The value of the key that holds this item. A text that is not of the type reads as its fallback, and is reported once.</summary>
    public T As<T>(ERemoteConfigKey key)
    {
        var converter = RemoteConfigConverters.GetConverter<T>();
        if (converter.TryFromString(StringValue, out var value) || _reportedText == StringValue)
            return value;

        _reportedText = StringValue;
        Log.Error($"RemoteConfig -> {key}: '{StringValue}' is not {converter.Kind}, and reads as {converter.ToString(value)}");
        return value;
    }
}

public sealed class RemoteConfigDictionary : Dictionary<ERemoteConfigKey, RemoteConfigItem>
{
    /// <summary>A key is given by its exact name or by its number.</summary>
    public static bool TryParseKey(string text, out ERemoteConfigKey key) => EnumText.TryParseRemoteKey(text, out key) && Enum.IsDefined(key);
}
