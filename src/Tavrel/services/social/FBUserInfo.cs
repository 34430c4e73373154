using Newtonsoft.Json;

namespace Tavrel.Social;

/// <summary>A profile as the social graph gives it. Whatever the user has withheld is null.</summary>
public sealed record FBUserInfo(
    [JsonProperty("id")] string? Id,
    [JsonProperty("name")] string? Name,
    [JsonProperty("first_name")] string? FirstName,
    [JsonProperty("last_name")] string? LastName,
    [JsonProperty("email")] string? Email,
    [JsonProperty("picture")] FBUserPicture? Picture);

public sealed record FBUserPicture([JsonProperty("data")] FBUserPictureData? Data);

public sealed record FBUserPictureData(
    [JsonProperty("url")] string? Url,
    [JsonProperty("height")] int Height,
    [JsonProperty("width")] int Width,
    [JsonProperty("is_silhouette")] bool is_silhouette);
