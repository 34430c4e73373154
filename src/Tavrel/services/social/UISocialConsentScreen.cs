/*
 * Asks the user to grant a set of permissions and reports the choice through a callback. Presenter
 * passes the request to the screen's Ask, which fills in the sheet, resets the choice and shows
 * it. Accepting only sets a flag and hides the sheet; the answer leaves from OnAfterHide.
 */
using Tavrel.Sdks.Social;

namespace Tavrel.Social;

/// <summary>The local social network's consent sheet. However it goes away, it answers once, and yes only if accepted.</summary>
public sealed class UISocialConsentScreen(PopupFrame frame) : IResourcesPopupScreen<UISocialConsentScreen>(frame)
{
    private Action<bool>? _answer;
    private bool _accepted;

    public required Label UserName { private get; init; }

    public required IReadOnlyDictionary<string, Node> PermissionRows { private get; init; }

    public required Button AcceptButton { private get; init; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        AcceptButton.Clicked += OnAcceptClick;
    }

    protected override void OnAfterHide()
    {
        base.OnAfterHide();
        // The field is cleared before the call, so a callback that asks again keeps its new
        // answer, and another hide finds nothing to call.
        var answer = _answer;
        _answer = null;
        answer?.Invoke(_accepted);
    }

    private void Ask(string userName, IReadOnlyList<string> permissions, Action<bool> answer)
    {
        (UserName.Text, _answer, _accepted) = (userName, answer, false);
        foreach (var (permission, row) in PermissionRows)
            row.SetActive(permissions.Contains(permission));
        Show(force: true);
    }

    private void OnAcceptClick()
    {
        // A click in another state, such as during the hide, is dropped and cannot change the
        // choice.
        if (ScreenState != EScreenState.OPEN)
            return;

        _accepted = true;
        Hide();
    }

    public sealed class Presenter : ISocialConsentPresenter
    {
        public void Ask(string userName, IReadOnlyList<string> permissions, Action<bool> answer) =>
            Instance.Ask(userName, permissions, answer);
    }
}
