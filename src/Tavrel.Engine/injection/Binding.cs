namespace Tavrel.Engine;

/// <summary>One object in a container, and the types it answers to.</summary>
public sealed class Binding
{
    internal Binding(object instance, Type self, Type[] others) => (Instance, Self, Others) = (instance, self, others);

    internal object Instance { get; }

    internal Type Self { get; }

    internal Type[] Others { get; }

    internal bool IsSingle { get; private set; }

    internal bool IsEager { get; private set; }

    /// <summary>No second object may be bound as this one's own type.</summary>
    public Binding AsSingle()
    {
        IsSingle = true;
        return this;
    }

    /// <summary>Resolves the binding when the container starts, so that a clash shows then and not at its first use.</summary>
    public Binding Eager()
    {
        IsEager = true;
        return this;
    }

    internal bool Serves(Type type) => type == Self || Array.IndexOf(Others, type) >= 0;
}
