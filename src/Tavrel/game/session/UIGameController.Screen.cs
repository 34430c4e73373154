using Tavrel.Screens.Menu;

namespace Tavrel.Numbers.Screens.Game;

// The screen itself: showing it, leaving it, and the backdrop of the tutorial's steps.
/// <param name="beforeTutorFadeTransform">The layer of the tray, beneath the tutorial's backdrop.</param>
/// <param name="afterTutorFadeTransform">The layer that the tutorial lifts things into, above its backdrop.</param>
public sealed partial class UIGameController(
    Node screenRoot,
    Canvas canvas,
    Image backGradient,
    ParticleSystem confettinParticles,
    Image tutorFadeImage,
    Node beforeTutorFadeTransform,
    Node afterTutorFadeTransform)
{
    private const float TutorFadeAlpha = 0.65f;
    private const float TutorFadeTime = 0.5f;

    private readonly Node _screenRoot = screenRoot;
    private readonly Canvas _canvas = canvas;
    private readonly Image _backGradient = backGradient;
    private readonly ParticleSystem _confettinParticles = confettinParticles;
    private readonly Image _tutorFadeImage = tutorFadeImage;
    private readonly Node _beforeTutorFadeTransform = beforeTutorFadeTransform;
    private readonly Node _afterTutorFadeTransform = afterTutorFadeTransform;

    /// <summary>The layer of the tray, beneath the tutorial's backdrop.</summary>
    public Node BeforeTutorFadeTransform => _beforeTutorFadeTransform;

    /// <summary>The layer that the tutorial lifts things into, above its backdrop.</summary>
    public Node AfterTutorFadeTransform => _afterTutorFadeTransform;

    public bool IsScreenActive => _screenRoot.IsActive;

    /// <summary>Shows the game screen, at once or behind the fade, and then runs the callback.</summary>
    public static void Activate(bool withFade, Action? callback)
    {
        var screen = Instance;
        screen.SetState(active: true, visible: null);
        if (withFade)
            UIFadeScreen.Instance.Show(0, Show);
        else
            Show();

        void Show()
        {
            ApplicationController.Instance.State = EApplicationState.GAME;
            screen.SetState(active: true, visible: true);
            callback?.Invoke();
        }
    }

    /// <summary>Switches the screen on or off, and shows or hides it; null leaves either as it is.</summary>
    public void SetState(bool? active, bool? visible)
    {
        _confettinParticles.Stop();
        _confettinParticles.Clear();
        _screenRoot.SetActive(active ?? _screenRoot.IsActive);
        _canvas.Enabled = visible ?? _canvas.Enabled;
    }

    /// <summary>Returns to the menu.</summary>
    public void Close() => UIMenuController.Activate(withFade: true, () => SetState(active: false, visible: false));

    public void ShowTutorFade()
    {
        _tutorFadeImage.KillTweens();
        _tutorFadeImage.SetAlpha(0);
        _tutorFadeImage.Node.SetActive(true);
        _tutorFadeImage.FadeTo(TutorFadeAlpha, TutorFadeTime);
    }

    /// <param name="callback">Runs when the backdrop is gone, and so never if it is shown or hidden again before that.</param>
    public void HideTutorFade(Action? callback = null)
    {
        _tutorFadeImage.KillTweens();
        _tutorFadeImage.FadeTo(0, TutorFadeTime).OnComplete(() => _tutorFadeImage.Node.SetActive(false)).OnComplete(callback);
    }
}
