namespace Velquor.Modules.Ads;

/// <summary>Reports each paid impression to Mintegral, under the attribution id that was known at start-up.</summary>
public sealed class MintegralTracker(
    MintegralSettings settings,
    IMintegralSdk mintegral,
    IAppsFlyerSdk appsFlyer,
    IRevenueTrackerCollector collector,
    IAdsLogger logger) : IRevenueTracker
{
    private string platformUid = "";

    public void ProcessTracker() => collector.AddRevenueTracker(this);

    public void Initialize()
    {
        platformUid = appsFlyer.GetAppsFlyerId();
        mintegral.Initialize(settings.AndroidAppId, settings.AndroidAppKey);
    }

    public void Track(IReadOnlyDictionary<string, object> impression)
    {
        if (impression.TryGetValue(ApplovinMarketingEventsSystem.ADFullInfo, out var adInfo))
            mintegral.Track(new MintegralRevenue("AppsFlyer", platformUid, adInfo as AdInfo));
        else
            logger.LogInformation("[MintegralTracker] adInfo is missing. The tracker can't be invoked with data {Data}", impression);
    }
}

/// <summary>For a platform without the network.</summary>
public sealed class MintegralNullTracker(IRevenueTrackerCollector collector, IAdsLogger logger)
    : NullRevenueTracker("Mintegral", collector, logger);
