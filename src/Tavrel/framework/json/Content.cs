using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>A file of <c>content/</c> is wrong. The message names the file and the entry.</summary>
public sealed class ContentException(string file, string problem, Exception? cause = null) : Exception($"content/{file}: {problem}", cause);

/// <summary>The JSON tables of <c>content/</c>, which are built into the game. Unlike stored data, they are read strictly.</summary>
public static class Content
{
    private const string Prefix = "content/";

    private static readonly Dictionary<string, string> ResourceNames = typeof(Content).Assembly.GetManifestResourceNames()
        .ToDictionary(name => name.Replace('\\', '/')[Prefix.Length..]);

    /// <summary>The files of a folder, in the order of their names.</summary>
    public static IEnumerable<string> Files(string folder) =>
        ResourceNames.Keys.Where(file => file.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static string ReadText(string file)
    {
        var name = ResourceNames.GetValueOrDefault(file) ?? throw new ContentException(file, "there is no such file");
        using var reader = new StreamReader(typeof(Content).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    public static T Load<T>(string file) => Parse<T>(file, ReadText(file));

    /// <summary>Reads a text as the file of that name is read.</summary>
    internal static T Parse<T>(string file, string text)
    {
        try
        {
            var strict = JsonSettings.Create();
            strict.MissingMemberHandling = MissingMemberHandling.Error;
            return JsonConvert.DeserializeObject<T>(text, strict) ?? throw new ContentException(file, "the file is empty");
        }
        catch (JsonException error)
        {
            throw new ContentException(file, error.Message, error);
        }
    }
}
