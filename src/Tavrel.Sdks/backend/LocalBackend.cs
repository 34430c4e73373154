using Microsoft.Data.Sqlite;
using Tavrel.Sdks.Social;

namespace Tavrel.Sdks.Backend;

/// <summary>The game backend, embedded. Requests are served in order off the main thread, each in a transaction of its own.</summary>
public sealed class LocalBackend : IDisposable
{
    public const string FileName = "backend.db";
    public const string TitleId = "tavrel";

    private readonly WorkQueue _queue = new();
    private readonly Func<string, SocialProfile?> _identify;
    private readonly BackendDatabase _database;
    private readonly Accounts _accounts;
    private readonly Inventories _inventories;
    private readonly EventHistory _events;
    private readonly WeeklyStatistics _statistics;
    private readonly CloudFunctions _functions;

    /// <param name="dataFolder">Where the database lies. It is opened by the first request.</param>
    /// <param name="identify">Asks the social network whose token this is. The token itself goes no further.</param>
    public LocalBackend(string dataFolder, Func<string, SocialProfile?> identify)
    {
        _identify = identify;
        _database = new BackendDatabase(Path.Combine(dataFolder, FileName));
        _accounts = new Accounts(_database);
        _inventories = new Inventories(_database);
        _events = new EventHistory(_database);
        _statistics = new WeeklyStatistics(_database);
        _functions = new CloudFunctions(_accounts, _statistics, _events);
    }

    public void Dispose() => _queue.Run(_database.Dispose);

    internal void Serve<TResult>(BackendRequest<TResult> request, string? playerId, Action<TResult> onSuccess, Action<BackendError> onError)
    {
        var now = Clock.UtcNow;
        var token = (request as SocialLoginRequest)?.Token ?? (request as LinkSocialRequest)?.Token;
        var socialUser = token is null ? null : _identify(token);
        _queue.Run(() =>
        {
            try
            {
                var result = (TResult)_database.InTransaction(() => request is LoginRequest login
                    ? LogIn(login, socialUser)
                    : Answer(request, new Caller(_accounts.NumberOf(playerId) ?? throw NotLoggedIn(), now), socialUser));
                MainThread.Post(() => onSuccess(result));
            }
            catch (Exception error)
            {
                // Even a fault of our own must be answered, or the caller would wait for ever.
                if (error is not (Refusal or SqliteException))
                    Log.Exception(error);

                var code = (error as Refusal)?.Code ?? EBackendErrorCode.Unavailable;
                MainThread.Post(() => onError(new BackendError(code, error.Message)));
            }
        });
    }

    private static Refusal NotLoggedIn() => new(EBackendErrorCode.NotLoggedIn, "This request needs a login.");

    private static SocialProfile Known(SocialProfile? user) => user ?? throw new Refusal(EBackendErrorCode.InvalidToken, "Unknown token.");

    private LoginResult LogIn(LoginRequest request, SocialProfile? socialUser)
    {
        Refusal.Unless(request.TitleId == TitleId, "Unknown title.");
        return request is DeviceLoginRequest byDevice
            ? _accounts.LogIn(byDevice.Device, request.CreateAccount)
            : _accounts.LogIn(Known(socialUser), request.CreateAccount);
    }

    private object Answer(BackendRequest request, Caller caller, SocialProfile? socialUser) => request switch
    {
        LinkDeviceRequest link => _accounts.Link(caller.Player, link.Device, link.Force),
        LinkSocialRequest link => _accounts.Link(caller.Player, Known(socialUser), link.Force),
        UnlinkSocialRequest => _accounts.UnlinkSocial(caller.Player),
        AccountInfoRequest => _accounts.Describe(caller.Player),
        SetDisplayNameRequest update => _accounts.SetDisplayName(caller.Player, update.DisplayName),
        SetAvatarUrlRequest update => _accounts.SetAvatarUrl(caller.Player, update.ImageUrl),
        AddFriendRequest friend => _accounts.AddFriend(caller.Player, friend.FriendId),
        InventoryRequest => _inventories.List(caller.Player),
        GrantItemRequest grant => _inventories.Grant(caller.Player, grant.ItemId, grant.Uses),
        ConsumeItemRequest consume => _inventories.Consume(caller.Player, consume.ItemInstanceId, consume.Count),
        WriteEventRequest write => _events.Write(write.OfTitle ? null : caller.Player, caller.Now, write.EventName, write.Body),
        StatisticsRequest => _statistics.List(caller),
        UpdateStatisticsRequest update => _statistics.Add(caller, update),
        LeaderboardRequest board => _statistics.Rank(caller, board),
        CloudFunctionRequest call => _functions.Run(caller, call),
        _ => throw new Refusal(EBackendErrorCode.InvalidRequest, $"Unknown request {request}."),
    };
}

/// <summary>Who asks, by their number in the database, and when.</summary>
internal readonly record struct Caller(long Player, DateTime Now);

/// <summary>Ends a request and undoes whatever it has written.</summary>
internal sealed class Refusal(EBackendErrorCode code, string message) : Exception(message)
{
    public EBackendErrorCode Code => code;

    public static void Unless(bool condition, string message, EBackendErrorCode code = EBackendErrorCode.InvalidRequest)
    {
        if (!condition)
            throw new Refusal(code, message);
    }
}
