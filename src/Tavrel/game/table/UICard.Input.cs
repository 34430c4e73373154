/*
 * Turns pointer events into a tap or a drag. A release with no drag sends the card to the result,
 * while the end of a drag raises OnCardViewDragEnd and leaves the choice of place to the table.
 * The movement code shares _movingToResult, which blocks both while the card is under way.
 */
namespace Tavrel.Numbers.Screens.Game;

// How a card answers the pointer.
public sealed partial class UICard : IPressHandler, IDragHandler
{
    private const float LiftedScale = 1.12f;
    private const float LiftTime = 0.1f;

    private Camera? _uiCamera;
    private Vector2 _touchOffset;
    private bool _drag;
    private bool _clickedDown;

    public event Action<UICard>? OnCardViewDragEnd;

    /// <summary>On the table of a running game, and not on its way anywhere.</summary>
    public bool IsAtRest => IsRunning && !_movingToResult && UIGameController.Instance.IsGame;

    private bool CanBeUsed => IsAtRest && CanUseCardInTutorial();

    /// <summary>
    /// With the tutorial active but its screen not loaded, the call gives null, which counts as
    /// allowed.
    /// </summary>
    public bool CanUseCardInTutorial() => !GameTutorController.IsActive || UIGameTutorScreen.Loaded?.Allows(this) != false;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => _clickedDown = true;

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        // Minimising the window also lets go of the pointer, and that is no tap.
        if (_clickedDown && !_drag && !Runtime.IsPaused && CanBeUsed && Table.CanAddToSum)
            MoveToResult(immediate: false);
        _clickedDown = false;
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (!CanBeUsed)
            return;

        Node.BringToFront();
        // Also ends a return to the deck, which does not mark the card busy and would otherwise
        // pull against the pointer.
        StartSequence().Append(Node.ScaleTo(LiftedScale, LiftTime));
        // Measured from where the press began, so the grabbed point stays under the pointer.
        _touchOffset = Node.WorldPosition - ToWorld(pointer.PressPosition);
        _drag = true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (_drag && !_movingToResult)
            Node.WorldPosition = ToWorld(pointer.Position) + _touchOffset;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        // Read before the flags are cleared on the next line.
        var wasDragged = _drag && !_movingToResult;
        (_drag, _clickedDown) = (false, false);
        if (wasDragged)
            OnCardViewDragEnd?.Invoke(this);
    }

    protected override void OnCreated() => _uiCamera = CamerasController.Instance.GetCamera(ECameraType.UI);

    private Vector2 ToWorld(Vector2 screenPoint) => _uiCamera?.ScreenToWorld(screenPoint) ?? Node.WorldPosition;
}
