namespace Tavrel.Numbers.Screens.Game;

/// <summary>One of the player's aids on the tray.</summary>
public abstract class UIBaseBooster(CanvasGroup canvasGroup) : Component
{
    protected const float FadeTime = 0.5f;

    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private bool _isShowing = true;

    public event Action? OnUseBooster;

    public bool IsShowing => _isShowing;

    public void Show() => Fade(showing: true);

    /// <param name="force">At once, without the fade.</param>
    /// <param name="onComplete">Runs when it is gone.</param>
    public void Hide(bool force = false, Action? onComplete = null)
    {
        var fade = Fade(showing: false).OnComplete(onComplete);
        if (force)
            fade.Kill(complete: true);
    }

    public virtual void OnUse() => OnUseBooster?.Invoke();

    /// <summary>Takes the price off the aid's face while the tutorial gives it away, or puts it back.</summary>
    public virtual void ShowAsFree(bool free)
    {
    }

    private Tween Fade(bool showing)
    {
        _isShowing = showing;
        _canvasGroup.SetInteractable(showing);
        _canvasGroup.KillTweens();
        return _canvasGroup.FadeTo(showing ? 1 : 0, FadeTime);
    }
}
