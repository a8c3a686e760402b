/*
 * Shows the free hint and both packs, and passes a tap on a pack to the retry controller. Build
 * makes the nodes, OnBuilt creates the retry controller, and ShowAsync fills in prices, counts and
 * callbacks from the store, the product ids and the payload. Closing and claiming the free hint
 * run the payload's actions. Hints are not granted here.
 */
namespace Velquor.Game.Progression;

/// <summary>The shop: the free hint with its countdown, and two packs at the store's prices.</summary>
public sealed class InAppShopPopUp(
    IStore store, IInstanceContainer<ProductIDStorage> productIds, FeatureConfigProvider features)
    : UiScreenPayloaded<InAppShopPopUpViewData>
{
    private const string InAppShopPlacement = "hints_shop";

    private InAppRetryController retry = null!;
    private Button closeButton = null!;
    private ShopFreeHintButton freeHintButton = null!;
    private ShopButton smallPack = null!;
    private ShopButton bigPack = null!;
    private Label noPrices = null!;

    public override Task ShowAsync(InAppShopPopUpViewData payload, bool animate = true)
    {
        closeButton.Does(payload.OnCloseShopAction).AnswersBackKey();
        // Hides the free hint button when the payload says that gift is off; the packs are set up
        // either way.
        freeHintButton.Active = payload.IsFreeGiftActive;
        freeHintButton.InitializeButton(payload).Does(payload.OnGetFreeGiftAction);
        SetButtonInfo(smallPack, productIds.Instance?.SmallHintsPackID ?? "", payload.SmallPackCount);
        SetButtonInfo(bigPack, productIds.Instance?.BigHintsPackID ?? "", payload.BigPackCount);

        // A pack without its price reads "--/--"; the muted line under the packs says why.
        noPrices.Active = !smallPack.HasPrice || !bigPack.HasPrice;
        return base.ShowAsync(payload, animate);
    }

    protected override Node Build() => Kit.Popup("HintsShop.HintsShop",
        freeHintButton = Create<ShopFreeHintButton>(),
        smallPack = Create<ShopButton>("items/hint_pack_small").Named("SmallPack"),
        bigPack = Create<ShopButton>("items/hint_pack_large").Named("BigPack"),
        noPrices = Kit.Note("HintsShop.NoPrices"))
        .Closable(out closeButton);

    /// <summary>
    /// One controller serves both packs; the product is chosen at each Invoke.
    /// </summary>
    protected override void OnBuilt() => retry = Create<InAppRetryController>(ConnectionErrorPlacement.HintsShopBuy, InAppShopPlacement);

    /// <summary>
    /// A product the store does not know gives a null price, which is passed on as it is. The tap
    /// handler keeps the id given here, so ids that load later take effect only at the next
    /// ShowAsync.
    /// </summary>
    private void SetButtonInfo(ShopButton button, string productId, int count) => button
        .SetInfo(store.FindProduct(productId)?.LocalizedPriceString, isPack: !features.GetConfigInstance().ValidationModeEnable, count)
        .Does(() => BuyProduct(productId));

    // The retry buys at once when it can, and only otherwise waits for the store or the network.
    private async Task BuyProduct(string productId)
    {
        // Linked to the screen's Lifetime, so a wait for the store or the network is cancelled
        // with the screen. The source is handed over whole, which lets the controller cancel it
        // too.
        using var waiting = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        SetButtonsState(true);
        await retry.Invoke(productId, waiting);
        SetButtonsState(false);
    }

    /// <summary>
    /// Both packs change together, whichever was tapped.
    /// </summary>
    private void SetButtonsState(bool isLoading)
    {
        smallPack.SetLoaderStatus(isLoading);
        bigPack.SetLoaderStatus(isLoading);
    }
}
