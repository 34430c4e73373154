namespace Tavrel.Sdks.Firebase;

/// <summary>How the request itself ended. What a completed one brought is told by <see cref="FetchInfo"/>.</summary>
public enum EFetchResult
{
    Completed,
    Canceled,
    Faulted,
}

public enum EFetchStatus
{
    Pending,
    Success,
    Failure,
}

public enum EFetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}

public sealed record FetchInfo(
    EFetchStatus LastFetchStatus,
    EFetchFailureReason FailureReason = EFetchFailureReason.Invalid,
    DateTime FetchTime = default,
    DateTime ThrottledEndTime = default);

public interface IRemoteConfigService
{
    FetchInfo Info { get; }

    /// <summary>The keys of the defaults and of the activated values.</summary>
    IEnumerable<string> Keys { get; }

    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Answers on the main thread. Values younger than <paramref name="cacheExpiration"/> need not be fetched again.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<EFetchResult> onComplete);

    void ActivateFetched();

    /// <summary>The activated value, else the default, else the empty text.</summary>
    string GetValue(string key);
}
