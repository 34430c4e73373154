using System.Numerics;
using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>
/// Reads an enumeration value from JSON as the library does, less a list of names: a text as <see cref="EnumText"/> reads it,
/// or a whole number, which is cut to the enumeration's width as the library cuts it. The library also reads true as 1,
/// and an empty text or null as no value where the type allows none. Values are written as the library writes them.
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
        var optional = type != objectType;
        return (reader.TokenType, reader.Value) switch
        {
            (JsonToken.Null or JsonToken.Undefined, _) or (JsonToken.String, "") when optional => null,
            (JsonToken.String, string text) when EnumText.TryParseJson(type, text, out var member) => member,
            (JsonToken.Integer or JsonToken.Boolean, { } number and not BigInteger) => Enum.ToObject(type, number),
            _ => throw JsonErrors.At(reader, $"'{JsonErrors.Written(reader)}' is not a value of {type.Name}."),
        };
    }
}
