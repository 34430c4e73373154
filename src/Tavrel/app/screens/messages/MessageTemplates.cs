/*
 * Builds the popups for messages, alerts and rules, all on the message layer. The message and the
 * alert share the panel from Sheet and differ in what their screens may change: the message
 * switches the whole button row, the alert rewrites the button's caption. The rules have fixed
 * terms, so their screen needs nothing but the frame.
 */
namespace Tavrel.Screens;

public static class MessageTemplates
{
    public static UIMessageScreen BuildMessage()
    {
        var frame = Sheet(out var titleRow, out var title, out var message, out var buttonRow);
        return frame.Add(new UIMessageScreen(frame, titleRow, title, message, buttonRow));
    }

    public static UIAlertScreen BuildAlert()
    {
        var frame = Sheet(out var titleRow, out var title, out var message, out var buttonRow);
        // Single throws unless the button row holds exactly one localized text, so a second text
        // in the button would break the alert.
        return frame.Add(new UIAlertScreen(frame, titleRow, title, message, buttonRow.GetInChildren<LocalizedText>().Single()));
    }

    public static UIRuleMessageScreen BuildRules()
    {
        var frame = Kit.Popup("RULES_title",
            Ui.Column(gap: 20,
                Rule(Icons.GestureTap, Theme.Sky, "RULES_tap"),
                Rule(Icons.ScaleBalance, Theme.Orange, "RULES_range"),
                Rule(Icons.Trophy, Theme.Green, "RULES_win")),
            Layers.Message);
        return frame.Add(new UIRuleMessageScreen(frame));
    }

    private static Image Rule(Icon icon, Palette palette, string term) =>
        Kit.Well(Kit.ContentWidth, 200,
            Ui.Image(Art.Pill(palette), 132, 132).Anchored(Anchor.Left, 100, 0).With(Kit.Icon(icon, 84)),
            Ui.Text(term, Theme.Body with { Size = 40, Align = TextAlign.Left }, 590, 170).Pin(Anchor.Left, 200, 0));

    /// <summary>A panel that closes up around its message when the title or the button is switched off.</summary>
    private static PopupFrame Sheet(out Node titleRow, out LocalizedText title, out LocalizedText message, out Node buttonRow)
    {
        // The art is stretched but unmanaged, so it follows the column's height without taking a
        // place in it. Head and Foot are rows of their own and keep the margins when others go:
        // the fixed rows add up to 60 + 76 + 170 + 88 = 394, and to 164 without title and button.
        var panel = Ui.Column(0,
            Ui.Image(Art.Panel).Stretch().Unmanaged(),
            Ui.Group("Title", Kit.Ribbon(Ui.Text("", Theme.Title, 550, 100).Bind(out title))).Sized(Kit.PanelWidth, 60).Bind(out titleRow),
            Ui.Group("Head").Sized(Kit.PanelWidth, 76),
            Kit.Paragraph("", width: 780, maxHeight: 760).Bind(out message),
            Ui.Group("Button", Kit.Button("BUTTON_Ok").Pin(Anchor.Bottom, 0, -20).Bind(out var ok)).Sized(480, 170).Bind(out buttonRow),
            Ui.Group("Foot").Sized(Kit.PanelWidth, 88));
        return Kit.Overlay(panel, Layers.Message) with { CloseButtons = [ok], FadeValue = 0.6f };
    }
}
