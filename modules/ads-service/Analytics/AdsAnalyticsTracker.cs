/*
 * Sends advertising events under fixed names to fixed destinations, so that callers only fill in
 * the parameters. Two methods differ: TrackAdImpressionFacebook takes its event name from the
 * caller, and TrackRevenueToTracker goes to the revenue trackers instead of analytics. The two
 * methods about interstitials replacing rewarded adverts build their own parameters and serve
 * AdsElementsComparer.
 */
using Parameters = System.Collections.Generic.Dictionary<string, object>;

namespace Velquor.Modules.Ads;

/// <summary>Names every event of the advertising modules and its destinations.</summary>
public sealed class AdsAnalyticsTracker(IAnalyticsService analytics, IRevenueTrackerArbiter revenueTrackers)
{
    public const string UsdCurrencyId = "USD";

    /// <summary>
    /// The flags are combined, so one SendEvent call names both destinations.
    /// </summary>
    private const AnalyticsType FirebaseAndInHouse = AnalyticsType.Firebase | AnalyticsType.InHouse;

    public void TrackAdRevenue(Parameters map) => analytics.SendEvent("ad_revenue_paid", map, AnalyticsType.Firebase);

    public void TrackAdImpression(Parameters map) => analytics.SendEvent("ad_impression", map, AnalyticsType.Firebase);

    public void TrackAdImpressionFacebook(string eventName, Parameters map) => analytics.SendEvent(eventName, map, AnalyticsType.Facebook);

    public void TrackRewardedNeeded(Parameters map) => analytics.SendEvent("rewarded_needed", map, FirebaseAndInHouse);

    public void TrackInterNeeded(Parameters map) => analytics.SendEvent("inter_needed", map, FirebaseAndInHouse);

    public void TrackECPM(Parameters map) => analytics.SendEvent("ad_first_ecpm", map, AnalyticsType.InHouse);

    public void TrackFailedIntLoad(Parameters map) => analytics.SendEvent("ad_interstitial_load_failed", map, AnalyticsType.InHouse);

    public void TrackFailedRWLoad(Parameters map) => analytics.SendEvent("ad_rewarded_load_failed", map, AnalyticsType.InHouse);

    public void TrackFailedIntDisplay(Parameters map) => analytics.SendEvent("ad_interstitial_display_failed", map, AnalyticsType.InHouse);

    public void TrackFailedRWDisplay(Parameters map) => analytics.SendEvent("ad_rewarded_display_failed", map, AnalyticsType.InHouse);

    public void TrackABTestsInfo(Parameters map) => analytics.SendEvent("ad_ab_tests_info", map, FirebaseAndInHouse);

    public void TrackCumulativeRoas(Parameters map) => analytics.SendEvent("ad_cumulative_roas_value", map, AnalyticsType.All);

    public void TrackRevenueToTracker(Parameters map) => revenueTrackers.Track(map);

    /// <summary>
    /// Reported when the rewarded advert is not ready, so there are no two revenues to compare and
    /// the parameters stay empty.
    /// </summary>
    public void TrackInterInsteadOfRewarded() => analytics.SendEvent("inter_instead_rewarded", new Parameters(), FirebaseAndInHouse);

    public void TrackInterWinsOverRewarded(AdElementInfo interstitial, AdElementInfo rewarded)
    {
        // The casts to decimal round to about 15 significant digits, so 0.30000000000000004 is
        // sent as 0.3; infinity, or a value outside decimal's range, throws OverflowException. The
        // currency is fixed because AdElementInfo gives its revenue in US dollars.
        var map = new Parameters
        {
            ["inter_revenue"] = (decimal)interstitial.Revenue,
            ["rewarded_revenue"] = (decimal)rewarded.Revenue,
            ["inter_network"] = interstitial.Network,
            ["rewarded_network"] = rewarded.Network,
            ["currency"] = UsdCurrencyId,
        };
        analytics.SendEvent("inter_win_rewarded", map, FirebaseAndInHouse);
    }
}
