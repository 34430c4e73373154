namespace Tavrel.Engine;

/// <summary>
/// What a holder has worked out from stored values and keeps in memory, such as a parsed text. It is worked out again
/// after the store has undone a batch, so a change that the store has dropped cannot live on in memory. The holder
/// changes it only to write it back at once.
/// </summary>
public sealed class StoredCopy<T>(Func<T> read)
    where T : class
{
    private T? _value;
    private PreferenceStore? _store;
    private int _undoneBatches;

    /// <summary>Read on first use, and again on the first use after an undo.</summary>
    public T Value
    {
        get
        {
            var store = Device.Preferences;
            if (_value is null || _store != store || _undoneBatches != store.UndoneBatches)
                Refresh();
            return _value!;
        }
    }

    /// <summary>Reads it again now.</summary>
    public void Refresh()
    {
        var store = Device.Preferences;
        var undoneBatches = store.UndoneBatches;
        _value = read();
        (_store, _undoneBatches) = (store, undoneBatches);
    }
}
