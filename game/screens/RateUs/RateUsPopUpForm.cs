/*
 * Shows the rating popup when its event arrives. Both buttons end in Click, which reports the
 * choice and hides the popup; Rate first starts the store's review and stores that the player has
 * agreed.
 */
namespace Velquor.Game.Screens;

/// <summary>Asks for a rating after some wins. A player who agrees is never asked again.</summary>
public sealed class RateUsPopUpForm(
    LevelMessenger level, GoogleAppReviewer reviewer, IPreferences preferences, AdditionalAnalytics analytics, IHapticProvider haptics,
    ILogger<RateUsPopUpForm> logger)
    : UIForegroundElementView
{
    public void Click(string actionDone)
    {
        SendAnalyticEvent(actionDone);
        HideView();
    }

    public void SendAnalyticEvent(string actionDone) => analytics.SendRateUsShowEvent(actionDone);

    protected override Node Build() => Kit.Popup("RateUs.Title",
        Kit.Row(Enumerable.Range(0, 5).Select(_ => Kit.Picture("items/star", 120))).Gap(12),
        Kit.Note("RateUs.Text"),
        Kit.PrimaryButton("RateUs.Rate").Does(Rate),
        Kit.Button("Button.Later").Does(() => Click(RateUsShowAction.Later)).LeavesPopup());

    protected override void OnBuilt()
    {
        // Over the win screen, which opens at the same moment.
        this.OnLayer(Layers.Screens - 1);
        Own(level.Subscribe<CallRateUsPopUp>(_ =>
        {
            haptics.Play(HapticType.MediumImpact, false);
            ShowView();
        }));
    }

    private void Rate()
    {
        try
        {
            // The review is not awaited, and RequestReview catches its own exceptions, so the key
            // below is set whether or not the store shows or completes anything.
            reviewer.RequestReview().Forget();
            preferences.SetInt(RateUsController.RatedKey, 1);
            Click(RateUsShowAction.Rate);
        }
        catch (Exception failure)
        {
            // Reached when a call made directly in the block throws. If storing the key fails,
            // Click is skipped, so the popup stays open and no choice is reported.
            logger.LogError(failure, "The request failed rate us");
        }
    }
}
