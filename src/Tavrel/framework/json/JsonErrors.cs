using System.Globalization;
using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>A failed read of the game's own converters, told as the library tells its own: the problem, then where it stands.</summary>
internal static class JsonErrors
{
    public static JsonSerializationException At(JsonReader reader, string problem)
    {
        var (line, position) = reader is IJsonLineInfo info && info.HasLineInfo() ? (info.LineNumber, info.LinePosition) : (0, 0);
        var where = line > 0 ? FormattableString.Invariant($", line {line}, position {position}") : "";
        return new JsonSerializationException($"{problem} Path '{reader.Path}'{where}.", reader.Path, line, position, null);
    }

    /// <summary>The value that the reader stands on, as JSON writes it whatever the machine's language: 1.5 with a point.</summary>
    public static string Written(JsonReader reader) => reader.Value switch
    {
        double or float or decimal or DateTime or DateTimeOffset => JsonConvert.ToString(reader.Value).Trim('"'),
        IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
        var value => $"{value}",
    };
}
