using System.Text.Json.Nodes;

namespace Velquor.Modules.Ads;

/// <summary>Reports each paid impression to Pangle as one flat JSON object of texts.</summary>
public sealed class AndroidPangleTracker(
    PangleSettings settings,
    IPangleSdk pangle,
    IMaxSdk max,
    IRevenueTrackerCollector collector,
    IAdsLogger logger) : IRevenueTracker
{
    private const string LogTag = "[AndroidPangleTracker]";

    public void ProcessTracker()
    {
        collector.AddRevenueTracker(this);
        logger.LogDebug("{Tag} Processed pangle tracker.", LogTag);
    }

    public void Initialize()
    {
        pangle.Init(settings.AndroidAppKey, settings.IsDebugEnabled);
        logger.LogDebug("{Tag} Initialized pangle tracker with AppKey {AppKey}", LogTag, settings.AndroidAppKey);
    }

    // An entry of another kind is no more use than none: it cannot be read as the impression.
    public void Track(IReadOnlyDictionary<string, object> impression)
    {
        if (impression.GetValueOrDefault(ApplovinMarketingEventsSystem.ADFullInfo) is not AdInfo adInfo)
        {
            logger.LogWarning(
                "{Tag} adInfo key {Key} is missing. Pangle revenue tracker can't be invoked with data {Data}",
                LogTag, ApplovinMarketingEventsSystem.ADFullInfo, RevenueTrackerText.Of(impression));
            return;
        }

        var report = CreateReport(adInfo);
        logger.LogDebug("{Tag} Revenue params constructed with data {Data}", LogTag, report);
        pangle.SetAdRevenue(report);
        logger.LogDebug("{Tag} Pangle revenue tracker invoked with data {Data}", LogTag, report);
    }

    // Escaped only where JSON requires it: a network's or a placement's name reaches Pangle as it is.
    private string CreateReport(AdInfo adInfo) => new JsonObject
    {
        ["revenue"] = adInfo.Revenue.ToString(CultureInfo.InvariantCulture),
        ["country_code"] = max.CountryCode,
        ["network_name"] = adInfo.NetworkName,
        ["ad_unit_id"] = adInfo.AdUnitIdentifier,
        ["ad_format"] = adInfo.AdFormat,
        ["placement"] = adInfo.Placement ?? "",
        ["network_placement"] = adInfo.NetworkPlacement,
        ["device_ad_mediation_platform"] = "applovin_max_sdk",
    }.ToJsonString(WireJson.Options);
}

/// <summary>For a platform without the network.</summary>
public sealed class PangleNullTracker(IRevenueTrackerCollector collector, IAdsLogger logger)
    : NullRevenueTracker("Pangle", collector, logger);
