namespace Tavrel.Ads;

/// <summary>Wraps handlers of an SDK's events so that they run on the main thread, where all the state of the ads lives.</summary>
internal static class SdkEvents
{
    public static Action<T> OnMainThread<T>(Action<T> handler) => value => Run(() => handler(value));

    /// <summary>For an event that names its ad unit. There is one unit for each type of ad, so the handler is not told.</summary>
    public static Action<string> OnMainThread(Action handler) => _ => Run(handler);

    /// <inheritdoc cref="OnMainThread(Action)"/>
    public static Action<string, int> OnMainThread(Action<int> errorHandler) => (_, errorCode) => Run(() => errorHandler(errorCode));

    public static void Run(Action action)
    {
        if (MainThread.IsCurrent)
            action();
        else
            MainThread.Post(action);
    }
}
