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
        return frame.Add(new UIAlertScreen(frame, titleRow, title, message, buttonRow.GetInChildren<LocalizedText>().Single()));
    }

    /// <summary>A panel that closes up around its message when the title or the button is switched off.</summary>
    private static PopupFrame Sheet(out Node titleRow, out LocalizedText title, out LocalizedText message, out Node buttonRow)
    {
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
