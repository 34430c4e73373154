using System.Collections;
using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>
/// Reads a dictionary whose keys are numbers, or names of <typeparamref name="T"/> in any case as they are written, by
/// <see cref="EnumText.TryParseSpecialMapKey"/>. Other keys are skipped; two keys for one member fail the read.
/// </summary>
public sealed class DictionaryWithSpecialEnumKeyConverter<T> : JsonConverter
    where T : struct, Enum
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => true;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var byTextType = typeof(Dictionary<,>).MakeGenericType(typeof(string), objectType.GetGenericArguments()[1]);
        if (serializer.Deserialize(reader, byTextType) is not IDictionary byText)
            return null;

        var result = (IDictionary)Activator.CreateInstance(objectType)!;
        foreach (var (text, value) in byText.CastDict())
        {
            if (EnumText.TryParseSpecialMapKey(typeof(T), (string)text, out var key))
                result.Add(key, value);
        }

        return result;
    }
}
