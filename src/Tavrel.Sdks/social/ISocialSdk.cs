namespace Tavrel.Sdks.Social;

/// <summary>A social network's login, profiles and app events. Every callback comes once, on a later frame on the main thread.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    AccessToken? CurrentToken { get; }

    /// <param name="onInitialized">The SDK is ready, and knows whether a user is still logged in.</param>
    /// <param name="onVisibilityChanged">False whenever the SDK covers the game with a sheet of its own, true when that has gone.</param>
    void Initialize(Action onInitialized, Action<bool> onVisibilityChanged);

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> callback);

    void LogOut();

    /// <summary>Reads from the social graph, as in <c>me/?fields=id,name</c>.</summary>
    void QueryGraph(string query, Action<GraphResult> callback);

    void ActivateApp();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object>? parameters);
}

public sealed record AccessToken(string Text, IReadOnlyList<string>? Permissions)
{
    /// <summary>Leaves the secret out, so that a result that holds a token is safe to log.</summary>
    public override string ToString() => $"[{string.Join(", ", Permissions ?? [])}]";
}

public sealed record SocialLoginResult(AccessToken? Token = null, bool Cancelled = false, string? Error = null);

public sealed record GraphResult(string? Json = null, bool Cancelled = false, string? Error = null);
