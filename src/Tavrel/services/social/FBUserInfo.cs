/*
 * Holds the nested JSON of a profile reply as immutable records, from the profile through its
 * picture to the picture's data, with each property tied to its JSON key.
 */
using Newtonsoft.Json;

namespace Tavrel.Social;

/// <summary>A profile as the social graph gives it. Whatever the user has withheld is null.</summary>
public sealed record FBUserInfo(
    [property: JsonProperty("id")] string? Id,
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("first_name")] string? FirstName,
    [property: JsonProperty("last_name")] string? LastName,
    [property: JsonProperty("email")] string? Email,
    [property: JsonProperty("picture")] FBUserPicture? Picture);

/// <summary>
/// The reply wraps the picture's fields in a data object, so reading the address takes a null check
/// at both steps.
/// </summary>
public sealed record FBUserPicture([property: JsonProperty("data")] FBUserPictureData? Data);

public sealed record FBUserPictureData(
    [property: JsonProperty("url")] string? Url,
    [property: JsonProperty("height")] int Height,
    [property: JsonProperty("width")] int Width,
    [property: JsonProperty("is_silhouette")] bool is_silhouette);
