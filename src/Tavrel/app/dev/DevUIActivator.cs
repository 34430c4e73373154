/*
 * Counts presses on a set of buttons and activates GUIDevController when the count reaches their
 * number. Each press disables its button and restarts a one-second timer; if that runs out, the
 * count returns to zero and all buttons work again. With three buttons, presses at 0, 0.8 and 1.6
 * seconds succeed, while a gap of 1.2 seconds starts over.
 */
namespace Tavrel.App;

/// <summary>Turns the developer panel on once each of its hidden buttons has been pressed, every press soon after the last.</summary>
public sealed class DevUIActivator(params Button[] buttons) : Component
{
    private const float _timer = 1;

    private readonly Button[] _buttons = buttons;
    private int _currentCount;
    private Routine? _checkActiveRoutine;

    protected override void OnCreated()
    {
        foreach (var button in _buttons)
            button.Clicked += () => OnPressed(button);
    }

    protected override void OnDeactivated() => Reset();

    private void OnPressed(Button button)
    {
        // A disabled button cannot be pressed twice, so the count stands for different buttons, in
        // whatever order they come.
        button.Interactable = false;
        _checkActiveRoutine?.Stop();
        if (++_currentCount < _buttons.Length)
        {
            _checkActiveRoutine = StartRoutine(ResetLater());
            return;
        }

        GUIDevController.Instance.IsActive = true;
        Reset();
        Log.Info("Activate DevUI");
    }

    private IEnumerator<Wait> ResetLater()
    {
        yield return Wait.Seconds(_timer);
        Reset();
    }

    private void Reset()
    {
        _currentCount = 0;
        foreach (var button in _buttons)
            button.Interactable = true;
    }
}
