namespace Velquor.Game.Progression;

/// <summary>The round button that opens the shop; it shows a gift while the free one is due. Absent while the shop is off.</summary>
public sealed class ShopButtonActivator(InvokeShopPlacement shopPlacement, IInAppShopService shop, LevelMessenger level) : View
{
    private Node shopImage = null!;
    private Node giftImage = null!;
    private Node badge = null!;

    public void SetButtonStatus(bool giftAvailable) =>
        (shopImage.Active, giftImage.Active, badge.Active) = (!giftAvailable, giftAvailable, giftAvailable);

    protected override Node Build() => Kit.IconButton(Icon.Cart).Named("Shop").Does(() => shop.ShowShop(shopPlacement)).With(button =>
    {
        shopImage = button.Face.Children[0];
        giftImage = button.Face.Add(Kit.Picture("items/gift", 72));
        badge = button.Add(Kit.Badge());
    });

    protected override void OnBuilt()
    {
        Active = shop.Enabled;
        SetButtonStatus(shop.IsFreeShopGiftAvailable);
        Own(level.Subscribe<ShopFreeGiftStatusChange>(status => SetButtonStatus(status.IsFreeGiftAvailable)));
    }
}
