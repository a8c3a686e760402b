/*
 * Passes paid impressions on to the Mintegral SDK. ProcessTracker puts the tracker into the
 * collector, through which Initialize and then Track reach it. Initialize has to come before
 * Track, because it starts the SDK and fetches the AppsFlyer id that every report carries.
 */
namespace Velquor.Modules.Ads;

/// <summary>Reports each paid impression to Mintegral, under the attribution id that was known at start-up.</summary>
public sealed class MintegralTracker(
    MintegralSettings settings,
    IMintegralSdk mintegral,
    IAppsFlyerSdk appsFlyer,
    IRevenueTrackerCollector collector,
    IAdsLogger logger) : IRevenueTracker
{
    private const string LogTag = "[MintegralTracker]";

    private string platformUid = "";

    public void ProcessTracker()
    {
        collector.AddRevenueTracker(this);
        logger.LogDebug("{Tag} Processed mintegral tracker.", LogTag);
    }

    public void Initialize()
    {
        // Read once and kept: Track does not ask again, so an id that changes later is not picked
        // up.
        platformUid = appsFlyer.GetAppsFlyerId();
        mintegral.Initialize(settings.AndroidAppId, settings.AndroidAppKey);
        logger.LogDebug("{Tag} Initialized mintegral tracker with AppId {AppId}", LogTag, settings.AndroidAppId);
    }

    public void Track(IReadOnlyDictionary<string, object> impression)
    {
        var data = RevenueTrackerText.Of(impression);
        if (impression.TryGetValue(ApplovinMarketingEventsSystem.ADFullInfo, out var adInfo))
        {
            // An entry of another type becomes null through the cast and is still reported, which
            // MintegralRevenue permits; only a missing key leads to the log line below.
            mintegral.Track(new MintegralRevenue("AppsFlyer", platformUid, adInfo as AdInfo));
            logger.LogDebug("{Tag} Mintegral revenue tracker invoked with data {Data}", LogTag, data);
        }
        else
        {
            logger.LogInformation(
                "{Tag} adInfo key {Key} is missing. Mintegral revenue tracker can't be invoked with data {Data}",
                LogTag, ApplovinMarketingEventsSystem.ADFullInfo, data);
        }
    }
}

/// <summary>For a platform without the network.</summary>
public sealed class MintegralNullTracker(IRevenueTrackerCollector collector, IAdsLogger logger)
    : NullRevenueTracker("Mintegral", collector, logger);
