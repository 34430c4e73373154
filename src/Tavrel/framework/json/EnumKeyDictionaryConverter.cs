using System.Collections;
using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>
/// Reads a map keyed by an enumeration as the library does, less a key that lists names: each key as <see cref="EnumText"/>
/// reads it, the last of two keys for one member winning. A key that gives no member fails the read, as in the library,
/// unless the reader skips what it cannot convert: then only that entry is lost.
/// </summary>
public sealed class EnumKeyDictionaryConverter : JsonConverter
{
    public static readonly EnumKeyDictionaryConverter Strict = new(skipsUnknownKeys: false);
    public static readonly EnumKeyDictionaryConverter Lenient = new(skipsUnknownKeys: true);

    private static readonly Type[] Interfaces = [typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>)];

    /// <summary>The library asks for every value that it reads, so each type is looked into once.</summary>
    private static readonly ConcurrentDictionary<Type, (Type Key, Type Value)?> Maps = new();

    private readonly bool _skipsUnknownKeys;

    private EnumKeyDictionaryConverter(bool skipsUnknownKeys) => _skipsUnknownKeys = skipsUnknownKeys;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => Maps.GetOrAdd(objectType, Types) is not null;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var (keyType, valueType) = Maps.GetOrAdd(objectType, Types)!.Value;
        if (serializer.Deserialize(reader, typeof(Dictionary<,>).MakeGenericType(typeof(string), valueType)) is not IDictionary byText)
            return null;

        var result = existingValue as IDictionary ?? (IDictionary)Activator.CreateInstance(
            objectType.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : objectType)!;
        foreach (DictionaryEntry entry in byText)
        {
            if (EnumText.TryParseJson(keyType, (string)entry.Key, out var key))
                result[key] = entry.Value;
            else if (!_skipsUnknownKeys)
                throw JsonErrors.At(reader, $"'{entry.Key}' is not a value of {keyType.Name}.");
        }

        return result;
    }

    /// <summary>The key and value types of a map keyed by an enumeration, of a kind that this converter can make; else none.</summary>
    private static (Type Key, Type Value)? Types(Type type)
    {
        Type? map = null;
        if (type.IsInterface && type.IsGenericType && Interfaces.Contains(type.GetGenericTypeDefinition()))
            map = type;
        else if (!type.IsInterface && typeof(IDictionary).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            map = type.GetInterface("IDictionary`2");
        return map?.GetGenericArguments() is [{ IsEnum: true } key, var value] ? (key, value) : null;
    }
}
