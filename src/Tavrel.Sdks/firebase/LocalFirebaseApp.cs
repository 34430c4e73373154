/*
 * Simulates the start of the services: both answers are posted to the main thread, and a token
 * exists only after CreateDefaultApp.
 */
namespace Tavrel.Sdks.Firebase;

public sealed class LocalFirebaseApp : IFirebaseApp
{
    private bool _isCreated;

    /// <summary>What the dependency check finds.</summary>
    public EDependencyStatus Status { get; set; } = EDependencyStatus.Available;

    /// <summary>The dependency check never answers.</summary>
    public bool IsSilent { get; set; }

    public void CheckAndFixDependencies(Action<EDependencyStatus> onComplete)
    {
        if (!IsSilent)
            MainThread.Post(() => onComplete(Status));
    }

    public void CreateDefaultApp() => _isCreated = true;

    /// <summary>
    /// The flag is read when the posted callback runs, so CreateDefaultApp may still come between
    /// the request and its answer.
    /// </summary>
    public void RequestInstanceToken(Action<string?> onComplete) =>
        MainThread.Post(() => onComplete(_isCreated ? InstallationId.For("firebase") : null));
}
