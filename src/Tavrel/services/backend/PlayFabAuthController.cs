/*
 * Builds the login, link and profile requests and hands them to the inherited Send and Fetch. No
 * login state is kept here: IsLogin and PlayFabId read the client held by PlayFabController each
 * time. Device login and device link describe the device through the same cached id.
 * SetAccountInfo joins up to two requests into one answer.
 */
using System.Text;
using Tavrel.Sdks.Backend;

namespace Tavrel.Backend;

/// <summary>The requests about the account: login, links and profile.</summary>
public sealed class PlayFabAuthController(PlayFabController playFabController) : BasePlayFabWrapper(playFabController)
{
    /// <summary>
    /// Static, so every instance shares it; the reset hook clears it, and the next read of DeviceId
    /// goes back to the file.
    /// </summary>
    private static string? _deviceId;

    static PlayFabAuthController() => StaticState.OnReset(() => _deviceId = null);

    public static string DeviceId => _deviceId ??= DeviceIdFile.ReadOrCreate(Device.DataFolder);

    public bool IsLogin => PlayFabId is not null;

    public string? PlayFabId => _playFabController.Client.PlayerId;

    private static DeviceInfo ThisDevice => new(DeviceId, Device.Model, Device.OperatingSystem);

    private string TitleId => _playFabController.Client.TitleId;

    public void LoginOrCreateWithDeviceId(Action<bool>? callback) =>
        Send(new DeviceLoginRequest(TitleId, ThisDevice, CreateAccount: true), callback);

    public void LoginWithDeviceId(Action<bool>? callback) =>
        Send(new DeviceLoginRequest(TitleId, ThisDevice, CreateAccount: false), callback);

    public void LoginWithFacebook(string token, bool create, Action<bool>? callback) =>
        Send(new SocialLoginRequest(TitleId, token, create), callback);

    /// <summary>
    /// Raises no event. PlayFabController.Logout calls this and then raises onLogout, so a direct
    /// call leaves those listeners untold.
    /// </summary>
    public void LogOut() => _playFabController.Client.ForgetCredentials();

    public void LinkFacebook(string accessToken, bool force, Action<bool>? callback) =>
        Send(new LinkSocialRequest(accessToken, force), callback);

    public void LinkWithDeviceId(bool force, Action<bool>? callback) => Send(new LinkDeviceRequest(ThisDevice, force), callback);

    public void UnlinkFacebook(Action<bool>? callback) => Send(new UnlinkSocialRequest(), callback);

    public void GetAccountInfo(Action<AccountInfo?> callback) => Fetch(new AccountInfoRequest(), callback);

    /// <summary>Calls back once, after the last answer, with whether all succeeded. Without a picture only the name is set.</summary>
    public void SetAccountInfo(string username, string? avatarUrl, Action<bool>? callback)
    {
        // The number of answers is fixed before the first request goes out, so an answer that
        // comes at once can't end the count early. With a picture, the name's answer takes it from
        // 2 to 1 and the picture's to 0.
        var (result, awaited) = (true, string.IsNullOrEmpty(avatarUrl) ? 1 : 2);
        SetUserTitleDisplayName(username, OnAnswer);
        if (!string.IsNullOrEmpty(avatarUrl))
            SetUserAvatarUrl(avatarUrl, OnAnswer);

        void OnAnswer(bool success)
        {
            // One failure sticks: true, then false, then true still ends as false.
            result &= success;
            if (--awaited > 0)
                return;

            Log.Info($"PlayFabAuthController -> SetAccountInfo -> result = '{result}'");
            callback?.Invoke(result);
        }
    }

    public void SetUserTitleDisplayName(string username, Action<bool>? callback) =>
        Send(new SetDisplayNameRequest(CutDisplayName(username)), callback);

    public void SetUserAvatarUrl(string imageUrl, Action<bool>? callback) => Send(new SetAvatarUrlRequest(imageUrl), callback);

    /// <summary>
    /// Fills the name word by word up to the limit, counted in UTF-16 units. With a limit of 10,
    /// "Anna Maria Lopez" becomes "Anna " (5), then "Anna Maria" (10), and "Lopez" keeps 0
    /// characters. A space is added only below Longest - 1, so the room left is never negative.
    /// </summary>
    private static string CutDisplayName(string name)
    {
        const int Longest = SetDisplayNameRequest.LongestName;
        if (name.Length <= Longest)
            return name;

        var cut = new StringBuilder();
        foreach (var word in name.Split(' ', StringSplitOptions.TrimEntries))
        {
            // A character of two UTF-16 units is kept whole or not at all.
            var kept = Math.Min(word.Length, Longest - cut.Length);
            // When no room is left, kept is 0, and the check kept > 0 stops the index from
            // becoming -1.
            if (kept < word.Length && kept > 0 && char.IsHighSurrogate(word[kept - 1]))
                kept--;
            cut.Append(word, 0, kept);

            // A space is only worth its place if a letter can still follow it.
            if (cut.Length < Longest - 1)
                cut.Append(' ');
        }

        return cut.ToString();
    }
}
