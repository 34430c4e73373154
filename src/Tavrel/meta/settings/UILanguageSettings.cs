/*
 * Turns a set of language buttons into one setting, where a tap goes through SetValue to mark the
 * chosen button and then store the language.
 */
namespace Tavrel.Screens.Settings;

public sealed class UILanguageSettings(UILanguageButton[] buttons) : UIBaseSettingsItem<ELanguage>
{
    private readonly UILanguageButton[] _buttons = buttons;

    public override void SetValue(ELanguage value)
    {
        MarkChosen(value);
        base.SetValue(value);
    }

    protected override void OnCreated()
    {
        foreach (var button in _buttons)
            button.onClick += OnLanguageClick;
    }

    /// <summary>
    /// Marks only: a language changed elsewhere repaints the buttons but is not saved a second
    /// time, as SetValue would do.
    /// </summary>
    protected override void OnActivated() => LocalizationController.onLanguageChange += MarkChosen;

    protected override void OnDeactivated() => LocalizationController.onLanguageChange -= MarkChosen;

    private void MarkChosen(ELanguage language)
    {
        foreach (var button in _buttons)
            button.SetState(button.Language == language);
    }

    private void OnLanguageClick(UILanguageButton button)
    {
        VibrationManager.Play(EVibrationMode.Light);
        SetValue(button.Language);
    }
}
