/*
 * Simulates login, profile queries and app events for one local user. Initialize loads the profile
 * on the file queue and adopts it on the main thread; until then logins and queries answer with an
 * error. Adopt sets the profile and the current token together, and Store adds a save on the same
 * queue that loads use. Events go to a file of their own.
 */
using Newtonsoft.Json;
using Tavrel.Sdks.Analytics;

namespace Tavrel.Sdks.Social;

/// <summary>A social network of one: a consent sheet and a profile in the data folder. Tokens live in memory, for one run.</summary>
public sealed class LocalSocialSdk(string dataFolder, ISocialConsentPresenter presenter) : ISocialSdk
{
    private const string Unreachable = "The social network cannot be reached.";

    private readonly WorkQueue _files = new();
    private readonly EventFile _events = new("facebook");
    /// <summary>
    /// Maps token text to the profile it was issued for, as it was at that moment.
    /// </summary>
    private readonly Dictionary<string, SocialProfile> _tokenOwners = [];
    private SocialProfile? _profile;
    private Action<bool>? _onVisibilityChanged;
    private bool _isAsking;

    /// <summary>The initialisation never completes.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Logins and graph requests end in an error.</summary>
    public bool Fails { get; set; }

    public bool IsInitialized => _profile is not null;

    public bool IsLoggedIn => CurrentToken is not null;

    public AccessToken? CurrentToken { get; private set; }

    public void Initialize(Action onInitialized, Action<bool> onVisibilityChanged)
    {
        if (IsSilent)
            return;

        _onVisibilityChanged = onVisibilityChanged;
        _files.Run(() =>
        {
            var profile = SocialProfile.Load(dataFolder);
            MainThread.Post(() =>
            {
                Adopt(profile);
                onInitialized();
            });
        });
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> callback)
    {
        // Refuses while no profile is loaded, while a sheet is open, or when Fails is set. An open
        // sheet decides the message even if Fails is set as well.
        if (_profile is not { } profile || _isAsking || Fails)
        {
            var error = _isAsking ? "A login is under way." : Unreachable;
            MainThread.Post(() => callback(new SocialLoginResult(Error: error)));
            return;
        }

        SetAsking(true);
        // The answer is posted, so the login ends on a later frame even if the presenter answers
        // at once.
        presenter.Ask(profile.Name, readPermissions, accepted => MainThread.Post(() =>
        {
            SetAsking(false);
            // The accepted permissions replace the earlier ones: a login for "email" followed by
            // one for "friends" leaves only "friends". The list is copied, so later changes to the
            // caller's list do not reach the profile.
            if (accepted)
                Store(profile with { Permissions = [.. readPermissions] });
            // Store has already run, so CurrentToken is the new token here. A declined login
            // leaves an earlier one in force.
            callback(accepted ? new SocialLoginResult(CurrentToken) : new SocialLoginResult(Cancelled: true));
        }));
    }

    public void LogOut()
    {
        if (_profile is { Permissions: not null })
            Store(_profile with { Permissions = null });
    }

    public void QueryGraph(string query, Action<GraphResult> callback)
    {
        // The text before the first slash names the user: "me/?fields=id,name" gives "me". The
        // field list is not evaluated; Describe returns its full set.
        var userId = query.Split('/')[0];
        var result = _profile is null || Fails ? new GraphResult(Error: Unreachable)
            : IsLoggedIn && (userId == "me" || userId == _profile.Id) ? new GraphResult(Describe(_profile))
            : new GraphResult(Error: $"User '{userId}' is unknown or may not be read.");
        // The result is settled at the time of the call, so a logout before the callback does not
        // change it.
        MainThread.Post(() => callback(result));
    }

    public void ActivateApp() => LogAppEvent("activate_app", null);

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters) => _events.Write(name, parameters);

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object>? parameters) =>
        _events.Write("purchase", [new("amount", amount), new("currency", currency), .. parameters ?? new Dictionary<string, object>()]);

    /// <summary>
    /// Does not touch CurrentToken. A token issued here for another user stays valid for the run,
    /// since Adopt ends only the current one.
    /// </summary>
    public AccessToken IssueToken(SocialProfile owner)
    {
        var token = new AccessToken(Guid.NewGuid().ToString("N"), owner.Permissions);
        _tokenOwners[token.Text] = owner;
        return token;
    }

    /// <summary>What a backend asks the network before it trusts a token. Null for one that was never issued, or has ended.</summary>
    public SocialProfile? Identify(string token) => _tokenOwners.GetValueOrDefault(token);

    private static string Describe(SocialProfile profile)
    {
        // Splits at the first space only: "Ann Mary Lee" gives "Ann" and "Mary Lee", and a single
        // word leaves the last name null.
        var names = profile.Name.Split(' ', 2);
        var answer = new
        {
            id = profile.Id,
            name = profile.Name,
            first_name = names[0],
            last_name = names.ElementAtOrDefault(1),
            email = profile.Email,
            picture = profile.PictureUrl is null ? null : new { data = new { url = profile.PictureUrl } },
        };
        return JsonConvert.SerializeObject(answer);
    }

    private void SetAsking(bool isAsking)
    {
        _isAsking = isAsking;
        _onVisibilityChanged?.Invoke(!isAsking);
    }

    /// <summary>
    /// Ends the old token before issuing the next, so Identify no longer knows it. Null permissions
    /// mean logged out and give no token; an empty list still counts as logged in.
    /// </summary>
    private void Adopt(SocialProfile profile)
    {
        if (CurrentToken is not null)
            _tokenOwners.Remove(CurrentToken.Text);
        (_profile, CurrentToken) = (profile, profile.Permissions is null ? null : IssueToken(profile));
    }

    private void Store(SocialProfile profile)
    {
        // Memory changes first, so the caller sees the new token at once while the file is written
        // later.
        Adopt(profile);
        _files.Run(() => profile.Save(dataFolder));
    }
}
