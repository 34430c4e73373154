/*
 * Raises Clicked on a pointer click, but only while the button is usable.
 */
namespace Tavrel.Engine;

public class Button : Selectable, IClickHandler
{
    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked?.Invoke();
    }
}
