/*
 * Keeps the current value of one setting and passes changes on, first to the listeners of
 * onValueChange and then to the setter, both after Value has been updated.
 */
namespace Tavrel.Screens.Settings;

/// <summary>The control of one setting, which it reads and writes through the two functions it is given.</summary>
public abstract class UIBaseSettingsItem<T> : Component
    where T : struct
{
    private Func<T>? _getValue;
    private Action<T>? _setValue;

    public event Action<T>? onValueChange;

    public T Value { get; private set; }

    public void Initialize(Func<T> getValue, Action<T> setValue) => (_getValue, _setValue) = (getValue, setValue);

    /// <summary>
    /// A refresh takes the same path as a choice, so it raises the event and writes the loaded
    /// value back.
    /// </summary>
    public void UpdateValue() => SetValue(LoadValue());

    public virtual void SetValue(T value)
    {
        Value = value;
        OnValueChange();
        SaveValue(value);
    }

    public void SetActive(bool active) => Node.SetActive(active);

    private void OnValueChange() => onValueChange?.Invoke(Value);

    private T LoadValue() => _getValue is null ? default : _getValue();

    private void SaveValue(T value) => _setValue?.Invoke(value);
}
