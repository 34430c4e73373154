namespace Tavrel.Sdks.Store;

public enum EPurchaseFailure
{
    Cancelled,
    PaymentDeclined,
    AlreadyOwned,
}

/// <param name="Name">The product's id at the store.</param>
/// <param name="DefaultPrice">The price text to show while the store has not answered.</param>
/// <param name="TransactionId">That of its latest purchase in this run, or empty.</param>
public sealed record StoreProduct(string Name, string DefaultPrice, string TransactionId = "");

/// <summary>What a product costs this player.</summary>
public sealed record ProductMetadata(decimal LocalizedPrice, string LocalizedPriceString, string IsoCurrencyCode);

public sealed record StoreTransaction(string Id, string ProductName);

/// <summary>The app store. Every answer comes on a later frame.</summary>
public interface IStore
{
    /// <summary>A product has been paid for. This is repeated after every connection until the transaction is finished.</summary>
    event Action<StoreTransaction>? Purchased;

    event Action<EPurchaseFailure>? PurchaseFailed;

    void Connect(Action<bool> onConnected);

    StoreProduct? GetProduct(string name);

    /// <summary>Null for an unknown product, and for all of them until the store is connected.</summary>
    ProductMetadata? GetMetadata(string name);

    /// <summary>Asks the player to pay. Returns false, and raises nothing, when the product cannot be offered.</summary>
    bool Purchase(string name);

    /// <summary>Tells the store that the player has received the goods.</summary>
    void Finish(StoreTransaction transaction);
}
