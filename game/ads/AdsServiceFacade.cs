/*
 * Stands between the game and the ads service, adding the game's own conditions to each format.
 * Init must run first to load the rules; until then the starting config keeps banners and gated
 * interstitials away. Rewarded adverts go from ShowReward through ShowRewardedVideoAsync to
 * PlayRewarded, and banners through ShowBanner and the firewall. Rewarded and interstitial shows
 * share lastAdShowTime and each other's showing flags, so one format affects when the other is
 * available.
 */
namespace Velquor.Game.Ads;

/// <summary>The ads service under the game's rules: gates, cooldown, fade, banner rules and the developer's switches.</summary>
public sealed partial class AdsServiceFacade(
    IAdsService adsService,
    AdsInitializingService adsInitializing,
    AdsConfigProvider configProvider,
    AnalyticsData levels,
    AdsAnalytics adsAnalytics,
    InLevelAnalytics inLevelAnalytics,
    IAdsScreens screens,
    BannerFirewall bannerFirewall,
    IReachability reachability,
    IClock clock) : IAdsServiceFacade, IAdsServiceFacadeDebug
{
    // Until Init there are no rules, so no banner and no interstitial either.
    private AdsConfig config = new() { InterStart = int.MaxValue };
    /// <summary>
    /// The earliest date, so that an ordinary cooldown does not hold back the session's first
    /// interstitial.
    /// </summary>
    private DateTime lastAdShowTime = DateTime.MinValue;
    private bool selectActiveAds;
    private bool isRewardedShowing;
    private bool isRewardedDisabled;
    private bool isBannerDisabled;

    public event Action? OnHideBanner;

    public event Action? OnAdStarted;

    public event Action? OnAdFinished;

    public bool RewardedReady => CheckIfAnyRewardedAvailable();

    public bool InterReady => adsService.InterReady;

    public bool BannerReady => adsService.BannerReady;

    public AdsStates RewardState => adsService.RewardState;

    public AdsStates InterState => adsService.InterState;

    public AdsStates BannerState => adsService.BannerState;

    /// <summary>
    /// No banner while LevelOrder is 1 or less; from 2 on the config decides.
    /// </summary>
    public bool BannerAvailability => config.BannerAvailability && levels.LevelOrder > 1;

    /// <summary>A rewarded advert is ready, or an interstitial that may stand in for it.</summary>
    public bool CheckIfAnyRewardedAvailable() => adsService.RewardedReady || (selectActiveAds && InterReady);

    public void Init(AdsFloorLogicConfig floorLogicConfig)
    {
        config = configProvider.GetConfigInstance();
        adsInitializing.Init(floorLogicConfig);
    }

    /// <summary>
    /// The parameter hides the field of the same name, whose rules stay as Init left them.
    /// </summary>
    public void SetAdvertisingSelectionConfig(AdsElementsCompareConfig config)
    {
        selectActiveAds = config.SelectActiveAds;
        adsService.SetAdvertisingSelectionConfig(config);
    }

    public async Task<bool> ShowReward(
        ConnectionErrorPlacement placement,
        AdsShowPayload payload,
        CancellationToken cancellationToken = default)
    {
        // False covers both an advert that was not ready and one that did not earn the reward, and
        // both open the popup. An exception, as from a cancellation, passes by it.
        var isEarned = await ShowRewardedVideoAsync(payload, cancellationToken);
        if (!isEarned)
            screens.ShowConnectionLost(placement);
        return isEarned;
    }

    public async Task<bool> ShowRewardedVideoAsync(AdsShowPayload payload, CancellationToken cancellationToken = default)
    {
        // Answers true without playing: no start or finish event is raised and the interstitial
        // cooldown is not touched.
        if (isRewardedDisabled)
            return true;

        // Not being ready sends no failed event; that is kept for a show that was tried and
        // returned false.
        if (!RewardedReady)
            return false;

        var isEarned = await PlayRewarded(payload, cancellationToken);
        if (!isEarned)
            adsAnalytics.SendADRewardedFailedEvent(Failure(payload, RewardState));
        return isEarned;
    }

    public void ShowBanner()
    {
        if (isBannerDisabled || !BannerAvailability)
            return;

        // A blocked banner is actively hidden, as one may still stand from before; the early
        // return above leaves it as it is.
        if (bannerFirewall.IsBannerCanShow)
            adsService.ShowBanner();
        else
            HideBanner();
    }

    public void HideBanner()
    {
        adsService.HideBanner();
        OnHideBanner?.Invoke();
    }

    public void DebugDisableRewarded() => isRewardedDisabled = true;

    public void DebugDisableBanner()
    {
        // The flag only stops ShowBanner, so a banner already standing has to be taken down here.
        HideBanner();
        isBannerDisabled = true;
    }

    private static AdsParams Failure(AdsShowPayload payload, AdsStates state) =>
        new(payload.Placement, payload.LevelOrder, payload.LevelId, payload.LevelType, state.ToString());

    private async Task<bool> PlayRewarded(AdsShowPayload payload, CancellationToken cancellationToken)
    {
        // Makes IsInterstitialAvailable false for the whole show, from before OnAdStarted until
        // just before OnAdFinished.
        isRewardedShowing = true;
        try
        {
            OnAdStarted?.Invoke();
            return await adsService.ShowRewardedVideoAsync(payload, cancellationToken);
        }
        finally
        {
            // A rewarded show restarts the interstitial cooldown, even if it failed: with a
            // cooldown of 60 seconds, an interstitial 30 seconds later is refused.
            lastAdShowTime = clock.UtcNow;
            isRewardedShowing = false;
            OnAdFinished?.Invoke();
        }
    }
}
