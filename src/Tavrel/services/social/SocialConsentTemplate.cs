/*
 * Builds the node tree of the consent sheet and hands the parts that change at run time to a new
 * UISocialConsentScreen. The content goes into a panel, the panel into an overlay frame, and the
 * screen is added to that frame. Bind picks out the name label and the buttons while the tree is
 * being put together.
 */
namespace Tavrel.Social;

public static class SocialConsentTemplate
{
    public static UISocialConsentScreen Build()
    {
        // The keys must equal the permission names that a login asks for, because the screen shows
        // or hides each row by its key.
        var rows = new Dictionary<string, Node>
        {
            ["public_profile"] = Permission(Icons.CardAccountDetails, "SOCIAL_consent_profile"),
            ["email"] = Permission(Icons.Email, "SOCIAL_consent_email"),
            ["user_friends"] = Permission(Icons.AccountMultiple, "SOCIAL_consent_friends"),
        };
        var content = Ui.Column(gap: 30,
            Ui.Column(gap: 10,
                Ui.Image(Art.Token(Theme.Sky), 190, 190).With(Kit.Icon(Icons.Account, 130)),
                Ui.Label(Theme.Strong with { Size = 54 }, Kit.ContentWidth, 76).Bind(out var userName)),
            Kit.Paragraph("SOCIAL_consent_request"),
            Ui.Column(gap: 14, [.. rows.Values]),
            Ui.Text("SOCIAL_consent_note", Theme.Note, Kit.ContentWidth, 100).Snug(),
            Ui.Row(gap: 30,
                Kit.Button("BUTTON_Cancel", Theme.Slate, width: 320).Bind(out var cancel),
                Kit.Button("SOCIAL_consent_accept", Theme.Sky, width: 470).Bind(out var accept)));

        var sheet = Kit.Panel(content, Kit.Ribbon("SOCIAL_consent_title", Theme.Sky));
        // Cancel goes to the frame as a close button, and the screen gets no reference to it: only
        // Accept can change the answer.
        var frame = Kit.Overlay(sheet, Layers.SystemSheet) with { CloseButtons = [cancel] };
        return frame.Add(new UISocialConsentScreen(frame) { UserName = userName, PermissionRows = rows, AcceptButton = accept });
    }

    private static Node Permission(Icon icon, string term) =>
        Kit.Well(Kit.ContentWidth, 100,
            Kit.Icon(icon, 56, Theme.Sky.Bottom).Anchored(Anchor.Left, 66),
            Ui.Text(term, Theme.Strong with { Size = 38, Align = TextAlign.Left }, 660, 60).Pin(Anchor.Left, 124)).Node;
}
