namespace Velquor.Game.Progression;

/// <summary>The store's purchase buttons, one for each hint pack. There are none until the product ids have been loaded.</summary>
public sealed class IAPButtonStorage(IStore store, IInstanceContainer<ProductIDStorage> productIds)
{
    public bool IsReady => productIds.Instance is not null;

    public IReadOnlyList<CustomIAPButton> CustomIAPButtons =>
        productIds.Instance is { } ids ? [new(store, ids.SmallHintsPackID), new(store, ids.BigHintsPackID)] : [];

    public CustomIAPButton? GetCustomIAPButton(string productID) => CustomIAPButtons.FirstOrDefault(entry => entry.ProductID == productID);

    /// <summary>Buys one product.</summary>
    public sealed class CustomIAPButton(IStore store, string productID)
    {
        public string ProductID => productID;

        /// <summary>The confirmed order, or null when the purchase failed.</summary>
        public Task<StoreOrder?> PressAsync() => store.PurchaseAsync(productID);
    }
}
