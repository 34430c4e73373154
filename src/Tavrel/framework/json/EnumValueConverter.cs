using System.Globalization;
using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>
/// Reads an enumeration value from JSON as a number or as exactly one member name (<see cref="EnumText"/>). The library's own
/// reading also takes a name in another letter case, or several names joined by commas, which it combines.
/// Values are written as the library writes them, as numbers.
/// </summary>
public sealed class EnumValueConverter : JsonConverter
{
    public static readonly EnumValueConverter Instance = new();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => (Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        if (reader.TokenType == JsonToken.Null && type != objectType)
            return null;

        var text = reader.TokenType is JsonToken.Integer or JsonToken.String ? Convert.ToString(reader.Value, CultureInfo.InvariantCulture) : null;
        return EnumText.TryParse(type, text, allowNumber: true, out var value)
            ? value
            : throw new JsonSerializationException($"'{reader.Value}' is not a value of {type.Name}.");
    }
}
