namespace Tavrel.Screens.Settings;

public sealed class UILanguageSettings(UILanguageButton[] buttons) : UIBaseSettingsItem<ELanguage>
{
    private readonly UILanguageButton[] _buttons = buttons;

    public override void SetValue(ELanguage value)
    {
        foreach (var button in _buttons)
            button.SetState(button.Language == value);
        base.SetValue(value);
    }

    protected override void OnCreated()
    {
        foreach (var button in _buttons)
            button.onClick += OnLanguageClick;
    }

    private void OnLanguageClick(UILanguageButton button)
    {
        VibrationManager.Play(EVibrationMode.Light);
        SetValue(button.Language);
    }
}
