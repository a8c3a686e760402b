/*
 * Runs two separate gifts. The timed hint is claimed through GetShopGiftHandler, which sets the
 * next time and starts WatchFreeGiftAsync to update the shop when it comes. Closing the shop
 * through HideShop offers a gift for an advert while the day's allowance lasts. The event that the
 * shop has closed is raised at once if there is no offer, or by CloseGiftPopUp when the offer is
 * declined.
 */
namespace Velquor.Game.Progression;

// The free hint that comes back after some hours, and the gift for an advert that is offered when the shop closes.
partial class InAppShopService
{
    /// <summary>
    /// Seconds added to the wait, so that the clock is past the gift time when the state is read
    /// again.
    /// </summary>
    private const double GiftWaitMargin = 0.1;

    private HintType offeredKind;

    /// <summary>
    /// The setting is both switch and length: 0 turns the gift off, and another value is the hours
    /// until the next one.
    /// </summary>
    private bool IsFreeGiftDue => config.TimerGiftEnable != 0 && data.GiftAvailableTime <= clock.UtcNow;

    private void UpdateShopViewData()
    {
        (shop!.IsFreeGiftAvailable, shop.FreeGiftAvailableTime) = (IsFreeGiftDue, data.GiftAvailableTime);
        level.RaiseEvent(new ShopFreeGiftStatusChange(shop.IsFreeGiftAvailable));
    }

    private async Task WatchFreeGiftAsync()
    {
        UpdateShopViewData();
        if (data.GiftAvailableTime <= clock.UtcNow)
            return;

        await clock.DelayRealtime((data.GiftAvailableTime - clock.UtcNow).TotalSeconds + GiftWaitMargin, lifetime.Token);
        UpdateShopViewData();
    }

    private void GetShopGiftHandler()
    {
        // Checked again at the claim, so a tap before the time grants nothing.
        if (!IsFreeGiftDue)
            return;

        Grant(HintType.Hint, "shop_free");
        data.GiftAvailableTime = clock.UtcNow.AddHours(config.TimerGiftEnable);
        SaveData();
        WatchFreeGiftAsync().Forget();
        ShowToast(HintType.Hint);
    }

    private void HideShop()
    {
        ui.HideScreen<InAppShopPopUp>();
        // The allowance is refilled at the first close on a new UTC day.
        if (data.DayForGift != clock.UtcNow.Date)
            (data.DayForGift, data.RemainingGiftCount) = (clock.UtcNow.Date, config.HintsOfferShows);

        // The offer shows the number before the decrement: with 3 left it displays 3 and 2 is
        // saved, so declining still uses one up.
        if (data.RemainingGiftCount > 0)
            ShowGiftPopUp(offersLeft: data.RemainingGiftCount--);
        else
            level.RaiseEvent(new OnShopPopup(IsShowing: false));

        SaveData();
    }

    private void ShowGiftPopUp(int offersLeft)
    {
        // Alternates between check and hint from one offer to the next; validation mode offers
        // only hints.
        offeredKind = isValidationMode || offeredKind == HintType.Check ? HintType.Hint : HintType.Check;
        ui.ShowScreen<InAppShopGiftPopUp, InAppShopGiftPopUpViewData>(
            new(offeredKind, offersLeft, () => CloseGiftPopUp(InAppHintOfferActions.NoThanks), GetPopUpGiftHandler));
    }

    private async Task GetPopUpGiftHandler()
    {
        // Without a completed advert the offer stays open, so the player can try again or decline.
        if (!await adverts.ShowReward(ConnectionErrorPlacement.FreeBoosterPopup))
            return;

        // The advert's end has already let the clock of a timed level go on.
        Grant(offeredKind, "rewarded");
        EndGiftOffer(InAppHintOfferActions.Get);
        ShowToast(offeredKind);
    }

    private void CloseGiftPopUp(string action)
    {
        EndGiftOffer(action);
        level.RaiseEvent(new OnShopPopup(IsShowing: false));
        SaveData();
    }

    private void EndGiftOffer(string action)
    {
        analytics.SendHintsOfferShowEvent(action, offeredKind);
        ui.HideScreen<InAppShopGiftPopUp>();
    }

    private void Grant(HintType kind, string source)
    {
        var isHint = kind == HintType.Hint;
        // The first amount is hints and the second is checks, so exactly one of them is 1.
        level.RaiseEvent(new AddHintsFromShopLevelEvent(isHint ? 1 : 0, isHint ? 0 : 1, source));
    }

    private void ShowToast(HintType kind) =>
        ui.ShowScreen<AnimatedGiftPopUp, AnimatedGiftPopUpViewData>(new(kind == HintType.Hint ? GiftType.Hints : GiftType.Checks, 1));
}
