namespace Tavrel.Firebase;

/// <summary>Starts a service as soon as Firebase is up, which may be at once or never.</summary>
internal sealed class FirebaseWaiter(Action start) : IDisposable
{
    private FirebaseController? _firebaseController;

    public void WaitFor(FirebaseController firebaseController)
    {
        Dispose();
        if (firebaseController.IsInitialized)
        {
            start();
            return;
        }

        _firebaseController = firebaseController;
        firebaseController.onInitialized += OnInitialized;
    }

    public void Dispose()
    {
        _firebaseController?.onInitialized -= OnInitialized;
        _firebaseController = null;
    }

    private void OnInitialized(bool success)
    {
        // One service that fails to start must not keep the news from the others.
        if (success)
            Log.Guard(start);
    }
}
