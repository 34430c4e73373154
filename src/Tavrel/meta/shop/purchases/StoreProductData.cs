namespace Tavrel.Shop;

/// <summary>A store product's facts as plain values, for code that should not depend on the store's own types.</summary>
public sealed record StoreProductData(
    string ProductId,
    float StorePrice,
    string StorePriceLabel,
    string StoreCurrencyCode,
    string StoreTitle,
    string StoreDescription);
