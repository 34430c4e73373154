/*
 * Rewrites the label's text on activation, on a language change while active, and whenever the
 * term or a parameter is set. The subscription to Localizer lasts only from activation to
 * deactivation, so activating also catches up with a language changed in between.
 */
using System.Globalization;

namespace Tavrel.Engine;

/// <summary>Keeps a label showing a term in the current language, with each <c>{NAME}</c> replaced by that parameter.</summary>
public sealed class LocalizedText(Label label, string term) : Component
{
    private Dictionary<string, string>? _parameters;

    public Label Label => label;

    public string Term
    {
        get;
        set
        {
            field = value;
            Localize();
        }
    } = term;

    public void SetParameter(string name, string value)
    {
        (_parameters ??= [])[name] = value;
        Localize();
    }

    public void SetParameter(string name, long value) => SetParameter(name, value.ToString(CultureInfo.InvariantCulture));

    protected override void OnActivated()
    {
        Localizer.LanguageChanged += Localize;
        Localize();
    }

    protected override void OnDeactivated() => Localizer.LanguageChanged -= Localize;

    private void Localize()
    {
        // A term without a translation is shown as it stands, with its placeholders still filled
        // in.
        var text = Localizer.Translate(Term) ?? Term;
        foreach (var (name, value) in _parameters ?? [])
            text = text.Replace($"{{{name}}}", value, StringComparison.Ordinal);
        label.Text = text;
    }
}
