/*
 * Hands the adverts facade its price floors and its rule for choosing between adverts. Both steps
 * work synchronously in Run, which ImmediateStep.Initialize calls before it returns a completed
 * task.
 */
namespace Velquor.Game.App;

/// <summary>Starts the adverts, with their revenue trackers and price floors.</summary>
public sealed class AdsInitState(
    IAdsServiceFacade ads,
    IDependedNetwork preBidding,
    IEnumerable<IRevenueTracker> trackers,
    IRemoteSegmentationConfigsService<RemoteData<RemoteConfigs>> configs) : ImmediateStep
{
    protected override void Run()
    {
        // Read before anything is started: if the configuration cannot be read, the exception
        // leaves trackers, bidding and adverts all untouched.
        var floors = configs.GetConfig().Data.Configs.FloorConfig;
        foreach (var tracker in trackers)
            tracker.ProcessTracker();
        preBidding.Initialize();
        // The adverts start last, after the trackers and the bidding. The floors are those in
        // force at this moment; this step does not pass on a configuration that arrives later.
        ads.Init(new AdsFloorLogicConfig(
            floors.ActivateFloorLogic, (FloorType)floors.InterstitialFloorType, (FloorType)floors.RewardedFloorType));
    }
}

/// <summary>Tells the adverts how to choose between two that are ready.</summary>
public sealed class AdvertisingSelectionInitConfigStep(IAdsServiceFacade ads, AdsSettingsConfigProvider config) : ImmediateStep
{
    protected override void Run()
    {
        var settings = config.GetConfigInstance();
        ads.SetAdvertisingSelectionConfig(new AdsElementsCompareConfig(
            settings.DefaultSelectActiveAds, settings.DefaultSelectProfitable, settings.DefaultShowSelectAnalytics));
    }
}
