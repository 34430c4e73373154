using System.Text.Json;

namespace Tavrel.Framework;

/// <summary>The translations of <c>content/localization/</c>: a file for each feature, holding term, language and text.</summary>
public static class LocalizationTables
{
    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Tables = new(Read);

    public static IEnumerable<string> Terms => Tables.Value.Values.First().Keys;

    public static void Install()
    {
        foreach (var (language, table) in Tables.Value)
            Localizer.AddLanguage(language, table);
    }

    private static Dictionary<string, Dictionary<string, string>> Read()
    {
        var tables = LocalizationController.LanguageNames.ToDictionary(name => name, _ => new Dictionary<string, string>());
        foreach (var file in Content.Files("localization"))
        {
            using var document = Parse(file);
            foreach (var term in document.RootElement.EnumerateObject())
            {
                foreach (var (language, table) in tables)
                {
                    if (!term.Value.TryGetProperty(language, out var text) || text.GetString() is not { Length: > 0 } translation)
                        throw new ContentException(file, $"{term.Name} has no {language} text");
                    if (!table.TryAdd(term.Name, translation))
                        throw new ContentException(file, $"{term.Name} is defined twice");
                }
            }
        }

        return tables;
    }

    private static JsonDocument Parse(string file)
    {
        try
        {
            return JsonDocument.Parse(Content.ReadText(file));
        }
        catch (JsonException error)
        {
            throw new ContentException(file, error.Message, error);
        }
    }
}
