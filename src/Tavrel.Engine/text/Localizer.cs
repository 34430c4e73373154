namespace Tavrel.Engine;

/// <summary>The translation tables and the current language.</summary>
public static class Localizer
{
    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> Tables = [];

    static Localizer() => StaticState.OnReset(() =>
    {
        Tables.Clear();
        LanguageChanged = null;
        CurrentLanguage = "";
    });

    public static event Action? LanguageChanged;

    public static string CurrentLanguage
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            LanguageChanged?.Invoke();
        }
    } = "";

    public static void AddLanguage(string name, IReadOnlyDictionary<string, string> table) => Tables[name] = table;

    public static bool HasLanguage(string name) => Tables.ContainsKey(name);

    /// <summary>The term in the current language, or null when it has no translation.</summary>
    public static string? Translate(string term) => Tables.GetValueOrDefault(CurrentLanguage)?.GetValueOrDefault(term);
}
