namespace Tavrel.Sdks.Firebase;

public interface IDynamicLinks
{
    /// <summary>Raised on the main thread, possibly more than once for one link; with null when a link had no address.</summary>
    event Action<Uri?>? LinkReceived;
}
