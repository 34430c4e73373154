namespace Tavrel.Numbers.Grid;

public sealed class UILightningEffectController(Func<UILightningEffectItem> baseItem, Node rootItems)
    : InjectedComponentSingleton<UILightningEffectController>
{
    private readonly PoolManager<UILightningEffectItem> _poolManager = new(baseItem, rootItems);

    /// <summary>Strikes a world position: <paramref name="invoke"/> runs at the hit, <paramref name="finish"/> when all is over.</summary>
    public bool Show(Vector2 position, Action? invoke, Action? finish)
    {
        var item = _poolManager.GetObject(enable: false);
        item.Show(position, invoke, (() => _poolManager.EnqueueCreatedObject(item)) + finish);
        return true;
    }
}
