using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

/// <summary>A full-screen placeholder. It covers the game from the moment it is made, and destroys itself once it is closed.</summary>
public class UIPlaceholderAd : Component
{
    private const float FadeTime = 0.2f;

    public required AdCallbacks Callbacks { get; init; }

    public required CanvasGroup Cover { get; init; }

    /// <summary>What would be the advertiser's picture; a tap on it is a click on the ad.</summary>
    public required Button Creative { get; init; }

    public required IReadOnlyList<Button> CloseButtons { get; init; }

    protected bool IsClosed { get; private set; }

    protected override void OnCreated()
    {
        Creative.Clicked += Callbacks.Clicked;
        foreach (var button in CloseButtons)
            button.Clicked += Close;

        Cover.Alpha = 0;
        Cover.FadeTo(1, FadeTime).SetUnscaled();
    }

    // The cover goes on catching taps while it fades, by which time the game has heard the result.
    private void Close()
    {
        (IsClosed, Cover.Interactable) = (true, false);
        Cover.KillTweens();
        Cover.FadeTo(0, FadeTime).SetUnscaled().OnComplete(Node.Destroy);
        Callbacks.Closed();
    }
}
