/*
 * Holds a value and tells subscribers when it is set. Assigning Value goes through SetValue, which
 * can also store silently. Equality and hash code look at the current value alone.
 */
namespace Tavrel.Framework;

/// <summary>An observable value. Every assignment is announced, even of the value it already has.</summary>
public class ReactiveProperty<T>(T value) : IEquatable<ReactiveProperty<T>>
{
    public readonly T DefaultValue = value;

    private T _value = value;

    public ReactiveProperty()
        : this(default!)
    {
    }

    public event Action<T>? onChangeValue;

    public T Value
    {
        get => _value;
        set => SetValue(value, withEvent: true);
    }

    /// <summary>
    /// Makes a new property without subscribers, so assigning a bare value to a property variable
    /// swaps the object; set Value to keep them.
    /// </summary>
    public static implicit operator ReactiveProperty<T>(T value) => new(value);

    public static explicit operator T(ReactiveProperty<T> property) => property.Value;

    /// <summary>
    /// Stores before it announces, so a handler that reads Value already finds the new one.
    /// </summary>
    public virtual void SetValue(T value, bool withEvent)
    {
        _value = value;
        if (withEvent)
            onChangeValue?.Invoke(value);
    }

    /// <summary>Replaces all subscribers.</summary>
    public virtual void OnChangeValue(Action<T>? callback) => onChangeValue = callback;

    public virtual bool Equals(ReactiveProperty<T>? other) => other is not null && EqualityComparer<T>.Default.Equals(other._value, _value);

    public override bool Equals(object? obj) => Equals(obj as ReactiveProperty<T>);

    /// <summary>
    /// Changes with the value, so a property must not be reassigned while it is a key in a hash
    /// table.
    /// </summary>
    public override int GetHashCode() => _value?.GetHashCode() ?? 0;
}
