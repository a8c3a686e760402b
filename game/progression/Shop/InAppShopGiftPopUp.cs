/*
 * Shows one free item, a hint or a check, with the number of offers left. ShowAsync fills the
 * nodes made by Build from the payload and ties the buttons to its callbacks; granting the item
 * and hiding the screen are left to those callbacks.
 */
namespace Velquor.Game.Progression;

/// <summary>Offers a hint or a mistakes check for an advert, as the player leaves the shop.</summary>
public sealed class InAppShopGiftPopUp : UiScreenPayloaded<InAppShopGiftPopUpViewData>
{
    private PopupFrame frame = null!;
    private Image picture = null!;
    private Label description = null!;
    private Label remainingGifts = null!;
    private KitButton getGiftButton = null!;

    public override Task ShowAsync(InAppShopGiftPopUpViewData payload, bool animate = true)
    {
        // Any kind other than Check gets the hint's picture and texts.
        var (item, titleKey, descriptionKey, buttonKey) = payload.HintType == HintType.Check
            ? ("items/check", "HintsShop.FreeGift", "HintsShop.TakeAFreeCheck", "HintsShop.GetFreeCheck")
            : ("items/hint", "HintsShop.NeedAHint", "HintsShop.TakeAFreeHint", "HintsShop.GetFreeHint");
        picture.Picture = Picture.Named(item);
        frame.Title.Localize(titleKey);
        description.Localize(descriptionKey);
        remainingGifts.Localize("Energy.RemainingTimes", payload.RemainingGifts);
        getGiftButton.Does(() => TakeAsync(payload)).Label.Localize(buttonKey);
        frame.Closable(payload.OnCloseAction).CloseButton.AnswersBackKey();
        return base.ShowAsync(payload, animate: true);
    }

    protected override Node Build() => frame = Kit.Popup("HintsShop.FreeGift",
        Kit.Emblem("items/hint", Theme.Gold).With(emblem => picture = emblem.Find<Image>()!),
        description = Kit.Note(),
        getGiftButton = Kit.AdvertButton(null).Named("GetGift"),
        remainingGifts = Kit.Caption());

    private async Task TakeAsync(InAppShopGiftPopUpViewData offer)
    {
        // Locks the whole frame, close button included, while the gift task runs, so that a second
        // tap cannot start another advert or close the offer midway. It is unlocked afterwards
        // because the task can end without a reward, with the screen still open.
        frame.Interactable = false;
        await offer.OnGetGiftTask();
        frame.Interactable = true;
    }
}
