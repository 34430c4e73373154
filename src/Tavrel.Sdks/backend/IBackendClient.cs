namespace Tavrel.Sdks.Backend;

/// <summary>One player's session with the game backend. The credentials stay inside it: no answer holds any.</summary>
public interface IBackendClient
{
    /// <summary>The game's name at the backend.</summary>
    string TitleId { get; }

    /// <summary>Null while nobody is logged in.</summary>
    string? PlayerId { get; }

    /// <summary>One of the two callbacks comes, once, on a later frame on the main thread.</summary>
    void Send<TResult>(BackendRequest<TResult> request, Action<TResult> onSuccess, Action<BackendError> onError);

    void ForgetCredentials();
}

public enum EBackendErrorCode
{
    Unavailable,
    NotLoggedIn,
    InvalidRequest,
    InvalidToken,
    NotFound,
    AlreadyLinked,
}

public sealed record BackendError(EBackendErrorCode Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
