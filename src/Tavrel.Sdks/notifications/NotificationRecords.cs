/*
 * Immutable descriptions of channels and notifications; a pending notification pairs its content
 * with the UTC moment at which it falls due.
 */
namespace Tavrel.Sdks.Notifications;

public enum ENotificationStyle
{
    Silent,
    Popup,
}

public enum ENotificationPrivacy
{
    Private,
    Public,
}

public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    ENotificationStyle Style,
    bool ShowsBadge,
    bool ShowsLights,
    bool Vibrates,
    bool HighPriority,
    ENotificationPrivacy Privacy);

public sealed record NotificationContent
{
    /// <summary>
    /// Without an id, a notification can be cancelled only together with all the others.
    /// </summary>
    public int? Id { get; init; }

    public string Title { get; init; } = "";

    public string Subtitle { get; init; } = "";

    public string Body { get; init; } = "";

    public string Group { get; init; } = "";

    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";

    /// <summary>In local time.</summary>
    public DateTime DeliveryTime { get; init; }
}

/// <summary>
/// Records compare by value, so two with equal content and due moment are equal, and removing one
/// from a list takes the first match.
/// </summary>
public sealed record PendingNotification(NotificationContent Content)
{
    /// <summary>The delivery time as the moment it was when the notification was scheduled.</summary>
    public DateTime DueUtc { get; internal init; }
}
