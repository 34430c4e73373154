using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Tavrel.Sdks.Social;

namespace Tavrel.Sdks.Backend;

/// <summary>Players, their profiles and friends, and the ways into an account: any number of devices, and one social user.</summary>
internal sealed class Accounts(BackendDatabase database)
{
    private const int IdLength = 16;

    public long? NumberOf(string? playerId) => database.Number("SELECT number FROM players WHERE id = $1", playerId);

    public AccountInfo Describe(long player) => database.Rows(
        "SELECT id, name, avatar, social_id FROM players WHERE number = $1",
        row => new AccountInfo(row.GetString(0), row[1] as string, row[2] as string, row[3] as string),
        player).FirstOrDefault() ?? throw new Refusal(EBackendErrorCode.NotFound, "The account is gone.");

    public LoginResult LogIn(DeviceInfo device, bool create) => LogIn(OwnerOf(device), create, player => Link(player, device, false));

    public LoginResult LogIn(SocialProfile user, bool create) => LogIn(OwnerOf(user), create, player => Link(player, user, false));

    public Done Link(long player, DeviceInfo device, bool force)
    {
        Refusal.Unless(force || (OwnerOf(device) ?? player) == player, "The device has another account.", EBackendErrorCode.AlreadyLinked);
        database.Execute(
            "INSERT OR REPLACE INTO devices VALUES ($1, $2, $3, $4)", HashOf(device), player, device.Model, device.OperatingSystem);
        return new Done();
    }

    public Done Link(long player, SocialProfile user, bool force)
    {
        var owner = OwnerOf(user);
        var isFree = owner is null && Describe(player).SocialId is null;
        Refusal.Unless(force || isFree || owner == player, "One of the two is linked to another.", EBackendErrorCode.AlreadyLinked);

        DropSocialLink(owner);
        DropSocialLink(player);
        database.Execute("UPDATE players SET social_id = $2 WHERE number = $1", player, user.Id);
        foreach (var friend in user.Friends)
            database.Execute("INSERT OR IGNORE INTO social_friends VALUES ($1, $2)", player, friend);
        return new Done();
    }

    public Done UnlinkSocial(long player)
    {
        Refusal.Unless(Describe(player).SocialId is not null, "No social user is linked.", EBackendErrorCode.NotFound);
        DropSocialLink(player);
        return new Done();
    }

    public Done SetDisplayName(long player, string name)
    {
        Refusal.Unless(!string.IsNullOrWhiteSpace(name), "The name is empty.");
        Refusal.Unless(name.Length <= SetDisplayNameRequest.LongestName, "The name is too long.");
        Refusal.Unless(IsWholeCharacters(name), "The name breaks a character in two.");
        database.Execute("UPDATE players SET name = $2 WHERE number = $1", player, name);
        return new Done();
    }

    public Done SetAvatarUrl(long player, string url)
    {
        Refusal.Unless(Device.TryParseWebAddress(url, out _), "The avatar is not a web address.");
        database.Execute("UPDATE players SET avatar = $2 WHERE number = $1", player, url);
        return new Done();
    }

    public Done AddFriend(long player, string friendId)
    {
        var friend = NumberOf(friendId) ?? throw new Refusal(EBackendErrorCode.NotFound, "There is no such player.");
        database.Execute("INSERT OR IGNORE INTO friends VALUES ($1, $2)", player, friend);
        return new Done();
    }

    /// <summary>A device's id is all it takes to log in, so only its hash is stored.</summary>
    private static byte[] HashOf(DeviceInfo device)
    {
        Refusal.Unless(!string.IsNullOrEmpty(device.Id), "The device has no id.");
        return SHA256.HashData(Encoding.UTF8.GetBytes(device.Id));
    }

    /// <summary>Whether every character of the text is whole: no half of a UTF-16 surrogate pair stands alone.</summary>
    private static bool IsWholeCharacters(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var read) != OperationStatus.Done)
                return false;
            rest = rest[read..];
        }

        return true;
    }

    private LoginResult LogIn(long? owner, bool create, Action<long> link)
    {
        Refusal.Unless(create || owner is not null, "There is no such account.", EBackendErrorCode.NotFound);
        if (owner is null)
            database.Execute("INSERT INTO players(id) VALUES ($1)", RandomNumberGenerator.GetHexString(IdLength));

        // Linking a known player again brings their device's details, or their social friends, up to date.
        var player = owner ?? database.Number("SELECT last_insert_rowid()").GetValueOrDefault();
        link(player);
        return new LoginResult(Describe(player).PlayerId, NewlyCreated: owner is null);
    }

    private long? OwnerOf(DeviceInfo device) => database.Number("SELECT player FROM devices WHERE id_hash = $1", HashOf(device));

    private long? OwnerOf(SocialProfile user) => database.Number("SELECT number FROM players WHERE social_id = $1", user.Id);

    private void DropSocialLink(long? player) =>
        database.Execute("UPDATE players SET social_id = NULL WHERE number = $1; DELETE FROM social_friends WHERE player = $1", player);
}
