namespace Velquor.Driving;

/// <summary>The shop, its gifts, and an advert that was not watched to its end.</summary>
public sealed class ShopTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options).Under("classic");
        Shoot<InAppShopPopUp>(game.Tap("Shop"));
        Shoot<AnimatedGiftPopUp>(game.Tap("FreeHint"));
        Shoot<LocalStoreDialog>(game.Tap("Buy"));
        Shoot<InAppShopPopUp>(game.Tap("Button.Cancel"), "waiting");
        Shoot<InAppShopGiftPopUp>(game.Tap<InAppShopPopUp>("Close"));
        game.Tap("GetGift").WaitFor<AdvertCard>();
        Shoot<LossOfConnectionPopUp>(game.Back());
    }
}
