using Tavrel.Screens.Menu;

namespace Tavrel.Numbers.Screens.Game;

// The screen itself: showing it, leaving it, and the backdrop of the tutorial's steps.
public sealed partial class UIGameController
{
    private const float TutorFadeAlpha = 0.65f;
    private const float TutorFadeTime = 0.5f;

    public required Node ScreenRoot { private get; init; }

    public required Canvas Canvas { private get; init; }

    public required Image BackGradient { private get; init; }

    public required ParticleSystem ConfettinParticles { private get; init; }

    public required Image TutorFadeImage { private get; init; }

    /// <summary>The layer of the tray, beneath the tutorial's backdrop.</summary>
    public required Node BeforeTutorFadeTransform { get; init; }

    /// <summary>The layer that the tutorial lifts things into, above its backdrop.</summary>
    public required Node AfterTutorFadeTransform { get; init; }

    public bool IsScreenActive => ScreenRoot.IsActive;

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
        ConfettinParticles.Stop();
        ConfettinParticles.Clear();
        ScreenRoot.SetActive(active ?? ScreenRoot.IsActive);
        Canvas.Enabled = visible ?? Canvas.Enabled;
    }

    /// <summary>Returns to the menu.</summary>
    public void Close() => UIMenuController.Activate(withFade: true, () => SetState(active: false, visible: false));

    public void ShowTutorFade()
    {
        TutorFadeImage.KillTweens();
        TutorFadeImage.SetAlpha(0);
        TutorFadeImage.Node.SetActive(true);
        TutorFadeImage.FadeTo(TutorFadeAlpha, TutorFadeTime);
    }

    /// <param name="callback">Runs when the backdrop is gone, and so never if it is shown or hidden again before that.</param>
    public void HideTutorFade(Action? callback = null)
    {
        TutorFadeImage.KillTweens();
        TutorFadeImage.FadeTo(0, TutorFadeTime).OnComplete(() => TutorFadeImage.Node.SetActive(false)).OnComplete(callback);
    }
}
