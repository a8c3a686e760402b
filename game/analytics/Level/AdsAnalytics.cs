/*
 * Reports adverts that could not be shown, one event name for rewarded and one for interstitial
 * adverts. The level details come from the AdsParams the caller fills, not from the current level.
 */
namespace Velquor.Game.Analytics;

/// <summary>An advert that was asked for and refused.</summary>
public readonly record struct AdsParams(string Placement, int LevelOrder, string LevelId, string LevelType, string FailReason);

/// <summary>The events of refused adverts.</summary>
public sealed class AdsAnalytics(AnalyticsServiceProvider provider)
{
    public void SendADRewardedFailedEvent(AdsParams adsParams) => Send("ad_rewarded_failed", adsParams);

    public void SendAdInterstitialFailedEvent(AdsParams adsParams) => Send("ad_interstitial_failed", adsParams);

    /// <summary>
    /// InLevelAnalytics also sends ad_interstitial_failed, with the same keys in another order.
    /// </summary>
    private void Send(string eventName, AdsParams advert) => provider.Send(eventName,
        ("placement", advert.Placement), ("level_order", advert.LevelOrder), ("level_id", advert.LevelId), ("level_type", advert.LevelType),
        ("fail_reason", advert.FailReason));
}
