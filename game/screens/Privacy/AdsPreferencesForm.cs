namespace Velquor.Game.Screens;

/// <summary>The page that tells the player whether the device lets adverts track them.</summary>
public sealed class AdsPreferencesForm(
    LevelMessenger level, ISettingsBackButtonHandler backStack, IAdTracking tracking, ILogger<AdsPreferencesForm> logger)
    : SettingsPage(level, backStack)
{
    private readonly Label explanation = Kit.Body();
    private bool isTrackingLimited;
    private bool isExplained;

    public override void InitStatePart() => Subscriptions.On<CallAdsPreferenceScreenEvent>(() =>
    {
        isTrackingLimited = IsTrackingLimited();
        Open();
        Explain();
    });

    protected override Node Build() =>
        Page("AdsPreferences.Title", Kit.Card(SettingsRows.Emblem(Icon.Video, Theme.Daily), explanation).Gap(Theme.WideGap));

    // The flag is read at every opening, but the text is written once for as long as the settings stay open.
    private void Explain()
    {
        if (isExplained)
            return;

        isExplained = true;
        explanation.Localize(isTrackingLimited ? "AdsPreferences.Limited" : "AdsPreferences.Allowed");
    }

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
