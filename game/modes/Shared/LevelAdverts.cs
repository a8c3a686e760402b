namespace Velquor.Game.Modes;

/// <summary>Shows adverts on behalf of the level that is being played.</summary>
public sealed class LevelAdverts(Lazy<IAdsServiceFacade> ads, PlayerProfileInfo profile, AnalyticsData analyticsData)
{
    /// <summary>Whether the reward was earned. The advert's placement has the same name as that of its connection error.</summary>
    public async Task<bool> ShowReward(ConnectionErrorPlacement placement) =>
        Payload(placement.ToString()) is { } payload && await ads.Value.ShowReward(placement, payload);

    public async Task ShowInterstitial(string placement)
    {
        if (Payload(placement) is { } payload)
            await ads.Value.ShowInterstitialAsync(payload);
    }

    private AdsShowPayload? Payload(string placement) => profile.CurrentTask?.GetAdsShowPayload(placement, analyticsData.LevelOrder);
}
