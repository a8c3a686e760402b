namespace Velquor.Modules.Ads;

/// <summary>What the elements report: first price of a format, test group of a unit, and numbered requests and failures.</summary>
public sealed class AdElementsAnalytics(
    AdsAnalyticsTracker tracker,
    AnalyticsEventIdProvider eventIds,
    AdUnitNameBuilder unitNames,
    IPreferences preferences)
{
    private const string FirstEcpmKeyPrefix = "AdECPM_";

    private readonly HashSet<string> reportedAdUnits = [];

    /// <summary>Sends what is due after a load, and describes the advert.</summary>
    public AdElementInfo ReportLoaded(AdElementType type, string adUnitId, AdInfo adInfo)
    {
        LogAdsLoaded(adInfo);
        var info = AdElementInfoFactory.Create(adUnitId, adInfo, unitNames.BuildAdUnitName(type));
        ReportTestsInfo(info, adInfo.AdUnitIdentifier);
        return info;
    }

    public void ReportFailedLoad(AdElementType type, string adUnitId, MaxErrorInfo error)
    {
        var map = AdFailedEventParamConstructor.CreateFailedLoadParams(adUnitId, eventIds.FailedEventId, error);
        if (type == AdElementType.Rewarded)
            tracker.TrackFailedRWLoad(map);
        else
            tracker.TrackFailedIntLoad(map);
        eventIds.IncreaseFailedId();
    }

    public void ReportFailedDisplay(AdElementType type, string adUnitId, MaxErrorInfo error, AdInfo adInfo)
    {
        var map = AdFailedEventParamConstructor.CreateFailedDisplayParams(adUnitId, eventIds.FailedEventId, error, adInfo);
        if (type == AdElementType.Rewarded)
            tracker.TrackFailedRWDisplay(map);
        else
            tracker.TrackFailedIntDisplay(map);
        eventIds.IncreaseFailedId();
    }

    /// <summary>The parameters of a request for an advert, which uses up a display id.</summary>
    public Dictionary<string, object> TakeAdNeededParams(string placement, AdElementInfo? info)
    {
        var map = AdElementEventParamsConstructor.ConstructAddNeeded(placement, info, eventIds.EventId);
        eventIds.IncreaseId();
        return map;
    }

    public string CreateCustomData(AdsShowPayload payload, AdElementInfo info) => payload.CreateCustomData(eventIds.EventId, info);

    /// <summary>Once per format and installation.</summary>
    private void LogAdsLoaded(AdInfo adInfo)
    {
        var key = FirstEcpmKeyPrefix + adInfo.AdFormat;
        if (string.IsNullOrWhiteSpace(adInfo.AdFormat) || preferences.GetInt(key) != 0)
            return;

        preferences.SetInt(key, 1);
        tracker.TrackECPM(new() { ["ad_format"] = adInfo.AdFormat, ["value"] = (decimal)adInfo.Revenue });
    }

    /// <summary>Once per unit and run.</summary>
    private void ReportTestsInfo(AdElementInfo info, string adUnitIdentifier)
    {
        if (!reportedAdUnits.Add(adUnitIdentifier))
            return;

        tracker.TrackABTestsInfo(new()
        {
            ["ad_unit_id"] = info.AdUnitID,
            ["ad_unit_name"] = info.AdUnitName,
            ["ad_format"] = info.AdFormat,
            ["ab_group_name"] = info.WaterfallInfoTestName,
            ["waterfall_name"] = info.WaterfallInfoName,
        });
    }
}
