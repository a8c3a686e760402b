namespace Velquor.Game.Screens;

/// <summary>The page that tells the player whether the device lets adverts track them.</summary>
public sealed class AdsPreferencesForm(
    LevelMessenger level, ISettingsBackButtonHandler backStack, IAdTracking tracking, ILogger<AdsPreferencesForm> logger)
    : SettingsPage(level, backStack)
{
    private readonly Label explanation = Kit.Body();

    public override void InitStatePart() => Subscriptions.On<CallAdsPreferenceScreenEvent>(() =>
    {
        explanation.Localize(IsTrackingLimited() ? "AdsPreferences.Limited" : "AdsPreferences.Allowed");
        Open();
    });

    protected override Node Build() =>
        Page("AdsPreferences.Title", Kit.Card(SettingsRows.Emblem(Icon.Video, Theme.Daily), explanation).Gap(Theme.WideGap));

    private bool IsTrackingLimited()
    {
        try
        {
            return tracking.IsLimitAdTrackingEnabled();
        }
        catch (Exception failure)
        {
            logger.LogError(failure, "The device did not say whether it limits advert tracking");
            return false;
        }
    }
}
