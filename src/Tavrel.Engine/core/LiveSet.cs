namespace Tavrel.Engine;

/// <summary>An ordered set that may change while it is walked, without allocating. Newcomers wait for the next walk.</summary>
internal sealed class LiveSet<T>
    where T : class
{
    private readonly List<T?> _items = [];
    private int _walks;
    private bool _hasHoles;

    public bool IsEmpty => _items.Count == 0;

    /// <summary>The items as they stand; for a look from outside the frames, as it allocates.</summary>
    public IEnumerable<T> Items => [.. _items.OfType<T>()];

    public void Add(T item) => _items.Add(item);

    public void Remove(T item)
    {
        var index = _items.LastIndexOf(item);
        if (index < 0)
            return;

        if (_walks == 0)
            _items.RemoveAt(index);
        else
            (_items[index], _hasHoles) = (null, true);
    }

    public void Clear() => _items.Clear();

    /// <summary>The smallest of a measure over the items; it stops looking at the first that is 0 or less.</summary>
    public double Least(Func<T, double> measure)
    {
        var least = double.PositiveInfinity;
        for (var i = 0; i < _items.Count && least > 0; i++)
        {
            if (_items[i] is { } item)
                least = Math.Min(least, measure(item));
        }

        return least;
    }

    /// <summary>A value worked out from a first one and each item in turn.</summary>
    public TValue Fold<TValue>(TValue first, Func<TValue, T, TValue> fold)
    {
        var value = first;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is { } item)
                value = fold(value, item);
        }

        return value;
    }

    public void ForEach(Action<T> visit)
    {
        _walks++;
        for (int i = 0, count = _items.Count; i < count && i < _items.Count; i++)
        {
            if (_items[i] is { } item)
                Log.Guard(visit, item);
        }

        if (--_walks == 0 && _hasHoles)
        {
            _items.RemoveAll(static item => item is null);
            _hasHoles = false;
        }
    }
}
