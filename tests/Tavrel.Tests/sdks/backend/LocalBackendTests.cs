/*
 * Checks the local backend through its requests: login and linking, stored texts, leaderboards,
 * friends, the weekly reset and cloud functions. A test opens one or more sessions, usually logged
 * in by FillBoard or a device login, and sends requests with Ask when they should succeed or
 * Refusal when it wants the error code. Rows turns a leaderboard into one line of text, so order,
 * names and scores are compared together. The clock of the game decides which week a score belongs
 * to.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Tavrel.Backend;
using Tavrel.Sdks.Backend;
using Tavrel.Sdks.Social;

namespace Tavrel.Tests.Sdks.Backend;

public sealed class LocalBackendTests : IDisposable
{
    private const string Weekly = PlayFabController.LeaderboardWeeklyName;

    /// <summary>
    /// The first weekly reset after the game's start time, in UTC. It has to be a Monday midnight
    /// and lie within a week of that start.
    /// </summary>
    private static readonly DateTimeOffset NextMonday = new(2026, 3, 9, 0, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The base query, which reads the current week and which tests vary using with. Its 100 rows
    /// are also the largest number accepted, since 101 is refused.
    /// </summary>
    private static readonly LeaderboardRequest Top = new(Weekly, 100, null, new ProfileConstraints(true, true));

    /// <summary>
    /// xUnit creates the class anew for every test, so accounts and scores are not shared between
    /// tests, and Dispose ends the game after each one.
    /// </summary>
    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_a_known_device_or_token_gets_in()
    {
        var session = _game.NewSession();

        Assert.Equal(EBackendErrorCode.NotLoggedIn, _game.Refusal(session, Top));
        Assert.Equal(EBackendErrorCode.NotFound, _game.Refusal(session, TestGame.DeviceLogin("phone", create: false)));
        Assert.Equal(EBackendErrorCode.InvalidRequest, _game.Refusal(session, TestGame.DeviceLogin("phone") with { TitleId = "other" }));
        // A token that was not issued is refused before an account could be created, even with
        // create set. An issued token without an account gives NotFound instead.
        Assert.Equal(EBackendErrorCode.InvalidToken, _game.Refusal(session, SocialLogin("made-up", create: true)));
        Assert.Equal(EBackendErrorCode.NotFound, _game.Refusal(session, SocialLogin(Token("ann"))));

        var first = _game.Ask(session, TestGame.DeviceLogin("phone"));
        // The same device reaches the same account from another session: the records are equal in
        // everything but NewlyCreated.
        Assert.Equal(first with { NewlyCreated = false }, _game.Ask(_game.NewSession(), TestGame.DeviceLogin("phone", create: false)));
        Assert.Equal(EBackendErrorCode.InvalidToken, _game.Refusal(session, new LinkSocialRequest("made-up", Force: true)));

        session.ForgetCredentials();
        Assert.Equal(EBackendErrorCode.NotLoggedIn, _game.Refusal(session, TestGame.AddScore(5)));
    }

    [Fact]
    public void A_credential_leaves_its_account_only_by_force_or_by_unlinking()
    {
        var (first, second) = (_game.NewSession(), _game.NewSession());
        var phone = TestGame.DeviceLogin("phone");
        _game.Ask(first, phone);
        _game.Ask(second, SocialLogin(Token("ann"), create: true));

        // Three ways to be taken: the token belongs to another account, the account already has a
        // different social login, and the device belongs to another account.
        Assert.Equal(EBackendErrorCode.AlreadyLinked, _game.Refusal(first, new LinkSocialRequest(Token("ann"), Force: false)));
        Assert.Equal(EBackendErrorCode.AlreadyLinked, _game.Refusal(second, new LinkSocialRequest(Token("bob"), Force: false)));
        Assert.Equal(EBackendErrorCode.AlreadyLinked, _game.Refusal(second, new LinkDeviceRequest(phone.Device, Force: false)));

        // The two forced links swap the credentials: ann now leads to the first account and the
        // phone to the second. That leaves the second without a social login, so its unlink finds
        // nothing.
        _game.Ask(first, new LinkSocialRequest(Token("ann"), Force: true));
        _game.Ask(second, new LinkDeviceRequest(phone.Device, Force: true));
        Assert.Equal(first.PlayerId, _game.Ask(_game.NewSession(), SocialLogin(Token("ann"))).PlayerId);
        Assert.Equal(second.PlayerId, _game.Ask(_game.NewSession(), phone).PlayerId);
        Assert.Equal(EBackendErrorCode.NotFound, _game.Refusal(second, new UnlinkSocialRequest()));

        _game.Ask(first, new UnlinkSocialRequest());
        // Once unlinked, the login is free again, and linking it needs no force.
        _game.Ask(second, new LinkSocialRequest(Token("ann"), Force: false));
        Assert.Equal("ann", _game.Ask(second, new AccountInfoRequest()).SocialId);
    }

    [Fact]
    public void Texts_are_stored_as_they_are_and_credentials_are_not_stored()
    {
        // The name is 25 characters long, the most that is accepted, as one more is refused below.
        // Its quote and SQL words would disturb a statement put together from text.
        const string Name = "'); DROP TABLE players;--";
        var (session, token) = (_game.NewSession(), Token("ann"));
        _game.Ask(session, TestGame.DeviceLogin("secret-device"));
        _game.Ask(session, new LinkSocialRequest(token, Force: false));
        _game.Ask(session, new SetDisplayNameRequest(Name));

        Assert.Equal(EBackendErrorCode.InvalidRequest, _game.Refusal(session, new SetDisplayNameRequest(Name + "!")));
        Assert.Equal(EBackendErrorCode.InvalidRequest, _game.Refusal(session, new SetAvatarUrlRequest("file:///avatar.png")));
        Assert.Equal(Name, _game.Ask(session, new AccountInfoRequest()).DisplayName);

        _game.Quit();
        // Latin1 turns each byte into one character, so a file that is not plain text can be
        // searched for ASCII strings. Quit comes first so that the game has finished with the
        // file.
        var stored = File.ReadAllText(Path.Combine(_game.DataFolder, LocalBackend.FileName), Encoding.Latin1);
        Assert.Contains(Name, stored);
        Assert.DoesNotContain(token, stored);
        Assert.DoesNotContain("secret-device", stored);
    }

    [Fact]
    public void Scores_add_up_and_every_query_gives_equal_scores_the_same_order()
    {
        var players = _game.FillBoard([("Ann", 30), ("Bob", 50), ("Cid", 20), ("Dee", 30), ("Eve", 0), ("Fay", int.MaxValue)]);
        // Cid rises from 20 to 30 and ties with Ann and Dee. He reaches 30 last and still stands
        // before Dee, so the order of ties does not depend on when the score was made. Fay is
        // already at int.MaxValue and must stay there instead of wrapping round.
        _game.Ask(players[2], TestGame.AddScore(10));
        _game.Ask(players[5], TestGame.AddScore(1));

        Assert.Equal("0 Fay 2147483647, 1 Bob 50, 2 Ann 30, 3 Cid 30, 4 Dee 30", Rows(players[0], Top));
        Assert.Equal("3 Cid 30", Rows(players[2], Top with { AroundPlayer = true, MaxResultsCount = 1 }));
        // The window is centred on the asking player: Ann at position 2 with three rows gets 1 to
        // 3. Eve, with a score of 0, is not ranked and gets no rows.
        Assert.Equal("1 Bob 50, 2 Ann 30, 3 Cid 30", Rows(players[0], Top with { AroundPlayer = true, MaxResultsCount = 3 }));
        Assert.Equal("", Rows(players[4], Top with { AroundPlayer = true }));
        Assert.Equal("", Rows(players[0], Top with { StatisticName = "Other" }));
        Assert.Equal(EBackendErrorCode.InvalidRequest, _game.Refusal(players[0], Top with { MaxResultsCount = 101 }));
    }

    [Fact]
    public void Friends_are_ranked_among_themselves()
    {
        var players = _game.FillBoard([("Me", 20), ("Added", 10), ("Social", 30), ("Stranger", 40)]);
        _game.Ask(players[0], new AddFriendRequest(players[1].PlayerId!));
        // One friend is added by request, the other comes from the social profile, where me names
        // pal. Stranger has the best score and is left out, so positions are counted again from 0
        // among friends.
        _game.Ask(players[0], new LinkSocialRequest(Token("me", "pal"), Force: false));
        _game.Ask(players[2], new LinkSocialRequest(Token("pal"), Force: false));
        var friends = Top with { FriendsOnly = true, IncludeSocialFriends = true };

        Assert.Equal("0 Social 30, 1 Me 20, 2 Added 10", Rows(players[0], friends));
        Assert.Equal("0 Me 20, 1 Added 10", Rows(players[0], friends with { IncludeSocialFriends = false }));
        Assert.Equal("1 Me 20", Rows(players[0], friends with { AroundPlayer = true, MaxResultsCount = 1 }));
    }

    [Fact]
    public void The_week_turns_on_Monday_at_midnight_and_the_old_one_stays_readable()
    {
        var ann = _game.FillBoard([("Ann", 30)])[0];
        _game.SetClock(NextMonday.AddSeconds(-1));
        var old = _game.Ask(ann, Top);
        Assert.Equal((1, NextMonday.UtcDateTime), (old.Leaderboard.Count, old.NextReset));

        // Midnight itself already belongs to the new week: the board is empty, the version is one
        // higher and the next reset is seven days on.
        _game.SetClock(NextMonday);
        var fresh = _game.Ask(ann, Top);
        Assert.Equal((0, old.Version + 1, NextMonday.AddDays(7).UtcDateTime), (fresh.Leaderboard.Count, fresh.Version, fresh.NextReset));

        _game.Ask(ann, TestGame.AddScore(7));
        Assert.Equal([new StatisticValue(Weekly, 7, fresh.Version)], _game.Ask(ann, new StatisticsRequest()));
        Assert.Equal("0 Ann 30", Rows(ann, Top with { Version = old.Version }));

        Call(ann, "clearPlayerStatistic", new { statisticName = Weekly });
        // Three versions are asked for and two come back, newest first. The cleared week is still
        // listed, with position -1 and value 0, while the old week keeps its 30.
        var stats = Call(ann, "getPlayerLeaderboard", new { statisticName = Weekly, countVersions = 3 })["Stats"];
        // The two sides are compared as JSON text, so the order of the properties matters here as
        // well as their values.
        var expected = JToken.FromObject(new[]
        {
            new { Position = -1, StatValue = 0, fresh.Version },
            new { Position = 0, StatValue = 30, old.Version },
        });
        Assert.Equal(expected.ToString(), stats?.ToString());
    }

    [Fact]
    public void A_refused_request_changes_nothing()
    {
        var ann = _game.FillBoard([("Ann", 30)])[0];

        // The first update is valid and the second has an empty name. The score stays at 30 and
        // does not become 35, so a request is applied whole or not at all.
        _game.Refusal(ann, new UpdateStatisticsRequest([new StatisticUpdate(Weekly, 5), new StatisticUpdate("", 5)]));
        var clear = new CloudFunctionRequest("clearPlayerStatistic", new { statisticName = Weekly }, WriteEvent: true);
        Assert.Equal(EBackendErrorCode.NotFound, _game.Refusal(ann, clear with { FunctionName = "other" }));
        Assert.Equal(EBackendErrorCode.InvalidRequest, _game.Refusal(ann, clear with { Argument = new { name = Weekly } }));

        Assert.Equal("0 Ann 30", Rows(ann, Top));
    }

    private static SocialLoginRequest SocialLogin(string token, bool create = false) => new(LocalBackend.TitleId, token, create);

    /// <summary>
    /// Tokens come from the game's own LocalSocialSdk, because the backend refuses a text that was
    /// not issued there. The friends named here are what IncludeSocialFriends later looks up.
    /// </summary>
    private string Token(string userId, params string[] friends) =>
        _game.Resolve<LocalSocialSdk>().IssueToken(new SocialProfile { Id = userId, Friends = friends }).Text;

    private JToken Call(IBackendClient session, string function, object argument) =>
        _game.Ask(session, new CloudFunctionRequest(function, argument, WriteEvent: true)).FunctionResult!;

    /// <summary>
    /// Gives rows such as "1 Bob 50": position from 0, display name, score. An empty leaderboard
    /// gives an empty string.
    /// </summary>
    private string Rows(IBackendClient session, LeaderboardRequest request) => string.Join(
        ", ", _game.Ask(session, request).Leaderboard.Select(row => $"{row.Position} {row.Profile?.DisplayName} {row.StatValue}"));
}
