/*
 * Offers the same four operations over two JSON engines. Each Try method wraps its engine's call
 * in a delegate and hands it to TryWrite or TryRead, which pass it to JsonExtensions with a
 * message and the default; the success flag and the result come back from there. The Safe methods
 * call their Try counterpart and return the value alone, so their callers cannot tell a failure
 * from a result equal to the default.
 */
using System.Text.Json;
using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>
/// Like <see cref="JsonExtensions"/>, but never skipping a member, whatever <c>ignoreErrors</c> says. The plain operations
/// use the runtime's built-in serialiser; those ending in Lib use the JSON library with the game's settings.
/// </summary>
public static class JsonEngineExtensions
{
    /// <summary>
    /// The built-in serialiser leaves out public fields unless told otherwise. One shared instance
    /// also lets it reuse the type metadata that it caches per options object.
    /// </summary>
    private static readonly JsonSerializerOptions BuiltIn = new() { IncludeFields = true };

    public static bool TrySerializeObject(object? value, out string result, string defaultValue = "", bool ignoreErrors = false) =>
        TryWrite(value, it => System.Text.Json.JsonSerializer.Serialize(it, BuiltIn), defaultValue, out result);

    /// <summary>
    /// Calls the overload without settings, so JsonConvert.DefaultSettings applies if set; the
    /// reading side passes JsonSettings.Create() explicitly.
    /// </summary>
    public static bool TrySerializeObjectLib(object? value, out string result, string defaultValue = "", bool ignoreErrors = false) =>
        TryWrite(value, JsonConvert.SerializeObject, defaultValue, out result);

    public static bool TryDeserializeObject<T>(string? text, out T? result, T? defaultValue = default, bool ignoreErrors = false) =>
        TryRead(text, it => System.Text.Json.JsonSerializer.Deserialize<T>(it, BuiltIn), defaultValue, out result);

    public static bool TryDeserializeObjectLib<T>(string? text, out T? result, T? defaultValue = default, bool ignoreErrors = false) =>
        TryRead(text, it => JsonConvert.DeserializeObject<T>(it, JsonSettings.Create()), defaultValue, out result);

    /// <summary>
    /// The default is not handed to the Try method but chosen here, once that reports failure.
    /// </summary>
    public static string SafeSerializeObject(object? value, string defaultValue = "") =>
        TrySerializeObject(value, out var result) ? result : defaultValue;

    public static string SafeSerializeObjectLib(object? value, string defaultValue = "") =>
        TrySerializeObjectLib(value, out var result) ? result : defaultValue;

    public static T? SafeDeserializeObject<T>(string? text, T? defaultValue = default) =>
        TryDeserializeObject<T>(text, out var result) ? result : defaultValue;

    public static T? SafeDeserializeObjectLib<T>(string? text, T? defaultValue = default) =>
        TryDeserializeObjectLib<T>(text, out var result) ? result : defaultValue;

    /// <summary>
    /// Both engines share this message, so it names TrySerializeObject for a Lib call too.
    /// </summary>
    private static bool TryWrite(object? value, Func<object, string> write, string defaultValue, out string result) =>
        JsonExtensions.TryConvert(
            value, write, $"JsonEngineExtensions -> TrySerializeObject -> text = '{value}'", defaultValue, out result);

    /// <summary>
    /// As in TryWrite, the message is the same for both engines, and it carries the whole input
    /// text.
    /// </summary>
    private static bool TryRead<T>(string? text, Func<string, T?> read, T? defaultValue, out T? result) =>
        JsonExtensions.TryParse(
            text, read, $"JsonEngineExtensions -> TryDeserializeObject -> text = '{text}'", defaultValue, out result);
}
