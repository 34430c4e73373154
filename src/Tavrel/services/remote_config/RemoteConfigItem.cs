namespace Tavrel.RemoteConfigs;

/// <summary>One remote value, kept as text until it is read.</summary>
public sealed class RemoteConfigItem(string value = "")
{
    public string StringValue { get; set; } = value;

    public T As<T>() => RemoteConfigConverters.GetConverter<T>().FromString(StringValue);
}

public sealed class RemoteConfigDictionary : Dictionary<ERemoteConfigKey, RemoteConfigItem>
{
    /// <summary>A key is given by its exact name or by its number.</summary>
    public static bool TryParseKey(string text, out ERemoteConfigKey key) => EnumText.TryParseRemoteKey(text, out key) && Enum.IsDefined(key);
}
