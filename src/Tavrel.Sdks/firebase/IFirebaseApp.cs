namespace Tavrel.Sdks.Firebase;

public enum EDependencyStatus
{
    Available,
    Unavailable,
}

public interface IFirebaseApp
{
    /// <summary>Answers on the main thread.</summary>
    void CheckAndFixDependencies(Action<EDependencyStatus> onComplete);

    /// <summary>Brings the services up, once the dependencies are available.</summary>
    void CreateDefaultApp();

    /// <summary>Answers with the token that identifies this installation, or with null when the request fails.</summary>
    void RequestInstanceToken(Action<string?> onComplete);
}
