/*
 * Listens for paid impressions and turns each into one RevenueInfo, which AddNewPaidInfo of the
 * base class takes over. The record holds a separate parameter map for each receiver, because they
 * expect different keys for the same price. Listening starts with Init and ends with Dispose.
 */
namespace Velquor.Modules.Ads;

/// <summary>Queues a revenue record for each impression that the mediation reports as paid.</summary>
public sealed class ApplovinMarketingEventsSystem(
    IMaxSdk max,
    AdsAnalyticsTracker tracker,
    IAppsFlyerSdk appsFlyer,
    IClock clock,
    IAdsLogger adsLogger) : BaseMarketingEventsSystem(tracker, appsFlyer, clock, adsLogger)
{
    /// <summary>The key under which the revenue trackers find the mediation's own record of the advert.</summary>
    public const string ADFullInfo = "ad_full_info";

    private const string Usd = AdsAnalyticsTracker.UsdCurrencyId;

    public override void Init()
    {
        base.Init();
        // Subscribed after the base has been initialised, so no impression reaches AddNewPaidInfo
        // through this handler earlier. A second Init would subscribe again and queue each
        // impression twice.
        max.AdRevenuePaid += OnAdRevenuePaid;
    }

    public override void Dispose()
    {
        base.Dispose();
        // Must name the same handler as Init, or the mediation would keep this object reachable
        // and go on calling it.
        max.AdRevenuePaid -= OnAdRevenuePaid;
    }

    public void OnAdRevenuePaid(string adUnitId, AdInfo? adInfo)
    {
        // A report without advert details has no price to record, so it is logged and dropped.
        if (adInfo is null)
        {
            AdsLogger.LogDebug("Ad info is null");
            return;
        }

        AddNewPaidInfo(Describe(adUnitId, adInfo, (decimal)adInfo.Revenue));
    }

    /// <summary>
    /// The price travels in two forms: the maps get the decimal revenue, while LogRevenueAppsflyer
    /// and Revenue keep the number as the mediation gave it. The unit also has two sources, the
    /// callback's adUnitId and the advert's own AdUnitIdentifier. A null placement becomes an empty
    /// string.
    /// </summary>
    private RevenueInfo Describe(string adUnitId, AdInfo ad, decimal revenue) => new()
    {
        ADRevenuePaidParams = new()
        {
            ["ad_platform"] = AdElementInfoFactory.ADPlatform,
            ["ad_unit_name"] = adUnitId,
            ["ad_format"] = ad.AdFormat,
            ["ad_source"] = ad.NetworkName,
            ["value"] = revenue,
            ["currency"] = Usd,
            ["af_revenue"] = revenue,
        },
        ADImpressionParams = new()
        {
            ["ad_platform"] = AdElementInfoFactory.ADPlatform,
            ["ad_source"] = ad.NetworkName,
            ["ad_unit_name"] = ad.AdUnitIdentifier,
            ["ad_format"] = ad.AdFormat,
            ["value"] = revenue,
            ["currency"] = Usd,
        },
        FacebookIapEventName = "fb_mobile_purchase",
        ADImpressionIapFacebook = new()
        {
            ["fb_num_items"] = 1,
            ["fb_currency"] = Usd,
            ["fb_content_type"] = "ads",
            ["fb_content_id"] = ad.AdFormat,
            ["value"] = revenue,
        },
        FacebookImpressionEventName = "AdImpression",
        ADImpressionFacebook = new() { ["fb_currency"] = Usd, ["value"] = revenue },
        ADImpressionTrackers = new() { [ADFullInfo] = ad },
        AdParamRevenueAppsflyer = new()
        {
            ["country"] = max.CountryCode,
            ["ad_unit"] = adUnitId,
            ["ad_type"] = ad.AdFormat,
            ["placement"] = ad.Placement ?? "",
        },
        LogRevenueAppsflyer = new(ad.NetworkName, "AppLovin MAX", Usd, ad.Revenue),
        Revenue = ad.Revenue,
    };
}
