/*
 * Keeps receipts as one JSON list in the device preferences, loaded on first use and written back
 * whole after each change. Add opens a receipt, and Finish either removes it or replaces it with a
 * finished one. Unfinished lists the open ones, while Holds counts both kinds.
 */
using Newtonsoft.Json;

namespace Tavrel.Sdks.Store;

/// <summary>The local store's memory: purchases that the game has yet to hand over, and permanent products that are owned.</summary>
internal sealed class ReceiptBook
{
    private const string Key = "local_store_receipts";

    /// <summary>
    /// Builds a new list on each read, so callers may finish transactions while they walk through
    /// it.
    /// </summary>
    public List<StoreTransaction> Unfinished =>
        [.. Receipts.Where(receipt => !receipt.Finished).Select(receipt => new StoreTransaction(receipt.Id, receipt.Product))];

    private List<Receipt> Receipts => field ??= Load();

    public bool Holds(string productName) => Receipts.Exists(receipt => receipt.Product == productName);

    public StoreTransaction Add(string productName)
    {
        var transaction = new StoreTransaction(Guid.NewGuid().ToString(), productName);
        Receipts.Add(new Receipt(transaction.Id, productName, Finished: false));
        Save();
        return transaction;
    }

    public void Finish(StoreTransaction transaction, bool keep)
    {
        // Removing before adding keeps one receipt per transaction, even if it is finished twice.
        Receipts.RemoveAll(receipt => receipt.Id == transaction.Id);
        if (keep)
            Receipts.Add(new Receipt(transaction.Id, transaction.ProductName, Finished: true));
        Save();
    }

    private static List<Receipt> Load()
    {
        try
        {
            // Null entries are dropped, and a stored null gives an empty list. An entry without an
            // id or product fails the whole list, and the next Save then overwrites the stored
            // text.
            return [.. JsonConvert.DeserializeObject<List<Receipt?>>(Device.Preferences.GetString(Key))?.OfType<Receipt>() ?? []];
        }
        catch (JsonException error)
        {
            Log.Error($"The local store cannot read its receipts and starts afresh. {error.Message}");
            return [];
        }
    }

    private void Save()
    {
        Device.Preferences.SetString(Key, JsonConvert.SerializeObject(Receipts));
        Device.Preferences.Save();
    }

    private sealed record Receipt(
        [property: JsonProperty("id", Required = Required.Always)] string Id,
        [property: JsonProperty("product", Required = Required.Always)] string Product,
        [property: JsonProperty("finished")] bool Finished);
}
