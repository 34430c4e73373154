namespace Tavrel.Engine;

/// <summary>The base of what a recycling list shares with all its cells.</summary>
public class ScrollContext;

/// <summary>A view of one item at a time, which its list hands from item to item as they scroll by.</summary>
public abstract class RecyclingCell<TItem, TContext> : Component
    where TContext : ScrollContext
{
    /// <summary>The place in the list of the item shown, -1 before the first.</summary>
    public int Index { get; internal set; } = -1;

    public bool IsVisible => Node.IsActive;

    /// <summary>Null for a cell that is used outside a list.</summary>
    protected TContext? Context { get; private set; }

    public virtual void SetContext(TContext context) => Context = context;

    /// <summary>Runs once, when the list has made the cell and given it the context.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void SetVisible(bool visible) => Node.SetActive(visible);

    public abstract void UpdateContent(TItem item);
}
