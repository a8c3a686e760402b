namespace Velquor.Modules.Ads;

/// <summary>Banner, interstitial and rewarded adverts, whatever the mediation behind them.</summary>
public interface IAdsService
{
    bool BannerReady { get; }

    bool RewardedReady { get; }

    bool InterReady { get; }

    AdsStates RewardState { get; }

    AdsStates InterState { get; }

    AdsStates BannerState { get; }

    /// <summary>Starts without price floors.</summary>
    void Init();

    void Init(AdsFloorLogicConfig floorLogicConfig);

    void SetAdvertisingSelectionConfig(AdsElementsCompareConfig config);

    /// <summary>True when the reward was earned, or an interstitial was displayed in the advert's place.</summary>
    Task<bool> ShowRewardedVideoAsync(AdsShowPayload payload, CancellationToken cancellationToken);

    Task<bool> ShowInterstitialAsync(AdsShowPayload payload, CancellationToken cancellationToken);

    void ShowBanner();

    void HideBanner();
}
