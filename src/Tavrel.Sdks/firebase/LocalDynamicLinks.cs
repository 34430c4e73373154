namespace Tavrel.Sdks.Firebase;

public sealed class LocalDynamicLinks : IDynamicLinks
{
    public event Action<Uri?>? LinkReceived;

    /// <summary>Delivers a link on the next frame.</summary>
    public void Open(Uri? link) => MainThread.Post(() => LinkReceived?.Invoke(link));
}
