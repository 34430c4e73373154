/*
 * Sells the listed products through a confirmation sheet. After a successful Connect, Purchase
 * asks the presenter, Settle records a receipt, and Deliver raises Purchased on a later frame. The
 * game then calls Finish; until it does, the receipt stays open and each successful connection
 * delivers it again.
 */
using Newtonsoft.Json;

namespace Tavrel.Sdks.Store;

/// <summary>A line of the local store's price list. A <c>Permanent</c> product is sold to a player only once.</summary>
public sealed record StoreListing(
    [property: JsonProperty("price", Required = Required.Always)] decimal Price,
    [property: JsonProperty("price_text", Required = Required.Always)] string PriceText,
    [property: JsonProperty("currency", Required = Required.Always)] string Currency,
    [property: JsonProperty("permanent")] bool Permanent = false);

/// <summary>Shows the local store's confirmation sheet.</summary>
public interface IStorePresenter
{
    /// <summary>Calls <paramref name="answer"/> exactly once, with whether the player confirmed.</summary>
    void Confirm(string productName, string priceText, Action<bool> answer);
}

/// <summary>A store that takes no money: the player's confirmation is the payment.</summary>
public sealed class LocalStore(Dictionary<string, StoreListing> listings, IStorePresenter presenter) : IStore
{
    private readonly ReceiptBook _receipts = new();
    /// <summary>
    /// Filled on delivery and kept in memory only, so GetProduct shows an empty transaction id
    /// until something is delivered in this run.
    /// </summary>
    private readonly Dictionary<string, string> _latestTransactions = [];
    private bool _isConnected;

    public event Action<StoreTransaction>? Purchased;

    public event Action<EPurchaseFailure>? PurchaseFailed;

    public Dictionary<string, StoreListing> Listings => listings;

    public bool FailsToConnect { get; set; }

    /// <summary>Leaves connection requests unanswered.</summary>
    public bool IsSilent { get; set; }

    public bool DeclinesPayments { get; set; }

    public void Connect(Action<bool> onConnected) => MainThread.Post(() =>
    {
        if (IsSilent)
            return;

        // A failed attempt also ends an earlier connection, after which Purchase and GetMetadata
        // refuse.
        _isConnected = !FailsToConnect;
        onConnected(_isConnected);
        // Comes after onConnected, so the caller knows of the connection before old purchases
        // arrive. Unfinished is a fresh list, so a handler may call Finish during the loop.
        if (_isConnected)
            _receipts.Unfinished.ForEach(Deliver);
    });

    public StoreProduct? GetProduct(string name) => listings.TryGetValue(name, out var listing)
        ? new StoreProduct(name, listing.PriceText, _latestTransactions.GetValueOrDefault(name, ""))
        : null;

    public ProductMetadata? GetMetadata(string name) => _isConnected && listings.TryGetValue(name, out var listing)
        ? new ProductMetadata(listing.Price, listing.PriceText, listing.Currency)
        : null;

    /// <summary>
    /// True means that the request was taken up, not that it succeeded: the outcome comes through
    /// Purchased or PurchaseFailed.
    /// </summary>
    public bool Purchase(string name)
    {
        if (!_isConnected || !listings.TryGetValue(name, out var listing))
            return false;

        // An unfinished receipt counts as owned too, so a permanent product cannot be bought twice
        // while its first purchase awaits Finish.
        if (listing.Permanent && _receipts.Holds(name))
            Fail(EPurchaseFailure.AlreadyOwned);
        else
            presenter.Confirm(name, listing.PriceText, confirmed => Settle(name, confirmed));
        return true;
    }

    /// <summary>
    /// A permanent product keeps a finished receipt as proof of ownership. Any other is forgotten
    /// and can be bought again, as is one no longer in the listings.
    /// </summary>
    public void Finish(StoreTransaction transaction) =>
        _receipts.Finish(transaction, keep: listings.GetValueOrDefault(transaction.ProductName) is { Permanent: true });

    private void Settle(string name, bool confirmed)
    {
        // Without confirmation the reason is Cancelled, even when DeclinesPayments is set.
        if (!confirmed || DeclinesPayments)
        {
            Fail(confirmed ? EPurchaseFailure.PaymentDeclined : EPurchaseFailure.Cancelled);
            return;
        }

        // The receipt is saved before delivery is posted, so a run that ends in between does not
        // lose the purchase.
        var transaction = _receipts.Add(name);
        MainThread.Post(() => Deliver(transaction));
    }

    private void Fail(EPurchaseFailure reason) => MainThread.Post(() => PurchaseFailed?.Invoke(reason));

    private void Deliver(StoreTransaction transaction)
    {
        // Set before the event, so a handler that calls GetProduct sees this transaction's id.
        _latestTransactions[transaction.ProductName] = transaction.Id;
        Purchased?.Invoke(transaction);
    }
}
