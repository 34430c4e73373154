namespace Tavrel.App;

/// <summary>A developer switch. It is loaded when it is first read in a run.</summary>
public abstract class IDebugField<T>
    where T : struct
{
    protected readonly string _key;
    protected readonly T _defaultValue;

    private T? _value;

    protected IDebugField(string key, T defaultValue)
    {
        (_key, _defaultValue) = (key, defaultValue);
        StaticState.OnReset(() => (_value, onChangeValue) = (null, null));
    }

    public event Action<T>? onChangeValue;

    public T Value
    {
        get => _value ??= Load();
        set
        {
            _value = value;
            Save(value);
            onChangeValue?.Invoke(value);
        }
    }

    public static implicit operator T(IDebugField<T>? field) => field?.Value ?? default;

    protected abstract void Save(T value);

    protected abstract T Load();
}

/// <summary>A switch that is stored under its own name, and saved as soon as it is set.</summary>
public sealed class DebugBooleanField(string key, bool defaultValue = false) : IDebugField<bool>(key, defaultValue)
{
    protected override void Save(bool value)
    {
        Device.Preferences.SetInt(_key, value ? 1 : 0);
        Device.Preferences.Save();
    }

    protected override bool Load() => Device.Preferences.GetInt(_key, _defaultValue ? 1 : 0) != 0;
}

/// <summary>A choice that lasts for one run.</summary>
public sealed class DebugEnumField<T>(string key, T defaultValue = default) : IDebugField<T>(key, defaultValue)
    where T : struct, Enum
{
    public int CompareTo(T other) => Comparer<T>.Default.Compare(Value, other);

    public int CompareTo(DebugEnumField<T> other) => CompareTo(other.Value);

    protected override void Save(T value)
    {
    }

    protected override T Load() => _defaultValue;
}
