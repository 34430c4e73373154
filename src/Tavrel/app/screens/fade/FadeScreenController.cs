/*
 * Fades an image to black and back on a canvas of its own. FadeIn switches the canvas on and
 * darkens the image; unless the caller keeps the cover, its end starts FadeOut, which clears the
 * image and switches the canvas off. Both put their tween in _sequence, after ending the one that
 * was there.
 */
namespace Tavrel.Screens;

/// <summary>A plain colour fade that lasts across scene changes.</summary>
public sealed class FadeScreenController(Canvas canvas, Image fadeImage) : ComponentSingleton<FadeScreenController>
{
    public const float DEFAULT_FADE_LENGTH = 0.5f;

    private readonly Canvas _canvas = canvas;
    private readonly Image _fadeImage = fadeImage;
    private readonly Color _color = Color.Black;
    private Tween? _sequence;

    /// <summary>Covers the view. Unless <paramref name="manualFadeout"/>, it uncovers again before the callback runs.</summary>
    public void FadeIn(float fadeLength = DEFAULT_FADE_LENGTH, bool manualFadeout = false, Action? callback = null)
    {
        // Killed without completing, so the new fade starts from the colour the old one had
        // reached.
        _sequence.SafeKill();
        SetCovering(true);
        // At the default length the image is black after 0.5 s; a manual fade calls back then and
        // stays black, any other is clear and calls back after 1 s.
        _sequence = _fadeImage.ColorTo(_color, fadeLength).OnComplete(manualFadeout ? callback : () => FadeOut(fadeLength, 0, callback));
    }

    public void FadeOut(float fadeLength = DEFAULT_FADE_LENGTH, float delay = 0, Action? callback = null)
    {
        _sequence.SafeKill(complete: true);
        _sequence = _fadeImage.ColorTo(Color.Clear, fadeLength).SetDelay(delay).OnComplete(() => SetCovering(false)).OnComplete(callback);
    }

    public void StopFade()
    {
        _sequence.SafeKill(complete: true);
        _canvas.Enabled = false;
        _fadeImage.Color = Color.Clear;
        _fadeImage.CatchesPointer = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A second copy that did not become the instance is left to go with its scene.
        if (IsInstance)
            SetDontDestroy();
    }

    private void SetCovering(bool covering) => (_fadeImage.CatchesPointer, _canvas.Enabled) = (covering, covering);
}
