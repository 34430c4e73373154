namespace Tavrel.Sdks.Firebase;

public sealed class LocalPushMessaging : IPushMessaging
{
    public event Action<PushMessage?>? MessageReceived;

    /// <summary>Delivers a message on the next frame.</summary>
    public void Send(PushMessage? message) => MainThread.Post(() => MessageReceived?.Invoke(message));
}
