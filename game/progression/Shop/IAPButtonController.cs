namespace Velquor.Game.Progression;

/// <summary>Buys a hint pack from the store, and grants what the confirmed order holds.</summary>
public sealed class IAPButtonController(
    IStore store,
    IInstanceContainer<ProductIDStorage> productIds,
    LevelMessenger level,
    InAppAnalytics analytics,
    ShopConfigProvider shopConfig,
    FeatureConfigProvider features) : IInitialSequenceStep
{
    private readonly HashSet<string> grantedOrders = [];
    private ShopOffers? offers;
    private bool isValidationMode;

    /// <summary>A product has been bought and granted.</summary>
    public event Action<string>? OnCompete;

    public event Action<string>? OnFailed;

    /// <summary>Where the latest purchase was asked for.</summary>
    public string Placement { get; private set; } = "";

    public Task Initialize(CancellationToken cancellationToken)
    {
        offers ??= shopConfig.GetConfigInstance().ShopOffers;
        isValidationMode = features.GetConfigInstance().ValidationModeEnable;
        return Task.CompletedTask;
    }

    /// <summary>Does nothing before start-up is through, or for a product that is no pack.</summary>
    public void ActivateButton(string productID, string placement)
    {
        if (PackOf(productID) is null)
            return;

        Placement = placement;
        PurchaseAsync(productID).Forget();
    }

    private async Task PurchaseAsync(string productId)
    {
        if (await store.PurchaseAsync(productId) is not { } order)
        {
            OnFailed?.Invoke(productId);
            return;
        }

        var product = order.Products.FirstOrDefault(item => item.Id == productId) ?? order.Products.ElementAtOrDefault(0);
        if (product is not null && grantedOrders.Add(order.TransactionId))
            Grant(product);
    }

    // By what was paid for, which need not be what was asked for.
    private void Grant(StoreProduct product)
    {
        var price = ((double)product.LocalizedPrice).ToString(CultureInfo.InvariantCulture);
        analytics.SendPurchaseEvents(product.IsoCurrencyCode, product.Id, price);
        if (PackOf(product.Id) is var (name, size))
        {
            level.RaiseEvent(new AddHintsFromShopLevelEvent(isValidationMode ? 2 * size : size, size, "shop"));
            analytics.SendHintsBuyEvent(name);
        }

        OnCompete?.Invoke(product.Id);
    }

    private (string Name, int Size)? PackOf(string productId) =>
        offers is null || productIds.Instance is not { } ids ? null
        : productId == ids.SmallHintsPackID ? ("small", offers.SmallOffer)
        : productId == ids.BigHintsPackID ? ("big", offers.BigOffer)
        : null;
}
