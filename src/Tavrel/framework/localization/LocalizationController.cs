namespace Tavrel.Framework;

/// <summary>Keeps the interface language, announces its changes and translates for code that builds texts.</summary>
public sealed class LocalizationController : InjectedCreateSingleton<LocalizationController>
{
    public const ELanguage DefaultLanguage = ELanguage.English;

    /// <summary>The table of each language that the game can be switched to.</summary>
    private static readonly Dictionary<ELanguage, string> _languagesStrings = new()
    {
        [ELanguage.None] = "English",
        [ELanguage.Russian] = "Russian",
        [ELanguage.English] = "English",
    };

    private static readonly (ELanguage Language, string[] SystemLanguages)[] _languagesSystem =
    [
        (ELanguage.Russian, ["ru", "be", "uk"]),
        (ELanguage.Spanish, ["es"]),
    ];

    private static ELanguage _currentLanguage;

    static LocalizationController() => StaticState.OnReset(() => (_currentLanguage, onLanguageChange) = (ELanguage.None, null));

    public static event Action<ELanguage>? onLanguageChange;

    public static ELanguage CurrentLanguage
    {
        get => _currentLanguage;
        private set
        {
            _currentLanguage = value;
            onLanguageChange?.Invoke(value);
        }
    }

    public static IEnumerable<string> LanguageNames => _languagesStrings.Values.Distinct();

    public static void SetLanguage(ELanguage lang, bool force = false)
    {
        if (!_languagesStrings.TryGetValue(lang, out var name) || (lang == CurrentLanguage && !force))
            return;

        CurrentLanguage = lang;
        if (Localizer.HasLanguage(name))
            Localizer.CurrentLanguage = name;
        AppEventsController.LogAction(EAppEvent.APP_LANGUAGE_CHANGE, lang);
    }

    public static string GetLocalization(ELocalizationItem item, ELocalizationGroup group = ELocalizationGroup.Default) =>
        GetLocalization(item.ToString(), group);

    /// <summary>A term without a translation comes back as its key.</summary>
    public static string GetLocalization(string key, ELocalizationGroup group = ELocalizationGroup.Default) =>
        Localizer.Translate(GetTerm(key, group)) is { Length: > 0 } translation ? translation : key;

    public static string GetTerm(string key, ELocalizationGroup group) => group == ELocalizationGroup.Default ? key : $"{group}/{key}";

    /// <summary>The language that the device's own one suggests, whether or not the game has a table for it.</summary>
    public static ELanguage DetectLanguage() => _languagesSystem
        .Where(entry => entry.SystemLanguages.Contains(Device.SystemLanguage))
        .Select(entry => entry.Language)
        .FirstOrDefault(DefaultLanguage);

    [Inject]
    private void Initialize()
    {
        if (CurrentLanguage == ELanguage.None)
            SetLanguage(DefaultLanguage, force: true);
    }
}
