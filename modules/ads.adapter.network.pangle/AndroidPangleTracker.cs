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
    public void ProcessTracker() => collector.AddRevenueTracker(this);

    public void Initialize() => pangle.Init(settings.AndroidAppKey, settings.IsDebugEnabled);

    public void Track(IReadOnlyDictionary<string, object> impression)
    {
        if (impression.GetValueOrDefault(ApplovinMarketingEventsSystem.ADFullInfo) is AdInfo adInfo)
            pangle.SetAdRevenue(CreateReport(adInfo));
        else
            logger.LogWarning(
                "[AndroidPangleTracker] adInfo is missing. Pangle revenue tracker can't be invoked with data {Data}", impression);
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
