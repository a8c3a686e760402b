namespace Velquor.Modules.Ads;

/// <summary>Starts the ads service, then its revenue queue and its stored counters.</summary>
public sealed class AdsInitializingService(
    IAdsService adsService,
    IBaseMarketingEventsSystem marketingEvents,
    AnalyticsEventIdProvider eventIds)
{
    public void Init() => Init(AdsFloorLogicConfig.Off);

    public void Init(AdsFloorLogicConfig floorLogicConfig)
    {
        adsService.Init(floorLogicConfig);
        marketingEvents.Init();
        eventIds.Init();
    }
}
