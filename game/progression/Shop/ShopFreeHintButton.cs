namespace Velquor.Game.Progression;

/// <summary>The shop's free hint: a button to take it, or the time until the next one.</summary>
public sealed class ShopFreeHintButton(LevelMessenger level, IClock clock) : ShopOfferRow
{
    private InAppShopPopUpViewData viewData = null!;

    public Button InitializeButton(InAppShopPopUpViewData viewData)
    {
        this.viewData = viewData;
        Description.Localize("HintsShop.FreeHint", 1);
        UpdateStatus();
        Own(level.Subscribe<ShopFreeGiftStatusChange>(_ => UpdateStatus()));
        this.Animate().Wait(1).Call(UpdateStatus).Loop();
        return Button.Named("FreeHint");
    }

    protected override Node Build() => BuildRow("items/gift", details: null);

    private void UpdateStatus()
    {
        var wait = viewData.FreeGiftAvailableTime - clock.UtcNow;

        // The wall clock can pass the moment before the service's timer does, as when the computer has slept.
        var isDue = viewData.IsFreeGiftAvailable || wait <= TimeSpan.Zero;
        (Button.Interactable, Button.DimsWhenOff, Button.Tone) = (isDue, false, isDue ? Theme.Action : Theme.Muted);
        if (isDue)
            Button.Label.Localize("Button.Claim");
        else
            Button.Label.Text = TimeText.HoursMinutesSeconds((long)wait.TotalSeconds);
    }
}
