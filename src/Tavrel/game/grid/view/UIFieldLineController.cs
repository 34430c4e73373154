/*
 * Listens on an event trigger for a press and a release, and keeps the field controller for others
 * to read. The constructor does all the wiring; the drag methods are public, but it registers none
 * of them.
 */
namespace Tavrel.Numbers.Grid;

/// <summary>Hears the pointer over the whole grid, for a line drawn from cell to cell. It only logs what it hears.</summary>
public sealed class UIFieldLineController
{
    private readonly EventTrigger _trigger;

    public UIFieldLineController(FieldController fieldController, EventTrigger trigger)
    {
        (FieldController, _trigger) = (fieldController, trigger);
        // Drops the entries of everyone, not just of an earlier controller, so anything else that
        // listens on this trigger must add its entry after this constructor has run.
        trigger.Entries.Clear();
        // AddTrigger writes through _trigger, so the field has to be assigned before this call.
        AddTrigger(EventTriggerType.PointerDown, OnPointerDown);
        AddTrigger(EventTriggerType.PointerUp, OnPointerUp);
    }

    public FieldController FieldController { get; }

    public void OnPointerDown(PointerEvent pointer) => Log.Info("UIFieldLineController -> OnPointerDown");

    public void OnPointerUp(PointerEvent pointer) => Log.Info("UIFieldLineController -> OnPointerUp");

    public void OnInitializePotentialDrag(PointerEvent pointer) =>
        Log.Info("UIFieldLineController -> OnInitializePotentialDrag -> MESSAGE");

    public void OnBeginDrag(PointerEvent pointer) => Log.Info("UIFieldLineController -> OnBeginDrag -> MESSAGE");

    public void OnDrag(PointerEvent pointer) => Log.Info("UIFieldLineController -> OnDrag -> MESSAGE");

    public void OnEndDrag(PointerEvent pointer) => Log.Info("UIFieldLineController -> OnEndDrag -> MESSAGE");

    private void AddTrigger(EventTriggerType type, Action<PointerEvent> callback) => _trigger.Entries.Add((type, callback));
}
