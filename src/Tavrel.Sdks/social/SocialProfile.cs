using Newtonsoft.Json;

namespace Tavrel.Sdks.Social;

/// <summary>A user of the local social network. The player's own is a file in the data folder, and may be edited there.</summary>
public sealed record SocialProfile
{
    public const string FileName = "social-profile.json";

    [JsonProperty("id", Required = Required.Always)]
    public string Id { get; init; } = Guid.NewGuid().ToString("N");

    [JsonProperty("name", Required = Required.DisallowNull)]
    public string Name { get; init; } = "Local Player";

    [JsonProperty("email")]
    public string? Email { get; init; }

    [JsonProperty("picture")]
    public string? PictureUrl { get; init; }

    /// <summary>The ids of other users.</summary>
    [JsonProperty("friends", Required = Required.DisallowNull)]
    public IReadOnlyList<string> Friends { get; init; } = [];

    /// <summary>What the user has allowed the game; null while logged out.</summary>
    [JsonProperty("permissions")]
    public IReadOnlyList<string>? Permissions { get; init; }

    /// <summary>A folder without a usable profile gives a new one.</summary>
    public static SocialProfile Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return (File.Exists(path) ? JsonConvert.DeserializeObject<SocialProfile>(File.ReadAllText(path)) : null) ?? new();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {path}; nobody is logged in. {error.Message}");
            return new();
        }
    }

    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            File.WriteAllText(path + ".new", JsonConvert.SerializeObject(this, Formatting.Indented));
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {path}; the change lasts for this run only. {error.Message}");
        }
    }
}
