using Tavrel.Social;

namespace Tavrel.Screens.Leaderboard;

/// <summary>The ranking among friends, or a prompt to log in while the social network does not share them.</summary>
public sealed class UILeaderboardFriendsPage(
    LeaderboardPageParts parts,
    Node leaderboard,
    Node loginPrompt,
    Button loginButton,
    Node blockPanel) : UILeaderboardPage(ELeaderboardType.FRIENDS, parts)
{
    /// <summary>Time for the backend login that follows the social one, and that reloads the page.</summary>
    private const float BlockSecondsAfterLogin = 1.5f;

    private readonly Node _leaderboard = leaderboard;
    private readonly Node _loginPrompt = loginPrompt;
    private readonly Button _loginButton = loginButton;
    private readonly Node _blockPanel = blockPanel;

    protected override void OnCreated() => _loginButton.OnTap(OnLoginButton);

    protected override void ReloadLeaderboard()
    {
        var isLogin = FacebookController.Instance.HasPermissions();
        _loginPrompt.SetActive(!isLogin);
        _leaderboard.SetActive(isLogin);
        if (isLogin)
            base.ReloadLeaderboard();
        else
            InitializeCurrentUserPanel(loadStats: false);
    }

    private void OnLoginButton()
    {
        VibrationManager.Play(EVibrationMode.Light);
        _blockPanel.SetActive(true);
        FacebookController.Instance.LogIn(OnFacebookLogin);
    }

    private void OnFacebookLogin(bool success)
    {
        if (success)
            RoutineExecutor.Perform(() => _blockPanel.SetActive(false), BlockSecondsAfterLogin, this);
        else
            _blockPanel.SetActive(false);
    }
}
