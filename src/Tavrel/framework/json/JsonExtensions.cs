using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>
/// JSON conversion that never throws: blank input, or a plain null, gives the default silently, and a failure is logged and
/// gives it too.
/// With <c>ignoreErrors</c> a member that cannot be converted is skipped and the rest is kept.
/// </summary>
public static class JsonExtensions
{
    private const string WriteFailure = "JsonExtensions -> TrySerializeObject";
    private const string ReadFailure = "JsonExtensions -> TryDeserializeObject";

    public static bool TrySerializeObject(object? value, out string result, string defaultValue = "", bool ignoreErrors = false) =>
        TryConvert(value, it => JsonConvert.SerializeObject(it, Settings(ignoreErrors)), WriteFailure, defaultValue, out result);

    public static string SafeSerializeObject(object? value, string defaultValue = "", bool ignoreErrors = false)
    {
        TrySerializeObject(value, out var result, defaultValue, ignoreErrors);
        return result;
    }

    public static bool TryDeserializeObject<T>(string? text, out T? result, T? defaultValue = default, bool ignoreErrors = false) =>
        TryParse(text, it => JsonConvert.DeserializeObject<T>(it, Settings(ignoreErrors)), ReadFailure, defaultValue, out result);

    public static T? SafeDeserializeObject<T>(string? text, T? defaultValue = default, bool ignoreErrors = false)
    {
        TryDeserializeObject(text, out var result, defaultValue, ignoreErrors);
        return result;
    }

    /// <summary>A text that holds no value reads as the default, and is not taken for a success.</summary>
    internal static bool TryParse<T>(string? text, Func<string, T> parse, string failureLine, T defaultValue, out T result)
    {
        if (TryConvert(string.IsNullOrWhiteSpace(text) ? null : text, parse, failureLine, defaultValue, out result) && result is not null)
            return true;

        result = defaultValue;
        return false;
    }

    internal static bool TryConvert<TIn, TOut>(TIn? input, Func<TIn, TOut> convert, string failureLine, TOut defaultValue, out TOut result)
        where TIn : class
    {
        result = defaultValue;
        if (input is null)
            return false;

        try
        {
            result = convert(input);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(failureLine);
            Log.Exception(exception);
            return false;
        }
    }

    private static JsonSerializerSettings Settings(bool ignoreErrors)
    {
        // A map then loses only an entry whose key gives no member, as it loses any other entry that it cannot convert.
        var settings = JsonSettings.Create(ignoreErrors ? EnumKeyDictionaryConverter.Lenient : null);

        // An error with no object around it means that the whole text is unusable, which is still a failure.
        settings.Error = ignoreErrors ? (_, error) => error.ErrorContext.Handled = error.CurrentObject is not null : null;
        return settings;
    }
}
