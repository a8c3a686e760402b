/*
 * Builds the key and value maps for ad requests and for failed loads or displays, without keeping
 * any state. A request map shrinks to two keys when no advert is known. The failure maps share
 * AddFailure for their common part, and a missing error cuts them down to what is known without
 * it.
 */
namespace Velquor.Modules.Ads;

/// <summary>The parameters of the events that say an advert was asked for.</summary>
public static class AdElementEventParamsConstructor
{
    /// <summary>
    /// With an advert, ad_unit_name holds its unit id rather than its readable name, and value and
    /// af_revenue hold the same price.
    /// </summary>
    public static Dictionary<string, object> ConstructAddNeeded(string placement, AdElementInfo? info, int eventId) => info is null
        ? new() { ["placement"] = placement, ["ad_display_id"] = eventId }
        : new()
        {
            ["placement"] = placement,
            ["ad_format"] = info.AdFormat,
            ["ad_platform"] = info.AdPlatform,
            ["ad_source"] = info.Network,
            ["ad_unit_name"] = info.AdUnitID,
            ["currency"] = info.Currency,
            ["value"] = info.Revenue,
            ["af_revenue"] = info.Revenue,
            ["ad_display_id"] = eventId,
            ["creative_identifier"] = info.CreativeIdentifier,
            ["latency"] = info.LatencyMillis,
        };
}

/// <summary>The parameters of the load and display failure events.</summary>
public static class AdFailedEventParamConstructor
{
    /// <summary>
    /// Gives two keys when the error is null and nine when it is not.
    /// </summary>
    public static Dictionary<string, object> CreateFailedLoadParams(string adUnitId, int eventId, MaxErrorInfo? error)
    {
        Dictionary<string, object> map = [];
        AddFailure(map, adUnitId, eventId, error);
        return map;
    }

    public static Dictionary<string, object> CreateFailedDisplayParams(string adUnitId, int eventId, MaxErrorInfo? error, AdInfo adInfo)
    {
        Dictionary<string, object> map = new() { ["placement"] = adInfo.Placement ?? "", ["ad_source"] = AdElementInfoFactory.ADPlatform };
        AddFailure(map, adUnitId, eventId, error);
        // Without an error the map ends at four keys: two set above and two from AddFailure. With
        // one it grows to sixteen.
        if (error is null)
            return map;

        map["creative_id"] = adInfo.CreativeIdentifier;
        // Fixed at zero for a failed display, whatever price adInfo carries.
        map["revenue"] = 0;
        map["revenue_precision"] = adInfo.RevenuePrecision;
        map["network_placement"] = adInfo.NetworkPlacement;
        map["dsp_name"] = adInfo.DspName;
        return map;
    }

    /// <summary>
    /// Writes through the indexer, so a key already in the map is overwritten instead of throwing.
    /// The unit and the id go in before the null check because both failure events need them.
    /// </summary>
    private static void AddFailure(Dictionary<string, object> map, string adUnitId, int eventId, MaxErrorInfo? error)
    {
        map["ad_unit_name"] = adUnitId;
        map["ad_display_id"] = eventId;
        if (error is null)
            return;

        map["error_code"] = error.Code;
        map["error_message"] = error.Message;
        map["mediated_network_error_code"] = error.MediatedNetworkErrorCode;
        map["mediated_network_error_message"] = error.MediatedNetworkErrorMessage;
        map["ad_load_failure_info"] = error.AdLoadFailureInfo;
        map["waterfall_name"] = error.WaterfallInfo;
        map["latency_millis"] = error.LatencyMillis;
    }
}
