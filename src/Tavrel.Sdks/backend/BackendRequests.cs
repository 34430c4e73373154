namespace Tavrel.Sdks.Backend;

public abstract record BackendRequest
{
    /// <summary>Only the kind of request, because some of them carry a credential.</summary>
    public sealed override string ToString() => GetType().Name;
}

/// <typeparam name="TResult">What the backend answers.</typeparam>
public abstract record BackendRequest<TResult> : BackendRequest;

public sealed record DeviceInfo(string Id, string Model, string OperatingSystem);

/// <summary>The only kind of request that needs no login.</summary>
public abstract record LoginRequest(string TitleId, bool CreateAccount) : BackendRequest<LoginResult>;

public sealed record DeviceLoginRequest(string TitleId, DeviceInfo Device, bool CreateAccount) : LoginRequest(TitleId, CreateAccount);

public sealed record SocialLoginRequest(string TitleId, string Token, bool CreateAccount) : LoginRequest(TitleId, CreateAccount);

/// <summary><c>Force</c> takes the device away from another account.</summary>
public sealed record LinkDeviceRequest(DeviceInfo Device, bool Force) : BackendRequest<Done>;

/// <summary><c>Force</c> takes the social user away from another account, and replaces the one this account has.</summary>
public sealed record LinkSocialRequest(string Token, bool Force) : BackendRequest<Done>;

public sealed record UnlinkSocialRequest : BackendRequest<Done>;

public sealed record AccountInfoRequest : BackendRequest<AccountInfo>;

public sealed record SetDisplayNameRequest(string DisplayName) : BackendRequest<Done>
{
    public const int LongestName = 25;
}

public sealed record SetAvatarUrlRequest(string ImageUrl) : BackendRequest<Done>;

public sealed record AddFriendRequest(string FriendId) : BackendRequest<Done>;

public sealed record InventoryRequest : BackendRequest<IReadOnlyList<ItemInstance>>;

public sealed record GrantItemRequest(string ItemId, int Uses) : BackendRequest<ItemInstance>;

public sealed record ConsumeItemRequest(string ItemInstanceId, int Count) : BackendRequest<ItemInstance>;

/// <summary>An event of the player, or with <c>OfTitle</c> of the game as a whole.</summary>
public sealed record WriteEventRequest(string EventName, IReadOnlyDictionary<string, object> Body, bool OfTitle) : BackendRequest<Done>;

public sealed record StatisticsRequest : BackendRequest<IReadOnlyList<StatisticValue>>;

/// <summary>
/// Each value is added to what the player has scored this week. An update that carries an id is carried out once: sent again
/// under the same id, after an answer that went missing, it adds nothing.
/// </summary>
public sealed record UpdateStatisticsRequest(IReadOnlyList<StatisticUpdate> Updates) : BackendRequest<StatisticsUpdated>
{
    public string? UpdateId { get; init; }
}

public sealed record StatisticUpdate(string StatisticName, int Value);

/// <summary>The best <c>MaxResultsCount</c> players of one week; of the running one when <c>Version</c> is null.</summary>
public sealed record LeaderboardRequest(string StatisticName, int MaxResultsCount, int? Version, ProfileConstraints? ProfileConstraints)
    : BackendRequest<LeaderboardResult>
{
    public const int MostResults = 100;

    /// <summary>The rows around the player's own instead of the best; none when the player has not scored.</summary>
    public bool AroundPlayer { get; init; }

    /// <summary>Ranks only the player and their friends.</summary>
    public bool FriendsOnly { get; init; }

    /// <summary>Friends on the social network count as friends too.</summary>
    public bool IncludeSocialFriends { get; init; }
}

/// <summary>What the profiles in a leaderboard are to hold.</summary>
public sealed record ProfileConstraints(bool ShowDisplayName, bool ShowAvatarUrl);

/// <summary><c>Argument</c> travels as JSON. With <c>WriteEvent</c> the call is noted among the player's events.</summary>
public sealed record CloudFunctionRequest(string FunctionName, object Argument, bool WriteEvent) : BackendRequest<CloudFunctionResult>;
