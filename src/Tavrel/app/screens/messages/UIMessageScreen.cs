namespace Tavrel.Screens;

/// <summary>
/// The one popup through which features tell the player something; a new message takes the place of the one on show.
/// Every text may also be a term, and then follows the language.
/// </summary>
public sealed class UIMessageScreen(
    PopupFrame frame, Node titleObject, LocalizedText titleText, LocalizedText messageText, Node buttonObject)
    : IResourcesPopupScreen<UIMessageScreen>(frame)
{
    private readonly Node _titleObject = titleObject;
    private readonly LocalizedText _titleText = titleText;
    private readonly LocalizedText _messageText = messageText;
    private readonly Node _buttonObject = buttonObject;
    private readonly float _time = 2;
    private Tween? _autohide;

    protected override ScreenNotices Notices => ScreenNotices.Screen;

    /// <summary>Says that no rewarded video is ready.</summary>
    public static void ShowAdsAbsent() =>
        Instance.Show(ELocalizationItem.MESSAGE_ads_absent_Title, ELocalizationItem.MESSAGE_ads_absent_Message);

    /// <summary>A message without title or button, which closes itself.</summary>
    public void ShowWithAutoHide(string text, bool animated = true, bool force = false) =>
        Present(null, text, autohide: true, animated, force);

    public void Show(string text, bool animated = true, bool force = false) => Present(null, text, autohide: false, animated, force);

    public void Show(ELocalizationItem titleKey, ELocalizationItem messageKey, bool animated = true, bool force = false) =>
        Show(titleKey.ToString(), messageKey.ToString(), animated, force);

    public void Show(string title, string text, bool animated = true, bool force = false) =>
        Present(title, text, autohide: false, animated, force);

    private void Present(string? title, string text, bool autohide, bool animated, bool force)
    {
        _titleObject.SetActive(title is not null);
        _buttonObject.SetActive(!autohide);
        (_titleText.Term, _messageText.Term) = (title ?? "", text);

        // The timer belongs to the message and not to the show, since the popup may be open already.
        _autohide.SafeKill();
        _autohide = autohide ? this.Sequence().AppendInterval(_time).AppendCallback(OnCloseClick) : null;
        Show(animated, force || ScreenState == EScreenState.CLOSING);
    }
}
