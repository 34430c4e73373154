/*
 * Keeps items in two collections, those handed out and a queue of those waiting. GetObject takes a
 * waiting item or makes a new one and lists it as used, and EnqueueCreatedObject brings it back;
 * filling and clearing the pool are built on these two.
 */
namespace Tavrel.Framework;

/// <summary>Reuses interface items that are made from a template. Only their parents ever destroy them.</summary>
public class PoolManager<T>(Func<T> baseItem, Node parentRoot)
    where T : Component
{
    private readonly List<T> _usedObjects = [];
    private readonly Queue<T> _createdObjects = [];
    private readonly Node _parentRoot = parentRoot;
    private readonly Func<T> _baseItem = baseItem;

    public IReadOnlyList<T> UsedItems => _usedObjects;

    /// <summary>Sees to it that at least this many items are waiting.</summary>
    public virtual void CreateObjects(int count)
    {
        // ToList finishes all the gets before the first item goes back; otherwise each get would
        // take the item just returned. With 2 waiting and a count of 5, it takes 2, makes 3 and
        // leaves 5 waiting.
        foreach (var item in Enumerable.Range(0, Math.Max(0, count)).Select(_ => GetObject(enable: false)).ToList())
            EnqueueCreatedObject(item, disable: true, resetParent: false);
    }

    public virtual T GetObject(bool enable = true) => GetObject(_parentRoot, enable);

    public virtual T GetObject(Node parentRoot, bool enable = true) => GetObject(_baseItem, parentRoot, enable);

    public virtual T GetObject(Func<T> baseItem, Node parentRoot, bool enable = true)
    {
        var isReused = _createdObjects.TryDequeue(out var waiting) && waiting.Exists();
        var item = isReused ? waiting! : baseItem();
        item.Node.SetParent(parentRoot);
        // A reused item may still have the pose of its last use, while a new one keeps what the
        // template gave it.
        if (isReused)
            (item.Node.LocalPosition, item.Node.Scale, item.Node.Rotation) = (Vector2.Zero, Vector2.One, 0);
        if (enable)
            item.Node.SetActive(true);

        _usedObjects.Add(item);
        return item;
    }

    public virtual void ClearUsedObjects(bool disable = true, bool resetParents = true)
    {
        // Loops over a copy, because each call removes the item from _usedObjects.
        foreach (var item in _usedObjects.ToList())
            EnqueueCreatedObject(item, disable, resetParents);
    }

    public virtual void EnqueueCreatedObject(T item, bool disable = true, bool resetParent = true)
    {
        // Comes before the existence check so that a destroyed item leaves the used list too.
        _usedObjects.Remove(item);
        if (!item.Exists())
            return;

        if (disable)
            item.Node.SetActive(false);
        if (resetParent)
            item.Node.SetParent(_parentRoot, keepWorldPose: true);
        // An item returned twice is queued once, or two callers could be handed the same one.
        if (!_createdObjects.Contains(item))
            _createdObjects.Enqueue(item);
    }

    public virtual void DisableCreatedObjects()
    {
        foreach (var item in _createdObjects)
            item.Node.SetActive(false);
    }
}
