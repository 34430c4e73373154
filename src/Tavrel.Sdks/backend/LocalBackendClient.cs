namespace Tavrel.Sdks.Backend;

/// <summary>A session with the <see cref="LocalBackend"/>. Any number of them can share one.</summary>
public sealed class LocalBackendClient(LocalBackend backend) : IBackendClient
{
    /// <summary>Sees every request, and picks those that fail as if the backend were out of reach.</summary>
    public Predicate<BackendRequest>? Fails { get; set; }

    /// <summary>Requests get lost without an answer.</summary>
    public bool IsSilent { get; set; }

    public string TitleId => LocalBackend.TitleId;

    public string? PlayerId { get; private set; }

    public void Send<TResult>(BackendRequest<TResult> request, Action<TResult> onSuccess, Action<BackendError> onError)
    {
        if (IsSilent)
            return;

        if (Fails?.Invoke(request) == true)
            MainThread.Post(() => onError(new BackendError(EBackendErrorCode.Unavailable, "The backend cannot be reached.")));
        else
            backend.Serve(request, PlayerId, Accept, onError);

        void Accept(TResult result)
        {
            if (result is LoginResult login)
                PlayerId = login.PlayerId;
            onSuccess(result);
        }
    }

    public void ForgetCredentials() => PlayerId = null;
}
