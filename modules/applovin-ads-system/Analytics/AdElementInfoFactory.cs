/*
 * Copies the loaded advert's details into an AdElementInfo, adding the fixed platform and
 * currency; Create reads WaterfallInfo without a null check, so it must be present on the AdInfo.
 */
namespace Velquor.Modules.Ads;

/// <summary>Turns the mediation's record of a loaded advert into the service's.</summary>
public static class AdElementInfoFactory
{
    public const string ADPlatform = "AppLovin";

    public static AdElementInfo Create(string adUnitId, AdInfo adInfo, string adUnitName) => new(
        adInfo.Revenue,
        adInfo.NetworkName,
        adInfo.Placement,
        adInfo.AdFormat,
        ADPlatform,
        adUnitId,
        AdsAnalyticsTracker.UsdCurrencyId,
        adInfo.WaterfallInfo.Name,
        adInfo.WaterfallInfo.TestName,
        adUnitName,
        adInfo.CreativeIdentifier,
        adInfo.LatencyMillis);
}
