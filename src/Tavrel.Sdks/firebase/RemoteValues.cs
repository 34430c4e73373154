using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrel.Sdks.Firebase;

/// <summary>Remote values are texts, but may be written as plain JSON: anything but a string stands for its own JSON.</summary>
public static class RemoteValues
{
    /// <summary>The members of a JSON object, in their order.</summary>
    /// <exception cref="JsonException">The text is not one JSON object; the message gives the position.</exception>
    public static OrderedDictionary<string, string> Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var members = JObject.Load(reader).Properties();

        // Reading on makes the reader object to anything but comments after the closing brace.
        while (reader.Read())
            continue;

        return new(members.Select(member => KeyValuePair.Create(member.Name, ToText(member.Value))));
    }

    public static string ToText(JToken value) => value switch
    {
        JValue { Value: null } => "",
        JValue { Value: string text } => text,
        _ => value.ToString(Formatting.None),
    };
}
