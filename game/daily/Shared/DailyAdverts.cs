namespace Velquor.Game.Daily;

/// <summary>The adverts of the daily challenge, each reported against the level that is current.</summary>
public sealed class DailyAdverts(IAdsServiceFacade ads, TaskPathManager path, AnalyticsData analyticsData)
{
    public Task<bool> ShowToOpenDay() => ads.ShowReward(ConnectionErrorPlacement.DailyLevelOpen, Payload(RewardedPlacement.DailyLevelOpen));

    public Task ShowInterstitial(PlacementStartLevel placement) => ads.ShowInterstitialAsync(Payload(placement));

    private AdsShowPayload Payload(Enum placement) => path.CurrentTask!.GetAdsShowPayload(placement.ToString(), analyticsData.LevelOrder);
}
