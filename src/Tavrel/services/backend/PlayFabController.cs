using Tavrel.Sdks.Backend;
using Tavrel.Social;

namespace Tavrel.Backend;

/// <summary>
/// The player's account at the game backend. It logs in with the device at start-up, logs in anew whenever the social login
/// changes, and keeps both credentials linked to the same account. It never retries by itself.
/// </summary>
public sealed partial class PlayFabController : InjectedCreateSingleton<PlayFabController>, IDisposable
{
    private readonly DevSection _devSection;
    private IBackendClient? _client;
    private FacebookController? _facebookController;
    private bool _isSocialLoginPending;

    static PlayFabController() => StaticState.OnReset(() => (EnableLogs, _testPositionAndShowRewardScreen) = (false, NoPosition));

    public PlayFabController()
    {
        AuthController = new PlayFabAuthController(this);
        LeaderboardController = new PlayFabLeaderboardController(this);
        AnalyticsController = new PlayFabAnalyticsController(this);
        _devSection = new DevSection(EDevGroup.SDK, nameof(PlayFabController), DrawDevGUIContent);
    }

    public event Action? onLogin;

    public event Action? onLogout;

    public event Action? onLink;

    /// <summary>The social profile's name and picture have been written to the account.</summary>
    public event Action? onSetPlayerInfo;

    /// <summary>Puts the answers and the error reports into the request logs.</summary>
    public static bool EnableLogs { get; set; }

    public PlayFabAuthController AuthController { get; }

    public PlayFabLeaderboardController LeaderboardController { get; }

    public PlayFabAnalyticsController AnalyticsController { get; }

    public bool IsAvailable => AuthController.IsLogin;

    internal IBackendClient Client => _client ?? throw new InvalidOperationException("The backend client has not been injected.");

    public static void LogResult(string owner, string method, object result) => Log.Info(EnableLogs
        ? $"{owner} -> {method} -> OnSuccess -> {JsonExtensions.SafeSerializeObject(result)}"
        : $"{owner} -> {method} -> OnSuccess");

    public static void LogError(string owner, string method, BackendError error)
    {
        if (EnableLogs)
            Log.Error($"{owner} -> {method} -> OnFailure -> {error}");
        else
            Log.Warning($"{owner} -> {method} -> OnFailure");
    }

    public void Dispose()
    {
        _devSection.UnregisterDevGUI();
        _facebookController?.onInitialize -= OnFacebookInitialize;
        _facebookController?.onLogin -= OnFacebookLogin;
    }

    /// <summary>Sends a request and logs how it ended. The callback gets the answer, or null after a failure.</summary>
    internal void Send<T>(BackendRequest<T> request, Action<T?> callback, string owner, string method)
        where T : class => Client.Send(
        request,
        result =>
        {
            LogResult(owner, method, result);
            callback(result);
        },
        error =>
        {
            LogError(owner, method, error);
            callback(null);
        });

    // This comes before the social login is known, so the first login of a run is always the device's.
    [Inject]
    private void Initialize(IBackendClient client)
    {
        _client = client;
        Login();
    }

    [Inject]
    private void Initialize(FacebookController facebookController)
    {
        _facebookController = facebookController;
        facebookController.onInitialize += OnFacebookInitialize;
        facebookController.onLogin += OnFacebookLogin;
    }

    [Inject]
    private void Initialize(GUIDevController guiDevController) => _devSection.RegisterDevGUI(guiDevController);

    /// <summary>While a player is logged in, nothing happens and the callback never comes.</summary>
    private void Login(Action<bool>? callback = null)
    {
        if (IsAvailable)
            return;

        _isSocialLoginPending = LoginWithFacebook(OnSocialAnswer);
        if (!_isSocialLoginPending)
            LoginWithDeviceId(createUser: true, OnDeviceAnswer);

        void OnSocialAnswer(bool success)
        {
            _isSocialLoginPending = false;
            if (!success)
            {
                LoginWithDeviceId(createUser: true, OnDeviceAnswer);
                return;
            }

            LinkDeviceId(force: true);
            OnPlayFabLogin();
            callback?.Invoke(true);
        }

        void OnDeviceAnswer(bool success)
        {
            // A social login that started meanwhile links the device to its account. Linking both ways would swap the two.
            if (success && !_isSocialLoginPending)
                LinkFacebook(force: true);
            if (success)
                OnPlayFabLogin();
            callback?.Invoke(success);
        }
    }

    /// <summary>Tells whether there is a social user to try. An unknown one makes no account.</summary>
    private bool LoginWithFacebook(Action<bool> callback)
    {
        if (_facebookController?.AccessToken is not { } token)
            return false;

        AuthController.LoginWithFacebook(token.Text, create: false, callback);
        return true;
    }

    private void LoginWithDeviceId(bool createUser, Action<bool> callback)
    {
        if (createUser)
            AuthController.LoginOrCreateWithDeviceId(callback);
        else
            AuthController.LoginWithDeviceId(callback);
    }

    private void OnPlayFabLogin()
    {
        onLogin?.Invoke();
        LoadCurrentPlayerStats();
    }

    private void Logout()
    {
        if (!IsAvailable)
            return;

        AuthController.LogOut();
        onLogout?.Invoke();
    }

    private void LinkDeviceId(bool force)
    {
        if (!IsAvailable)
            return;

        AuthController.LinkWithDeviceId(force, success =>
        {
            if (success)
                OnLink();
        });
    }

    private void LinkFacebook(bool force)
    {
        if (_facebookController?.AccessToken is not { } token)
            return;

        AuthController.LinkFacebook(token.Text, force, success =>
        {
            if (success)
                OnLink();
            else if (force)
                AuthController.UnlinkFacebook(LinkAgain);
        });

        void LinkAgain(bool unlinked)
        {
            if (unlinked)
                LinkFacebook(force: false);
        }
    }

    private void OnLink()
    {
        SetFacebookUserInfo();
        onLink?.Invoke();
    }

    private void SetFacebookUserInfo()
    {
        if (!IsAvailable)
            return;

        _facebookController?.GetUserInfo(user =>
        {
            if (user is not null)
                AuthController.SetAccountInfo(user.Name ?? "", user.Picture?.Data?.Url, OnWritten);
        });

        void OnWritten(bool success)
        {
            if (success)
                onSetPlayerInfo?.Invoke();
        }
    }

    private void OnFacebookInitialize()
    {
        if (_facebookController is { IsLogin: true })
            OnFacebookLogin();
    }

    private void OnFacebookLogin()
    {
        Logout();
        Login();
    }
}
