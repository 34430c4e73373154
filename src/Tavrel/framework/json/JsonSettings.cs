using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>
/// The settings that each of the game's readers through the JSON library hands it, whatever it adds: so an enumeration
/// member, as a value or as a map key, is read by <see cref="EnumText"/>. The library's own defaults are left as they are,
/// for the layers below the game.
/// </summary>
internal static class JsonSettings
{
    /// <param name="keys">How a map keyed by an enumeration reads its keys; by default, a key that gives no member fails the read.</param>
    public static JsonSerializerSettings Create(EnumKeyDictionaryConverter? keys = null) =>
        new() { Converters = [EnumValueConverter.Instance, keys ?? EnumKeyDictionaryConverter.Strict] };
}
