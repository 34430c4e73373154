/*
 * Tests accounts end to end: device login, social login and linking, display names, items and
 * stored events, against the local backend. The game under test is started with a hook that lets
 * the social SDK answer before the backend. LogInSocially restarts the game with a given social
 * user, logs in and returns the notices that PlayFabController raised, in order. What was stored
 * is then read back by asking the backend directly through Account.
 */
using Microsoft.Data.Sqlite;
using Tavrel.Backend;
using Tavrel.Sdks.Backend;
using Tavrel.Sdks.Social;
using Tavrel.Social;

namespace Tavrel.Tests.Backend;

public sealed class AccountTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(new GameSetup { BeforeInjection = LetSocialSdkAnswerFirst });

    private static PlayFabController PlayFab => PlayFabController.Instance;

    /// <summary>
    /// Asks the backend anew on each access, so a value kept from before a restart can be compared
    /// with the current one.
    /// </summary>
    private AccountInfo Account => _game.Ask(_game.Backend, new AccountInfoRequest());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_device_keeps_its_account_through_a_restart_and_a_data_wipe()
    {
        var account = Account;
        ApplicationController.Instance.ClearData(reload: false);
        _game.Restart();

        Assert.Equal(account, Account);
        Assert.Null(account.SocialId);
    }

    [Theory]
    [InlineData("https://127.0.0.1/ann.png")]
    [InlineData(null)]
    public void A_first_social_login_is_linked_to_the_account_of_the_device_and_renames_it(string? picture)
    {
        var playerId = Account.PlayerId;
        var notices = LogInSocially(new SocialProfile { Id = "ann", Name = "Ann Lee", PictureUrl = picture });

        // The device login is dropped first, then the social login follows, the accounts are
        // linked, and the profile is written last.
        Assert.Equal(["logout", "login", "link", "profile"], notices);
        Assert.Equal(new AccountInfo(playerId, "Ann Lee", picture, "ann"), Account);

        _game.Restart();
        Assert.Equal(playerId, Account.PlayerId);
    }

    [Fact]
    public void A_social_user_with_an_account_takes_the_device_along()
    {
        var profile = new SocialProfile { Id = "ann" };
        var token = _game.Resolve<LocalSocialSdk>().IssueToken(profile);
        // The same social user gets an account from another session first, so the device now meets
        // an account that is not its own.
        var elsewhere = _game.Ask(_game.NewSession(), new SocialLoginRequest(LocalBackend.TitleId, token.Text, CreateAccount: true));

        Assert.Equal(["logout", "login", "link", "profile"], LogInSocially(profile));

        // With the social user logged out, the restart has only the device to log in with.
        // Reaching the other account proves that the device was moved to it.
        FacebookController.Instance.LogOut();
        _game.Restart();
        Assert.Equal(elsewhere.PlayerId, Account.PlayerId);
    }

    [Fact]
    public void A_new_device_that_starts_with_a_social_user_stays_on_that_users_account()
    {
        LogInSocially(new SocialProfile { Id = "ann" });
        var account = Account;
        // Without this file the next start makes up a new device id, as on a new device, while the
        // social user is still logged in.
        File.Delete(Path.Combine(_game.DataFolder, DeviceIdFile.FileName));

        _game.Restart();
        Assert.Equal(account, Account);
        _game.Restart();
        Assert.Equal(account, Account);
    }

    [Fact]
    public void A_forced_link_that_fails_is_tried_once_more_after_unlinking()
    {
        LogInSocially(new SocialProfile { Id = "ann" });
        // The predicate fails each forced link, so "bob" can only arrive through a different
        // request, sent after the failure.
        LogInSocially(new SocialProfile { Id = "bob" }, fails: request => request is LinkSocialRequest { Force: true });

        Assert.Equal("bob", Account.SocialId);
    }

    /// <summary>
    /// The limit is 25 UTF-16 units. In the second case the 25th would be a space, so it is skipped
    /// and Y takes its place. In the fourth, 24 letters leave one unit, too little for the emoji's
    /// two, so it is skipped as well. In the last, the eighth flower of the final run would need
    /// units 25 and 26, so the name ends at 24.
    /// </summary>
    [Theory]
    [InlineData("Alexander Maximilian Konstantinopolsky", "Alexander Maximilian Kons")]
    [InlineData("Abcdefghijklmnopqrstuvwx Yz", "AbcdefghijklmnopqrstuvwxY")]
    [InlineData("Abcdefghijklmnopqrstuvw Y", "Abcdefghijklmnopqrstuvw Y")]
    [InlineData("Abcdefghijklmnopqrstuvwx\U0001F600 Z", "AbcdefghijklmnopqrstuvwxZ")]
    [InlineData("Жёлтый \U0001F33B \U0001F33B\U0001F33B\U0001F33B\U0001F33B\U0001F33B\U0001F33B\U0001F33B\U0001F33B", "Жёлтый \U0001F33B \U0001F33B\U0001F33B\U0001F33B\U0001F33B\U0001F33B\U0001F33B\U0001F33B")]
    public void A_long_name_is_cut_to_what_the_backend_takes_at_a_whole_character(string name, string stored)
    {
        PlayFab.AuthController.SetUserTitleDisplayName(name, null);

        Assert.Equal(stored, Account.DisplayName);
    }

    [Fact]
    public void A_rival_is_named_in_whole_characters_or_not_at_all()
    {
        const string Flower = "\U0001F33B";
        // A flower is two UTF-16 units; the second name ends with a lone first half and the third
        // starts with a lone second half. The backend must refuse both and leave those names null.
        string[] names = [$"Жёлтый {Flower}", $"Жёлтый {Flower[0]}", $"{Flower[1]} Жёлтый"];
        var rivals = _game.FillBoard(names.Select(_ => ((string?)null, 10)));

        _game.Ask(rivals[0], new SetDisplayNameRequest(names[0]));
        _game.Refusal(rivals[1], new SetDisplayNameRequest(names[1]));
        _game.Refusal(rivals[2], new SetDisplayNameRequest(names[2]));

        Assert.Equal([names[0], null, null], rivals.Select(rival => _game.Ask(rival, new AccountInfoRequest()).DisplayName));
    }

    [Fact]
    public void A_half_written_profile_is_reported_once_as_a_failure()
    {
        List<bool> answers = [];
        // Only the name fails while the picture goes through, so the two answers have to be merged
        // into a single false.
        _game.Backend.Fails = request => request is SetDisplayNameRequest;
        PlayFab.AuthController.SetAccountInfo("Ann", "https://127.0.0.1/ann.png", answers.Add);
        _game.Step(3);

        Assert.Equal([false], answers);
        Assert.Contains("PlayFabAuthController -> SetUserTitleDisplayName -> OnFailure", _game.Logs);
        Assert.Contains("PlayFabAuthController -> SetUserAvatarUrl -> OnSuccess", _game.Logs);
    }

    [Fact]
    public void Items_are_consumed_until_they_are_gone()
    {
        var item = _game.Ask(_game.Backend, new GrantItemRequest("hammer", Uses: 3));
        List<int> left = [];
        // Three uses: taking 2 leaves 1; 2 more is too many and -1 is no valid count, so both give
        // -1; 1 leaves 0; after that the item is gone and gives -1.
        foreach (var count in (int[])[2, 2, -1, 1, 1])
            PlayFabPlayerController.ConsumeItem(item.ItemInstanceId, count, left.Add);
        // A missing inventory would be noted as -1, so the final 0 means one that was read and is
        // empty.
        PlayFabPlayerController.GetUserInventory(items => left.Add(items?.Count ?? -1));
        _game.Step();

        Assert.Equal([1, -1, -1, 0, -1, 0], left);
    }

    [Fact]
    public void Events_are_stored_for_the_title_or_for_the_player()
    {
        PlayFab.AnalyticsController.WriteTitleEventRequest("test_title", null);
        PlayFab.AnalyticsController.WriteClientPlayerEventRequest("test_player", new() { ["level"] = 4 }, null);
        // Quitting first lets the pending writes reach the database before it is opened here.
        _game.Quit();

        using var database = new SqliteConnection($"Data Source={Path.Combine(_game.DataFolder, LocalBackend.FileName)};Pooling=false");
        database.Open();
        // concat_ws leaves out NULL, so the title event shows no player where the other shows 1.
        // The pattern keeps out events that the game writes by itself.
        using var query = new SqliteCommand(
            "SELECT group_concat(concat_ws(' ', name, player, body)) FROM events WHERE name GLOB 'test*'", database);
        Assert.Equal("""test_title {},test_player 1 {"level":4}""", query.ExecuteScalar());
    }

    /// <summary>At start-up the social SDK and the device login race. In this order, the two logins overlap.</summary>
    private static void LetSocialSdkAnswerFirst(Container container) => container.Resolve<LocalBackendClient>().Fails = _ =>
    {
        WorkQueue.WaitForAll();
        return false;
    };

    private List<string> LogInSocially(SocialProfile profile, Predicate<BackendRequest>? fails = null)
    {
        // The profile must be on disk before the restart, so the game is stopped first. The
        // listeners are attached after the restart and before the login, which keeps start-up
        // notices out of the list.
        _game.Quit();
        profile.Save(_game.DataFolder);
        _game.Restart();
        _game.Backend.Fails = fails;

        List<string> notices = [];
        PlayFab.onLogout += () => notices.Add("logout");
        PlayFab.onLogin += () => notices.Add("login");
        PlayFab.onLink += () => notices.Add("link");
        PlayFab.onSetPlayerInfo += () => notices.Add("profile");
        FacebookController.Instance.LogIn();
        _game.AnswerConsent(accept: true);
        return notices;
    }
}
