using System.Collections;
using System.Globalization;
using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>Reads a dictionary whose keys are numbers, or names of <typeparamref name="T"/> in any case. Other keys are skipped.</summary>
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
            if (ParseKey((string)text) is { } key)
                result.Add(key, value);
        }

        return result;
    }

    private static T? ParseKey(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return (T)Enum.ToObject(typeof(T), number);

        return Array.Find(Enum.GetNames<T>(), name => name.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } match
            ? Enum.Parse<T>(match)
            : null;
    }
}
