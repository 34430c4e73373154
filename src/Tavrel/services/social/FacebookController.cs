/*
 * Puts login, logout, permission checks and profile queries in front of an injected social SDK,
 * and turns the SDK's callbacks into events. Initialize stores the SDK and starts it if it is not
 * running yet. Until the SDK reports itself initialized, LogIn answers false and GetUserInfo
 * answers null, both at once and without reaching it.
 */
using Tavrel.Sdks.Social;

namespace Tavrel.Social;

/// <summary>The social login. It keeps no state of its own: every answer comes from the SDK at the moment of asking.</summary>
public sealed class FacebookController : InjectedCreateSingleton<FacebookController>
{
    public static readonly IReadOnlyList<string> Permissions = ["public_profile", "email", "user_friends"];

    private const string ProfileQuery = "/?fields=id,name,first_name,last_name,email,picture.type(normal)";

    private ISocialSdk? _sdk;

    public event Action? onInitialize;

    public event Action? onLogin;

    public event Action? onLogout;

    public bool IsInitialized => _sdk is { IsInitialized: true };

    public bool IsLogin => _sdk is { IsInitialized: true, IsLoggedIn: true };

    public AccessToken? AccessToken => IsLogin ? _sdk?.CurrentToken : null;

    /// <summary>Calls back exactly once, whatever happens: callers block their input until then.</summary>
    public void LogIn(Action<bool>? callback = null)
    {
        if (_sdk is { IsInitialized: true })
            _sdk.LogIn(Permissions, result => OnLoginResult(result, callback));
        else
            callback?.Invoke(false);
    }

    public void LogOut()
    {
        _sdk?.LogOut();
        onLogout?.Invoke();
    }

    public bool HasPermissions() => HasPermissions(Permissions);

    /// <summary>
    /// A null list counts as empty, and an empty list is granted to anyone logged in. Without a
    /// token, or with a token that lists no permissions, each permission asked for counts as
    /// missing.
    /// </summary>
    public bool HasPermissions(IReadOnlyList<string>? permissions) =>
        IsLogin && (permissions ?? []).All(permission => AccessToken?.Permissions?.Contains(permission) == true);

    public void GetUserInfo(Action<FBUserInfo?> callback) => GetUserInfo("me", callback);

    public void GetUserInfo(string userId, Action<FBUserInfo?> callback)
    {
        // The user id leads the query, so the own profile is asked for as "me/?fields=…".
        if (IsLogin)
            _sdk?.QueryGraph(userId + ProfileQuery, result => callback(ReadUserInfo(result)));
        else
            callback(null);
    }

    private static FBUserInfo? ReadUserInfo(GraphResult result)
    {
        // A cancel or an error is only logged; the JSON is read in either case, and its outcome
        // goes to the callback.
        if (result.Cancelled)
            Log.Warning("FacebookController -> GetUserInfo -> OnLoad -> Cancelled");
        if (!string.IsNullOrEmpty(result.Error))
            Log.Error($"FacebookController -> GetUserInfo -> OnLoad -> {result.Error}");
        return JsonExtensions.SafeDeserializeObject<FBUserInfo>(result.Json);
    }

    [Inject]
    private void Initialize(ISocialSdk sdk)
    {
        _sdk = sdk;
        // An SDK that already runs is not started again, and onInitialize is then not raised, so a
        // listener should check IsInitialized too.
        if (!IsInitialized)
            sdk.Initialize(OnInit, OnVisibilityChanged);
    }

    private void OnInit()
    {
        Log.Info("FacebookController -> Initialize -> OnInit");
        onInitialize?.Invoke();
    }

    private void OnVisibilityChanged(bool shown)
    {
        if (shown)
            _sdk?.ActivateApp();
    }

    private void OnLoginResult(SocialLoginResult result, Action<bool>? callback)
    {
        Log.Info($"FacebookController -> Login -> result = {result}");
        // An error text, a cancel or a missing token each make the login a failure.
        var success = result is { Error: null or "", Cancelled: false, Token: not null };
        // The caller gets its answer before the listeners of onLogin hear of the login, and a
        // failure reaches the caller alone.
        callback?.Invoke(success);
        if (success)
            onLogin?.Invoke();
    }
}
