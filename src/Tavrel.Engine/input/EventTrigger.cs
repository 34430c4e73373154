/*
 * Runs listed callbacks when Pointer sends its node a press or release; being a press handler, it
 * also keeps both from handlers on parent nodes, even with no entries.
 */
namespace Tavrel.Engine;

public enum EventTriggerType
{
    PointerDown,
    PointerUp,
}

/// <summary>Turns presses on its node into callbacks, for listeners that are not components.</summary>
public sealed class EventTrigger : Component, IPressHandler
{
    public List<(EventTriggerType Type, Action<PointerEvent> Callback)> Entries { get; } = [];

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Raise(EventTriggerType.PointerDown, pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Raise(EventTriggerType.PointerUp, pointer);

    private void Raise(EventTriggerType type, PointerEvent pointer)
    {
        // FindAll copies the matches, so a callback may change Entries.
        foreach (var entry in Entries.FindAll(entry => entry.Type == type))
            entry.Callback(pointer);
    }
}
