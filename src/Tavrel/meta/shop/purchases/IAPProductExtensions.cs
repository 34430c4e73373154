/*
 * Reads prices from the store's metadata and falls back to the product's default text when there
 * is none. The text splitter serves both the numeric price and callers that need the currency text
 * around the number.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tavrel.Sdks.Store;

namespace Tavrel.Shop;

public static partial class IAPProductExtensions
{
    public static ProductMetadata? GetMetadata(this StoreProduct product) =>
        InAppPurchasesManager.Instance.Store?.GetMetadata(product.Name);

    public static string GetPriceString(this StoreProduct product) => product.GetMetadata()?.LocalizedPriceString ?? product.DefaultPrice;

    /// <summary>The store's decimal price, else the number in the price text, else 0.</summary>
    public static float GetPriceNumber(this StoreProduct product)
    {
        // A decimal price of 0 counts as missing, so the text is tried next.
        if (product.GetMetadata() is { LocalizedPrice: not 0 } metadata)
            return (float)metadata.LocalizedPrice;

        product.TryGetPriceString(out var price, out _, out _);
        return float.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    public static bool TryGetPriceString(this StoreProduct product, out string price, out string prefix, out string postfix) =>
        TryGetPriceString(product.GetPriceString(), out price, out prefix, out postfix);

    /// <summary>Splits a price text around its first number. Without one, all three parts are empty.</summary>
    public static bool TryGetPriceString(string? text, out string price, out string prefix, out string postfix)
    {
        // "USD 4.99 / mo" gives the prefix "USD ", the price "4.99" and the postfix " / mo".
        // Groups of a failed match are empty strings, never null.
        var match = PriceParts().Match(text ?? "");
        (prefix, price, postfix) = (match.Groups[1].Value, match.Groups[2].Value, match.Groups[3].Value);
        return match.Success;
    }

    /// <summary>
    /// The closing $ makes the lazy third group run on to the end; without it the postfix would be
    /// empty.
    /// </summary>
    [GeneratedRegex(@"([\s\S]*?)(\d+[\.\,]?\d*)([\s\S]*?)($)")]
    private static partial Regex PriceParts();
}
