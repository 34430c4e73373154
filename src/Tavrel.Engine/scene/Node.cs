namespace Tavrel.Engine;

/// <summary>
/// A scene object: a named rectangle in a tree, carrying components. A new node belongs to no scene and runs no hook, so a
/// template can be put together whole; it comes to life when it is given a parent that is in a scene.
/// </summary>
public sealed partial class Node(string name) : IElement
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Scene? _rootOf;
    private bool _dormant;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: a later child covers an earlier one.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public Scene? Scene => _rootOf ?? Parent?.Scene;

    /// <summary>The node's own switch, whatever its parents say.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    Node IElement.Node => this;

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Sync();
        InvalidateLayout();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every component of a type on this node or below it, parents first.</summary>
    public List<T> GetInChildren<T>(bool includeInactive = false)
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;

        IsActive = active;
        Sync();
    }

    /// <summary>Makes this the last child of a parent.</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorldPose">Stay in place on the screen, instead of keeping the local position, angle and scale.</param>
    public void SetParent(Node parent, bool keepWorldPose = false)
    {
        if (IsDestroyed)
            return;

        var (position, rotation, scale) = (WorldPosition, WorldRotation, WorldScale);
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);

        InvalidateLayout();
        Sync();
    }

    public void BringToFront()
    {
        if (Parent is { } parent && parent._children[^1] != this)
            SetParent(parent);
    }

    /// <summary>Switches the node off and destroys it with everything below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        MarkDestroyed();
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot(Scene scene) =>
        new(scene.Name) { _rootOf = scene, IsActiveInHierarchy = true, SizeDelta = Display.ReferenceSize };

    /// <summary>A dormant tree can be found in its scene and injected, but runs no hook yet.</summary>
    internal void SetDormant(bool dormant)
    {
        _dormant = dormant;
        Sync();
    }

    internal void Invalidate()
    {
        if (IsActiveInHierarchy)
            Display.Invalidate();
    }

    internal void InvalidateLayout()
    {
        if (IsActiveInHierarchy)
            LayoutPass.Invalidate();
    }

    private void Sync()
    {
        if (!UpdateActivity())
            return;

        LayoutPass.Invalidate();
        RunHooks();
    }

    /// <summary>Settles the flags of the whole subtree before any hook can look at them.</summary>
    private bool UpdateActivity()
    {
        var active = IsActive && !IsDestroyed && !_dormant && (Parent?.IsActiveInHierarchy ?? _rootOf is not null);
        if (active == IsActiveInHierarchy)
            return false;

        IsActiveInHierarchy = active;
        foreach (var child in _children)
            child.UpdateActivity();
        return true;
    }

    private void RunHooks()
    {
        foreach (var child in _children.ToArray())
            child.RunHooks();
        for (var i = 0; i < _components.Count; i++)
            _components[i].Sync();
    }

    private void MarkDestroyed()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        foreach (var child in _children.ToArray())
            child.MarkDestroyed();
        foreach (var component in _components.ToArray())
            component.RunDestroyed();
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        if (!IsActive && !includeInactive)
            return;

        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in _children)
            child.Collect(found, includeInactive);
    }
}
