/*
 * Keeps the player's item counts in memory in _inventory, which is loaded from the preferences and
 * written back whole as one JSON string. Increment and Decrement change the model and then go
 * through Commit, which saves if asked and raises onChangeInventoryItemCount. An undo of
 * preferences arrives through Reload, which swaps the model and announces the differences. Prices
 * and default counts come from _defaultInventory, which is loaded without the stored string, so
 * stored data does not alter them.
 */
namespace Tavrel.Player;

/// <summary>The player's wheel spins and boosters.</summary>
public sealed class InventoryController : InjectedCreateSingleton<InventoryController>, IDisposable
{
    public const EPrefsKey PrefsKey = EPrefsKey.player_data_inventory;

    private readonly DevSection _devSection;
    private InventoryItemsModel _inventory = Load(withPrefs: true);
    private readonly InventoryItemsModel _defaultInventory = Load(withPrefs: false);

    public InventoryController()
    {
        _devSection = new DevSection(EDevGroup.GAME, "Inventory Controller", DrawDevGUIContent);
        // The event is static and would hold this instance, so Dispose has to unsubscribe.
        PrefsManager.onUndo += Reload;
    }

    /// <summary>Raised with the item and its count, also after a decrement that was refused.</summary>
    public event Action<EInventoryItem, int>? onChangeInventoryItemCount;

    public static InventoryItemsModel Load(bool withPrefs) =>
        JsonExtensions.SafeDeserializeObject<InventoryItemsModel>(withPrefs ? PrefsManager.GetString(PrefsKey) : null, ignoreErrors: true)
        ?? new InventoryItemsModel();

    public static bool IsBooster(EInventoryItem item) =>
        item is EInventoryItem.BOOSTER_CLONE or EInventoryItem.BOOSTER_REVERT
            or EInventoryItem.BOOSTER_HINT or EInventoryItem.BOOSTER_HAMMER;

    /// <summary>
    /// The player's entry wins over the default one. The result is null when no model that the
    /// flags allow holds the item.
    /// </summary>
    public InventoryItemModel? GetInventoryItem(EInventoryItem item, bool checkCurrent, bool checkDefault) =>
        (checkCurrent ? _inventory.Find(item) : null) ?? (checkDefault ? _defaultInventory.Find(item) : null);

    public bool HasCount(EInventoryItem item) => GetCount(item) > 0;

    public int GetCount(EInventoryItem item) => _inventory.Find(item)?.Count ?? 0;

    public int GetDefaultCount(EInventoryItem item) => _defaultInventory.Find(item)?.DefaultCount ?? 0;

    public int GetCoinsPrice(EInventoryItem item) => Math.Max(0, _defaultInventory.Find(item)?.CoinsPrice ?? 0);

    public bool CanBuyByCoins(EInventoryItem item) => _defaultInventory.Find(item) is { CanBuyByCoins: true };

    public void Increment(EInventoryItem item, int value = 1, bool autoSave = true, ERewardsReason reason = ERewardsReason.DEFAULT)
    {
        _inventory.FindOrAdd(item).Increment(value);
        Commit(item, autoSave);
    }

    /// <summary>Changes nothing when the player holds fewer than <paramref name="value"/>.</summary>
    public void Decrement(EInventoryItem item, int value = 1, bool autoSave = true)
    {
        // With 1 held and a value of 2 the model refuses, and Commit still reports 1. An item
        // without an entry gets none and reports 0.
        _inventory.Find(item)?.Decrement(value);
        Commit(item, autoSave);
    }

    public void Save() => PrefsManager.SetString(PrefsKey, JsonExtensions.SafeSerializeObject(_inventory));

    public void OnChangeInventoryItemCount(EInventoryItem item) => onChangeInventoryItemCount?.Invoke(item, GetCount(item));

    public void Dispose()
    {
        PrefsManager.onUndo -= Reload;
        // While the application is clearing, a save here would write the counts in memory back
        // into the preferences.
        if (ApplicationController.HasInstance && !ApplicationController.Instance.IsClearing)
            Save();
        _devSection.UnregisterDevGUI();
    }

    [Inject]
    private void Initialize(GUIDevController guiDevController) => _devSection.RegisterDevGUI(guiDevController);

    /// <summary>Takes the stored counts again, after a batch of writes that changed them was undone.</summary>
    private void Reload()
    {
        var earlier = _inventory;
        // The new model must be in place before the events, because they carry GetCount, which
        // reads _inventory.
        _inventory = Load(withPrefs: true);
        foreach (var item in Enum.GetValues<EInventoryItem>())
        {
            // A missing entry gives null, which differs from 0, so an entry that vanished at count
            // 0 is announced too.
            if (earlier.Find(item)?.Count != _inventory.Find(item)?.Count)
                OnChangeInventoryItemCount(item);
        }
    }

    private void Commit(EInventoryItem item, bool autoSave)
    {
        // Without autoSave the change lives only in memory until the next Save or Dispose.
        if (autoSave)
            Save();
        OnChangeInventoryItemCount(item);
    }

    private void DrawDevGUIContent()
    {
        Gui.Label("Add:");
        DrawRow(("CLONE", EInventoryItem.BOOSTER_CLONE), ("REVERT", EInventoryItem.BOOSTER_REVERT));
        DrawRow(("HINT", EInventoryItem.BOOSTER_HINT), ("HAMMER", EInventoryItem.BOOSTER_HAMMER));
    }

    private void DrawRow(params ReadOnlySpan<(string Caption, EInventoryItem Item)> buttons)
    {
        using var row = Gui.Horizontal();
        foreach (var (caption, item) in buttons)
        {
            if (Gui.Button(caption))
                Increment(item);
        }
    }
}
