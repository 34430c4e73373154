namespace Tavrel.Numbers.Screens.Game;

/// <summary>Keeps the pointer off the table while the model asks for it.</summary>
public sealed class UIGameBlocker(Node blockerPanel) : Component
{
    private readonly Node _blockerPanel = blockerPanel;

    [Inject]
    private void Initialize(UIFieldController table) => table.onFieldInitialize += model =>
    {
        model.onBlockerState += OnBlockerState;
        OnBlockerState(false);
    };

    private void OnBlockerState(bool state) => _blockerPanel.SetActive(state);
}
