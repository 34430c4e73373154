/*
 * Keeps the player's sound, music, vibration and language choices as reactive properties whose
 * change handlers write to PrefsManager. The constructor attaches the handlers, and only then does
 * the injected Initialize call Load, so changes made while loading take the same path as later
 * ones. Vibration and language are also passed on to VibrationManager and LocalizationController,
 * while sound and music are only stored here.
 */
namespace Tavrel.App;

/// <summary>The player's settings. Assigning one stores it and puts it into effect.</summary>
public sealed class SettingsController : InjectedCreateSingleton<SettingsController>
{
    public readonly ReactiveProperty<bool> Sound = true;
    public readonly ReactiveProperty<bool> Music = true;
    public readonly ReactiveProperty<bool> Vibration = true;
    public readonly ReactiveProperty<ELanguage> Language = ELanguage.English;

    public SettingsController()
    {
        Sound.OnChangeValue(on => PrefsManager.SetBool(EPrefsKey.app_settings_sounds, on));
        Music.OnChangeValue(on => PrefsManager.SetBool(EPrefsKey.app_settings_musics, on));
        Vibration.OnChangeValue(on =>
        {
            PrefsManager.SetBool(EPrefsKey.app_settings_vibration, on);
            VibrationManager.IsEnable = on;
        });
        Language.OnChangeValue(language =>
        {
            PrefsManager.SetInt(EPrefsKey.app_settings_language, (int)language);
            LocalizationController.SetLanguage(language);
        });
    }

    /// <summary>
    /// Narrows the detected language to the two used here: Russian stays Russian, and every other
    /// result becomes English.
    /// </summary>
    private static ELanguage SystemLanguage =>
        LocalizationController.DetectLanguage() == ELanguage.Russian ? ELanguage.Russian : ELanguage.English;

    [Inject]
    private void Initialize() => Load();

    private void Load()
    {
        Sound.Value = PrefsManager.GetBool(EPrefsKey.app_settings_sounds, Sound.DefaultValue);
        Music.Value = PrefsManager.GetBool(EPrefsKey.app_settings_musics, Music.DefaultValue);
        Vibration.Value = PrefsManager.GetBool(EPrefsKey.app_settings_vibration, Vibration.DefaultValue);

        // ELanguage.None counts as no choice made, so the device's language decides; any other
        // stored number is cast and used without a range check.
        var stored = (ELanguage)PrefsManager.GetInt(EPrefsKey.app_settings_language);
        Language.Value = stored == ELanguage.None ? SystemLanguage : stored;
    }
}
