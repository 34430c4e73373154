namespace Tavrel.Sdks.Firebase;

public sealed record PushMessage(string MessageId, string MessageType, bool NotificationOpened);

public interface IPushMessaging
{
    /// <summary>Raised on the main thread; with null when a delivery carried no message.</summary>
    event Action<PushMessage?>? MessageReceived;
}
