namespace Velquor.Game.Progression;

/// <summary>Buys a hint pack from the store, and grants what the confirmed order holds.</summary>
public sealed class IAPButtonController(
    IAPButtonStorage buttons,
    IInstanceContainer<ProductIDStorage> productIds,
    LevelMessenger level,
    InAppAnalytics analytics,
    ShopConfigProvider shopConfig,
    FeatureConfigProvider features,
    Lazy<IUiService> ui) : IInitialSequenceStep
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
        if (offers is null || buttons.GetCustomIAPButton(productID) is not { } button)
            return;

        Placement = placement;
        PurchaseAsync(button).Forget();
    }

    private async Task PurchaseAsync(IAPButtonStorage.CustomIAPButton button)
    {
        if (await button.PressAsync() is not { } order)
        {
            OnFailed?.Invoke(button.ProductID);
            return;
        }

        var product = order.Products.FirstOrDefault(item => item.Id == button.ProductID) ?? order.Products.ElementAtOrDefault(0);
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
            var hints = isValidationMode ? 2 * size : size;
            level.RaiseEvent(new AddHintsFromShopLevelEvent(hints, size, "shop"));
            analytics.SendHintsBuyEvent(name);
            // The same toast as a gift's: the price button alone, back at its price, says nothing of what arrived.
            ui.Value.ShowScreen<AnimatedGiftPopUp, AnimatedGiftPopUpViewData>(new(GiftType.Hints, hints));
        }

        OnCompete?.Invoke(product.Id);
    }

    private (string Name, int Size)? PackOf(string productId) =>
        offers is null || productIds.Instance is not { } ids ? null
        : productId == ids.SmallHintsPackID ? (InAppOfferTypes.Small, offers.SmallOffer)
        : productId == ids.BigHintsPackID ? (InAppOfferTypes.Big, offers.BigOffer)
        : null;
}
