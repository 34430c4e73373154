/*
 * Converts text to and from bytes in a named encoding or Base64, and copies string-keyed
 * dictionaries to another value type without their null entries. The Base64 overloads chain: text
 * is encoded from its UTF-8 bytes, and bytes given to decode are themselves read as UTF-8 Base64
 * text.
 */
using System.Globalization;
using System.Text;

namespace Tavrel.Framework;

public static class StringExtensions
{
    /// <summary>Plain decimal digits, whatever the device's culture.</summary>
    public static string ToText(this int value) => value.ToString(CultureInfo.InvariantCulture);

    public static byte[] Encode(this string text, string code) => Encoding.GetEncoding(code).GetBytes(text);

    public static string Decode(this byte[] bytes, string code) => Encoding.GetEncoding(code).GetString(bytes);

    public static string EncodeBase64(this string text) => Encoding.UTF8.GetBytes(text).EncodeBase64();

    public static string EncodeBase64(this byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>
    /// Gives raw bytes, so undoing EncodeBase64 on a string also takes a UTF-8 Decode. Malformed
    /// Base64 throws a FormatException.
    /// </summary>
    public static byte[] DecodeBase64(this string text) => Convert.FromBase64String(text);

    public static byte[] DecodeBase64(this byte[] bytes) => Encoding.UTF8.GetString(bytes).DecodeBase64();
}

public static class StringDictionaryExtensions
{
    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" on every device.
    /// </summary>
    public static Dictionary<string, string> ToStringString(this IReadOnlyDictionary<string, object?> dictionary) => dictionary
        .Where(entry => entry.Value is not null)
        .ToDictionary(entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "");

    public static Dictionary<string, object> ToStringObject(this IReadOnlyDictionary<string, string?> dictionary) =>
        dictionary.Where(entry => entry.Value is not null).ToDictionary(entry => entry.Key, entry => (object)entry.Value!);
}
