namespace Velquor.Game.Ads;

/// <summary>The game's one door to adverts.</summary>
public interface IAdsServiceFacade
{
    event Action? OnHideBanner;

    /// <summary>A full-screen advert is about to show. <see cref="OnAdFinished"/> always follows.</summary>
    event Action? OnAdStarted;

    event Action? OnAdFinished;

    bool RewardedReady { get; }

    bool InterReady { get; }

    bool BannerReady { get; }

    /// <summary>The player has won enough levels to see interstitials, and no advert is showing.</summary>
    bool IsInterstitialAvailable { get; }

    void Init(AdsFloorLogicConfig floorLogicConfig);

    void SetAdvertisingSelectionConfig(AdsElementsCompareConfig config);

    /// <summary>True when the reward was earned; otherwise the connection-lost popup opens.</summary>
    Task<bool> ShowReward(ConnectionErrorPlacement placement, AdsShowPayload payload, CancellationToken cancellationToken = default);

    /// <summary>True when the reward was earned.</summary>
    Task<bool> ShowRewardedVideoAsync(AdsShowPayload payload, CancellationToken cancellationToken = default);

    /// <summary>An interstitial without gates, fade or cooldown.</summary>
    Task<bool> ForceShowInterstitial(AdsShowPayload payload);

    /// <summary>An interstitial behind a fade, if the start level, the connection and the cooldown allow one.</summary>
    Task<bool> ShowInterstitialAsync(AdsShowPayload payload, CancellationToken cancellationToken = default);

    void ShowBanner();

    void HideBanner();

    bool IsInterstitialTimerBurnedOut();
}

/// <summary>
/// The developer's switches. Each holds until the game is restarted; a format that is
/// off answers as if it had been shown.
/// </summary>
public interface IAdsServiceFacadeDebug
{
    void DebugDisableInterstitial();

    void DebugDisableRewarded();

    void DebugDisableBanner();
}
