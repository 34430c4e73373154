/*
 * Runs one full-screen ad through a cycle: Empty, Loading, Ready, Showing and back to Empty. Load
 * starts it, Show passes the presenter callbacks that post the matching events, and End closes it.
 * Each ad is used up by its show, so Load is needed again afterwards.
 */
namespace Tavrel.Sdks.Ads;

public enum ELocalAdState
{
    Empty,
    Loading,
    Ready,
    Showing,
}

/// <summary>The one ad unit that <see cref="LocalAdMediation"/> has for a full-screen format.</summary>
public sealed class LocalFullScreenAds(LocalAdMediation mediation, Action<AdCallbacks> present) : IFullScreenAds
{
    private const int NoFillError = 1;
    private const int NotReadyError = 2;
    private const int DisplayError = 3;

    public event Action<string>? Loaded;

    public event Action<string, int>? LoadFailed;

    public event Action<string, int>? DisplayFailed;

    public event Action<string>? Displayed;

    public event Action<string>? Clicked;

    public event Action<string>? RewardReceived;

    public event Action<string>? Hidden;

    public ELocalAdState State { get; private set; }

    /// <summary>Loads fail, and an ad that was loaded before does not count as ready.</summary>
    public bool FailsToLoad { get; set; }

    public bool FailsToDisplay { get; set; }

    public void Load(string adUnit)
    {
        // A load during Loading, Ready or Showing is dropped without an event.
        if (State != ELocalAdState.Empty)
            return;

        State = ELocalAdState.Loading;
        MainThread.Post(() =>
        {
            // The switch is read when the posted action runs, so flipping it after Load still
            // decides the result.
            State = FailsToLoad ? ELocalAdState.Empty : ELocalAdState.Ready;
            if (FailsToLoad)
                LoadFailed?.Invoke(adUnit, NoFillError);
            else
                Loaded?.Invoke(adUnit);
        });
    }

    public bool IsReady(string adUnit) => State == ELocalAdState.Ready && !FailsToLoad && !mediation.IsShowingAd;

    public void Show(string adUnit)
    {
        if (!IsReady(adUnit))
        {
            // A refused show leaves State alone, so an ad blocked by the other format stays
            // loaded.
            MainThread.Post(() => DisplayFailed?.Invoke(adUnit, NotReadyError));
            return;
        }

        State = ELocalAdState.Showing;
        if (FailsToDisplay)
        {
            End(() => DisplayFailed?.Invoke(adUnit, DisplayError));
            return;
        }

        // Posted before presenting, so it is queued ahead of anything the callbacks post.
        MainThread.Post(() => Displayed?.Invoke(adUnit));
        present(new AdCallbacks(
            Clicked: () => MainThread.Post(() => Clicked?.Invoke(adUnit)),
            Watched: () => MainThread.Post(() => RewardReceived?.Invoke(adUnit)),
            Closed: () => End(() => Hidden?.Invoke(adUnit))));
    }

    private void End(Action notice) => MainThread.Post(() =>
    {
        // Emptied before the notice, so that a Hidden or DisplayFailed handler can call Load at
        // once; while Showing, that call would be ignored.
        State = ELocalAdState.Empty;
        notice();
    });
}
