namespace Tavrel.Engine;

/// <summary>
/// What a holder has worked out from stored values and keeps in memory, such as a parsed text. It is worked out again
/// after the store has undone a batch, so a change that the store has dropped cannot live on in memory. The holder
/// changes it only as it writes the same change to the store.
/// </summary>
public sealed class StoredCopy<T>(Func<T> read)
{
    private T _value = default!;
    private PreferenceStore? _store;
    private int _undoneBatches;

    /// <summary>Read on first use, and again on the first use after an undo.</summary>
    public T Value
    {
        get
        {
            var store = Device.Preferences;
            if (_store != store || _undoneBatches != store.UndoneBatches)
                Refresh();
            return _value;
        }
        set => Keep(value);
    }

    /// <summary>Reads it again now.</summary>
    public void Refresh() => Keep(read());

    private void Keep(T value)
    {
        var store = Device.Preferences;
        (_value, _store, _undoneBatches) = (value, store, store.UndoneBatches);
    }
}
