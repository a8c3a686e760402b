namespace Velquor.Driving;

/// <summary>The shop, its gifts, and an advert that was not watched to its end.</summary>
public sealed class ShopTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options).Under("classic");
        Shoot<InAppShopPopUp>(game.Tap("Shop"));
        Shoot<AnimatedGiftPopUp>(game.Tap("FreeHint"));
        Shoot<LocalStoreDialog>(game.WaitUntil(() => !game.Shows<AnimatedGiftPopUp>()).Tap("Buy"));
        Shoot<InAppShopPopUp>(game.Tap("Button.Cancel"), "waiting");
        Shoot<InAppShopGiftPopUp>(game.Tap<InAppShopPopUp>("Close"));
        Shoot<AdvertCard>(game.Tap("GetGift"), "rewarded");
        Shoot<LossOfConnectionPopUp>(game.Back());
    }
}

/// <summary>The connection-error popup offline, and when the store has not started, which leaves only quitting.</summary>
public sealed class ShopFailuresTour : Tour
{
    protected override void Walk()
    {
        var offline = Options with { Overrides = builder => builder.RegisterInstance<IReachability>(new Offline()) };
        using (var game = Driver.StartBeforeLevel(3, offline).Under("classic"))
        {
            game.Tap("Shop").Tap<InAppShopPopUp>("Close").Tap("GetGift").WaitFor<AdvertCard>();
            Shoot<LossOfConnectionPopUp>(game.Back(), "offline");
        }

        var closedStore = Options with { Overrides = builder => builder.RegisterInstance<IStore>(new ClosedStore()) };
        using var shop = Driver.StartBeforeLevel(3, closedStore).Under("classic");
        Shoot<InAppShopPopUp>(shop.Tap("Shop"), "closed-store");
        // While the store is asked again, the pack turns as one does that is being bought.
        Shoot<InAppShopPopUp>(shop.Tap("Buy"), "closed-store-waiting", restSeconds: 0.5);
        Shoot<LossOfConnectionPopUp>(shop, "closed-store");
    }

    private sealed class Offline : IReachability
    {
        public bool IsReachable => false;
    }

    private sealed class ClosedStore : IStore
    {
        public bool IsInitialized => false;

        public StoreProduct? FindProduct(string productId) => null;

        public Task<StoreOrder?> PurchaseAsync(string productId) => Task.FromResult<StoreOrder?>(null);
    }
}
