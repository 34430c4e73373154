/*
 * Turns files laid out by term and then language into one table for each language name, and hands
 * these to the localizer. The files are read once, on first use; a failed read is cached too and
 * throws again on later use.
 */
namespace Tavrel.Framework;

/// <summary>The translations of <c>content/localization/</c>: a file for each feature, holding term, language and text.</summary>
public static class LocalizationTables
{
    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Tables = new(Read);

    /// <summary>
    /// Read adds a term to every table or throws, so the first table's keys stand for all.
    /// </summary>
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
            foreach (var (term, texts) in Content.Load<Dictionary<string, Dictionary<string, string>>>(file))
            {
                foreach (var (language, table) in tables)
                {
                    // An empty text counts as missing.
                    if (texts.GetValueOrDefault(language) is not { Length: > 0 } translation)
                        throw new ContentException(file, $"{term} has no {language} text");
                    // The tables span all files, so a repeat in another file fails too.
                    if (!table.TryAdd(term, translation))
                        throw new ContentException(file, $"{term} is defined twice");
                }
            }
        }

        return tables;
    }
}
