/*
 * Covers the social login from the consent sheet to the profile kept on disk. Logins pass the
 * adding method of one list as their callback, and the tests compare the whole list, so a missing
 * answer fails as surely as a repeated one. Restarts separate what is stored from what is merely
 * held in memory.
 */
using Tavrel.Backend;
using Tavrel.Sdks.Social;
using Tavrel.Social;

namespace Tavrel.Tests.Social;

public sealed class FacebookControllerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty.
    /// </summary>
    private readonly List<bool> _answers = [];

    public enum EWhy
    {
        Cancelled,
        SceneReloaded,
        Failing,
        NeverInitialised,
    }

    private static FacebookController Social => FacebookController.Instance;

    [Fact]
    public void An_accepted_login_answers_once_lasts_until_logout_and_leaks_no_token()
    {
        using var game = TestGame.Start();
        // Turned on so that the search for the token and the device identifier covers these logs
        // as well.
        PlayFabController.EnableLogs = true;
        Social.LogIn(_answers.Add);
        game.UntilOpen<UISocialConsentScreen>();
        game.Run(0.3f);
        game.Picture("social-consent");
        game.Tap("SOCIAL_consent_accept");
        // Tapped right after the accept, this must neither add a second answer nor undo the login.
        game.Tap("BUTTON_Cancel");
        game.Run(1);

        Assert.Equal([true], _answers);
        Assert.True(Social.HasPermissions());
        Assert.Contains(game.Logs, line => line.StartsWith("FacebookController -> Login -> result = "));
        Assert.DoesNotContain(game.Logs, line => line.Contains(Social.AccessToken!.Text) || line.Contains(PlayFabAuthController.DeviceId));

        game.Restart();
        Assert.True(Social.IsLogin);
        Social.LogOut();
        game.Restart();
        Assert.False(Social.IsLogin);
    }

    [Theory]
    [InlineData(EWhy.Cancelled)]
    [InlineData(EWhy.SceneReloaded)]
    [InlineData(EWhy.Failing)]
    [InlineData(EWhy.NeverInitialised)]
    public void A_login_that_does_not_happen_still_answers_once(EWhy why)
    {
        // Silence has to be in place before the game starts, because it is initialising that must
        // never finish. Failing is set afterwards, in time for the login.
        using var game = TestGame.Start(new GameSetup
        {
            BeforeInjection = container => container.Resolve<LocalSocialSdk>().IsSilent = why == EWhy.NeverInitialised,
        });
        game.Resolve<LocalSocialSdk>().Fails = why == EWhy.Failing;
        Social.onLogin += () => Assert.Fail("Nobody has logged in.");

        Social.LogIn(_answers.Add);
        if (why == EWhy.Cancelled)
            game.AnswerConsent(accept: false);
        if (why == EWhy.SceneReloaded)
            ApplicationController.ReloadScene();
        game.Run(1);

        Assert.Equal([false], _answers);
        Assert.False(Social.IsLogin);
    }

    [Fact]
    public void A_second_login_under_an_open_sheet_fails_and_leaves_the_first_alone()
    {
        using var game = TestGame.Start();
        Social.LogIn(_answers.Add);
        // Refused while the first still waits for consent, which is why false comes before true.
        Social.LogIn(_answers.Add);
        game.AnswerConsent(accept: true);

        Assert.Equal([false, true], _answers);
    }

    [Theory]
    [InlineData("""{ "id": "1", "permissions": ["public_profile", "email"] }""", true)]
    [InlineData("""{ "id": "1", "name": null, "permissions": [] }""", false)]
    [InlineData("{ not json", false)]
    public void A_stored_profile_that_is_lacking_gives_no_permissions(string json, bool isLogin)
    {
        using var game = TestGame.Start();
        File.WriteAllText(Path.Combine(game.DataFolder, SocialProfile.FileName), json);
        game.Restart();

        Assert.Equal((true, isLogin, false), (Social.IsInitialized, Social.IsLogin, Social.HasPermissions()));
        // Asking for an empty set of permissions comes down to whether anyone is logged in. Even
        // the unreadable file leaves the controller initialised, just without a login.
        Assert.Equal(isLogin, Social.HasPermissions([]));
    }
}
