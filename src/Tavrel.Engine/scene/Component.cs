namespace Tavrel.Engine;

/// <summary>A component that wants a call on each frame in which it has work, while it is running.</summary>
public interface IUpdatable
{
    /// <summary>
    /// When <see cref="OnUpdate"/> next has work, as <see cref="Due"/> tells it. It is the update's guard: a frame calls
    /// <see cref="OnUpdate"/> only while this says <see cref="Due.Now"/>, and a still screen sleeps until the soonest
    /// answer, so what it leaves out is left out on a busy screen too.
    /// </summary>
    double DueIn => Due.Now;

    /// <summary>
    /// One frame's work. Called on a component that has none, it changes nothing, so it guards with the very predicate
    /// that <see cref="DueIn"/> tells, stated once.
    /// </summary>
    void OnUpdate();
}

/// <summary>
/// A piece of behaviour on a <see cref="Engine.Node"/>. Its hooks run in this order: <see cref="OnCreated"/>, once, when
/// its node is first active in a scene; <see cref="OnActivated"/>; <see cref="OnFirstFrame"/>, once, at the start of the
/// next frame; <see cref="OnDeactivated"/>; <see cref="OnDestroyed"/>, only if it was created. Children come to life
/// before their parent, so a screen can rely on its parts.
/// </summary>
public abstract class Component : IElement
{
    private Node? _node;
    private List<Routine>? _routines;
    private bool _created;
    private bool _hadFirstFrame;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a node.");

    public bool IsDestroyed => _node is { IsDestroyed: true };

    /// <summary>Enabled, and on a node that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (_node is not null)
            {
                Sync();
                _node.InvalidateLayout();
            }
        }
    } = true;

    /// <summary>Runs a routine up to its first wait. It ends at the latest when this component's node is switched off.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!Node.IsActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static other => !other.IsRunning);
        _routines.Add(routine);
        routine.Start();
        return routine;
    }

    public override string ToString() => $"{_node?.Name} ({GetType().Name})";

    internal void AttachTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{this} already has a node.");

    /// <summary>Runs whichever hooks bring the component in line with its node. Any of them may change the node again.</summary>
    internal void Sync()
    {
        if (!_created && Node.IsActiveInHierarchy)
        {
            _created = true;
            Log.Guard(static self => self.OnCreated(), this);
        }

        if (!Node.IsActiveInHierarchy)
            _routines?.ForEach(static routine => routine.Stop());

        var shouldRun = Enabled && Node.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        Enlist(Runtime.AwaitingFirstFrame, _hadFirstFrame ? null : this);
        Enlist(Runtime.Updatables, this as IUpdatable);
        Enlist(LayoutPass.Layouts, this as ILayout);
        Enlist(Gui.Drawers, this as IGuiDrawer);
        Log.Guard(shouldRun ? static self => self.OnActivated() : static self => self.OnDeactivated(), this);
    }

    internal void RunFirstFrame()
    {
        _hadFirstFrame = true;
        Runtime.AwaitingFirstFrame.Remove(this);
        OnFirstFrame();
    }

    internal void RunDestroyed()
    {
        if (_created)
            Log.Guard(static self => self.OnDestroyed(), this);
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnQuitting()
    {
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnActivated()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnDeactivated()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Stores a value that shows on screen, and asks for a new frame if it changed.</summary>
    protected bool SetShown<T>(ref T field, T value, bool affectsLayout = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        (this as Graphic)?.Changed();
        if (affectsLayout)
            _node?.InvalidateLayout();
        else
            _node?.Invalidate();
        return true;
    }

    private void Enlist<T>(LiveSet<T> set, T? role)
        where T : class
    {
        if (role is null)
            return;

        if (IsRunning)
            set.Add(role);
        else
            set.Remove(role);
    }
}
