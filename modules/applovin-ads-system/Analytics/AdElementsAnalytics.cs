/*
 * Turns load, failure and request moments into parameter maps and hands them to the tracker.
 * ReportLoaded sends the two once-only reports and returns the description that elements keep for
 * later requests. Failures go by element type to an interstitial or a rewarded event. Display ids
 * and failure ids both come from the shared id provider, and the methods here decide when each one
 * moves on. What has already been sent is remembered in preferences for prices and in memory for
 * test groups.
 */
namespace Velquor.Modules.Ads;

/// <summary>What the elements report: first price of a format, test group of a unit, and numbered requests and failures.</summary>
public sealed class AdElementsAnalytics(
    AdsAnalyticsTracker tracker,
    AnalyticsEventIdProvider eventIds,
    AdUnitNameBuilder unitNames,
    IPreferences preferences,
    IAdsLogger logger)
{
    private const string LogTag = "[AdElementsAnalytics]";
    /// <summary>
    /// The ad format is appended, so a format "INTER" is remembered under "AdECPM_INTER". Changing
    /// the prefix would make existing installations report their first price again.
    /// </summary>
    private const string FirstEcpmKeyPrefix = "AdECPM_";

    /// <summary>
    /// Units whose test group went out already. The set lives as long as this object and is not
    /// written to preferences.
    /// </summary>
    private readonly HashSet<string> reportedAdUnits = [];

    /// <summary>Sends what is due after a load, and describes the advert.</summary>
    public AdElementInfo ReportLoaded(AdElementType type, string adUnitId, AdInfo adInfo)
    {
        LogAdsLoaded(adUnitId, adInfo);
        var info = AdElementInfoFactory.Create(adUnitId, adInfo, unitNames.BuildAdUnitName(type));
        // The once-only check uses the identifier inside adInfo, while the event itself carries
        // the adUnitId that was passed in.
        ReportTestsInfo(info, adInfo.AdUnitIdentifier);
        return info;
    }

    /// <summary>Reports a failed load under the next failure id, and uses that id up.</summary>
    public void ReportFailedLoad(AdElementType type, string adUnitId, MaxErrorInfo error)
    {
        // Any type other than Rewarded takes the interstitial path.
        if (type == AdElementType.Rewarded)
            ReportFailedRWLoad(adUnitId, eventIds.FailedEventId, error);
        else
            ReportFailedIntLoad(adUnitId, eventIds.FailedEventId, error);
        // Moved on only after the report, so the event carries the id it uses up.
        eventIds.IncreaseFailedId();
    }

    /// <summary>Reports a failed display under the next failure id, and uses that id up.</summary>
    public void ReportFailedDisplay(AdElementType type, string adUnitId, MaxErrorInfo error, AdInfo adInfo)
    {
        if (type == AdElementType.Rewarded)
            ReportFailedRWDisplay(adUnitId, eventIds.FailedEventId, error, adInfo);
        else
            ReportFailedIntDisplay(adUnitId, eventIds.FailedEventId, error, adInfo);
        // Failed loads and failed displays draw on the same counter, so two failures reported
        // through these methods do not share a number series of their own.
        eventIds.IncreaseFailedId();
    }

    /// <summary>
    /// Sends under the id it is given and does not advance the counter; ReportFailedLoad does that
    /// for its callers. A direct caller has to do so itself.
    /// </summary>
    public void ReportFailedIntLoad(string adUnitId, int failedEventId, MaxErrorInfo error)
    {
        tracker.TrackFailedIntLoad(AdFailedEventParamConstructor.CreateFailedLoadParams(adUnitId, failedEventId, error));
        logger.LogDebug("{Tag} Successfully reported failed interstitial load event", LogTag);
    }

    public void ReportFailedRWLoad(string adUnitId, int failedEventId, MaxErrorInfo error)
    {
        tracker.TrackFailedRWLoad(AdFailedEventParamConstructor.CreateFailedLoadParams(adUnitId, failedEventId, error));
        logger.LogDebug("{Tag} Successfully reported failed reward load event", LogTag);
    }

    public void ReportFailedIntDisplay(string adUnitId, int failedEventId, MaxErrorInfo error, AdInfo adInfo)
    {
        tracker.TrackFailedIntDisplay(AdFailedEventParamConstructor.CreateFailedDisplayParams(adUnitId, failedEventId, error, adInfo));
        logger.LogDebug("{Tag} Successfully reported failed interstitial display event", LogTag);
    }

    public void ReportFailedRWDisplay(string adUnitId, int failedEventId, MaxErrorInfo error, AdInfo adInfo)
    {
        tracker.TrackFailedRWDisplay(AdFailedEventParamConstructor.CreateFailedDisplayParams(adUnitId, failedEventId, error, adInfo));
        logger.LogDebug("{Tag} Successfully reported failed reward display event", LogTag);
    }

    /// <summary>The parameters of a request for an advert, which uses up a display id.</summary>
    public Dictionary<string, object> TakeAdNeededParams(string placement, AdElementInfo? info)
    {
        // The id is read into the map before it is advanced. A null info is allowed and leaves
        // just the placement and the id.
        var map = AdElementEventParamsConstructor.ConstructAddNeeded(placement, info, eventIds.EventId);
        eventIds.IncreaseId();
        return map;
    }

    /// <summary>
    /// Reads the current display id without using it up, so repeated calls carry the same id until
    /// TakeAdNeededParams moves it on.
    /// </summary>
    public string CreateCustomData(AdsShowPayload payload, AdElementInfo info) => payload.CreateCustomData(eventIds.EventId, info);

    /// <summary>Once per format and installation.</summary>
    /// <param name="adUnitId">For the log only.</param>
    public void LogAdsLoaded(string adUnitId, AdInfo? adInfo)
    {
        // A null adInfo and a blank format both stop here with nothing stored, so a later load
        // that names its format can still report.
        if (string.IsNullOrWhiteSpace(adInfo?.AdFormat))
        {
            logger.LogDebug("{Tag} Invalid AdInfo detected for AdFormat: {Format}", LogTag, adInfo?.AdFormat);
            return;
        }

        var key = FirstEcpmKeyPrefix + adInfo.AdFormat;
        // Any value but zero counts as sent.
        if (preferences.GetInt(key) != 0)
        {
            logger.LogDebug("{Tag} Event already sent for AdFormat: {Format}", LogTag, adInfo.AdFormat);
            return;
        }

        // Marked before the event is sent, so a tracker that throws cannot cause a second report
        // for the format.
        preferences.SetInt(key, 1);
        tracker.TrackECPM(new() { ["ad_format"] = adInfo.AdFormat, ["value"] = (decimal)adInfo.Revenue });
    }

    /// <summary>Once per unit and run.</summary>
    public void ReportTestsInfo(AdElementInfo info, string adUnitIdentifier)
    {
        // Add tests and marks in one step: it returns false when the unit is already in the set.
        if (!reportedAdUnits.Add(adUnitIdentifier))
        {
            logger.LogDebug("{Tag} Skip {Event} for {Unit}, already sent this session", LogTag, "ad_ab_tests_info", adUnitIdentifier);
            return;
        }

        tracker.TrackABTestsInfo(new()
        {
            ["ad_unit_id"] = info.AdUnitID,
            ["ad_unit_name"] = info.AdUnitName,
            ["ad_format"] = info.AdFormat,
            ["ab_group_name"] = info.WaterfallInfoTestName,
            ["waterfall_name"] = info.WaterfallInfoName,
        });
        logger.LogDebug("{Tag} Successfully sent {Event} event", LogTag, "ad_ab_tests_info");
    }
}
