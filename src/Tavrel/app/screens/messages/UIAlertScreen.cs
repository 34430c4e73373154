/*
 * Shows a message under an optional title, with a button caption that can be set for each call.
 * The overloads turn keys into their names and fill in what is missing, until all reach the one
 * with three strings. That one writes the texts and then calls the inherited Show.
 */
namespace Tavrel.Screens;

/// <summary>A message whose button has a caption of the caller's choice. Every text may also be a term.</summary>
public sealed class UIAlertScreen(
    PopupFrame frame, Node titleObject, LocalizedText titleText, LocalizedText messageText, LocalizedText buttonText)
    : IResourcesPopupScreen<UIAlertScreen>(frame)
{
    private readonly Node _titleObject = titleObject;
    private readonly LocalizedText _titleText = titleText;
    private readonly LocalizedText _messageText = messageText;
    private readonly LocalizedText _buttonText = buttonText;

    protected override ScreenNotices Notices => ScreenNotices.Screen;

    public void Show(ELocalizationItem messageKey, bool animated = true, bool force = false) =>
        Show(messageKey.ToString(), animated, force);

    /// <summary>
    /// The empty title makes the last overload switch the title row off.
    /// </summary>
    public void Show(string messageText, bool animated = true, bool force = false) => Show("", messageText, animated, force);

    public void Show(ELocalizationItem titleKey, ELocalizationItem messageKey, bool animated = true, bool force = false) =>
        Show(titleKey.ToString(), messageKey.ToString(), animated, force);

    /// <summary>
    /// Two strings are title and message, in that order; the caption falls back to the term
    /// BUTTON_Ok.
    /// </summary>
    public void Show(string titleText, string messageText, bool animated = true, bool force = false) =>
        Show(titleText, messageText, nameof(ELocalizationItem.BUTTON_Ok), animated, force);

    public void Show(
        ELocalizationItem titleKey, ELocalizationItem messageKey, ELocalizationItem buttonKey, bool animated = true, bool force = false) =>
        Show(titleKey.ToString(), messageKey.ToString(), buttonKey.ToString(), animated, force);

    /// <summary>
    /// The texts are written before the popup is asked to show, and whatever comes of that. None
    /// may be null for the title, whose length is read.
    /// </summary>
    public void Show(string titleText, string messageText, string buttonText, bool animated = true, bool force = false)
    {
        _titleObject.SetActive(titleText.Length > 0);
        (_titleText.Term, _messageText.Term, _buttonText.Term) = (titleText, messageText, buttonText);
        Show(animated, force);
    }
}
