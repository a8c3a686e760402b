namespace Velquor.Engine;

/// <summary>The platform's in-app store.</summary>
public interface IStore
{
    bool IsInitialized { get; }

    /// <summary>Null while the store is not initialised, or if it does not sell the product.</summary>
    StoreProduct? FindProduct(string productId);

    /// <summary>The confirmed order, or null when the purchase failed or the player backed out.</summary>
    Task<StoreOrder?> PurchaseAsync(string productId);
}

/// <summary>Something on sale, at its price in the player's currency.</summary>
public sealed record StoreProduct(string Id, string LocalizedPriceString, string IsoCurrencyCode, decimal LocalizedPrice);

/// <summary>A purchase that the store has confirmed.</summary>
public sealed record StoreOrder(string TransactionId, IReadOnlyList<StoreProduct> Products);
