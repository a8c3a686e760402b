/*
 * Picks the element for a show request, reports the request and keeps the session open while the
 * advert runs. Init stores the floors, registers the session listener and calls InternalInit; the
 * derived class then calls OnInitComplete to start the loads. Both async show methods end in
 * TryShow, which returns false when the element is not ready. The banner takes its own path, with
 * no report and no session flag.
 */
namespace Velquor.Modules.Ads;

/// <summary>The part of the ads service that needs no mediation: which element shows, and what is reported when it does.</summary>
public abstract class BaseAdsService(
    IReadOnlyList<IAdsElement> elements,
    AdsElementsComparer comparer,
    AdsAnalyticsTracker tracker,
    AdsSessionTracker session,
    IApplicationEventsListenerCollector applicationEvents,
    AdsStatesService states) : IAdsService, IDisposable
{
    public const string AdPlacementTypeInter = "inter";
    public const string AdPlacementTypeReward = "reward";

    private bool bannerIsActive;

    public bool BannerReady => Banner.IsReady;

    public bool RewardedReady => Rewarded.IsReady;

    public bool InterReady => Interstitial.IsReady;

    public AdsStates RewardState => states.RewardState;

    public AdsStates InterState => states.InterState;

    public AdsStates BannerState => states.BannerState;

    /// <summary>
    /// First throws when the list has no element of the format, so construction fails unless all
    /// three are there.
    /// </summary>
    protected IAdsElement Interstitial { get; } = elements.First(element => element.AdElementType == AdElementType.Interstitial);

    protected IAdsElement Rewarded { get; } = elements.First(element => element.AdElementType == AdElementType.Rewarded);

    protected IAdsElement Banner { get; } = elements.First(element => element.AdElementType == AdElementType.Banner);

    /// <summary>In the order in which they are set up and loaded.</summary>
    protected IReadOnlyList<IAdsElement> Elements => [Interstitial, Rewarded, Banner];

    protected AdsFloorLogicConfig AdsFloorLogicConfig { get; private set; } = AdsFloorLogicConfig.Off;

    public void Init() => Init(AdsFloorLogicConfig.Off);

    public void Init(AdsFloorLogicConfig floorLogicConfig)
    {
        // Stored before InternalInit, so that the derived class can read the floors while it sets
        // up.
        AdsFloorLogicConfig = floorLogicConfig;
        applicationEvents.AddListener(session, ListenerPriorityLevel.Normal);
        InternalInit();
    }

    public void SetAdvertisingSelectionConfig(AdsElementsCompareConfig config) => comparer.UpdateConfig(config);

    /// <summary>
    /// The comparer may hand back the interstitial; the payload keeps the placement type "reward"
    /// even then.
    /// </summary>
    public Task<bool> ShowRewardedVideoAsync(AdsShowPayload payload, CancellationToken cancellationToken) =>
        TryShow(comparer.GetActiveAds(Rewarded, Interstitial), payload.AddPlacementType(AdPlacementTypeReward), cancellationToken);

    public Task<bool> ShowInterstitialAsync(AdsShowPayload payload, CancellationToken cancellationToken) =>
        TryShow(Interstitial, payload.AddPlacementType(AdPlacementTypeInter), cancellationToken);

    public void ShowBanner()
    {
        if (bannerIsActive)
            return;

        bannerIsActive = true;
        Banner.Show(new AdsShowPayload("banner", "", "", 0));
    }

    public void HideBanner()
    {
        if (!bannerIsActive)
            return;

        bannerIsActive = false;
        Banner.Hide();
    }

    public void Dispose() => applicationEvents.RemoveListener(session);

    /// <summary>Starts the mediation, and calls <see cref="OnInitComplete"/> once it and the elements are set up.</summary>
    protected abstract void InternalInit();

    protected void OnInitComplete()
    {
        // The loads are not awaited, so one format does not hold up the next.
        foreach (var element in Elements)
            element.Load().Forget();
    }

    /// <summary>Sets the banner's state first, then the rewarded advert's and the interstitial's.</summary>
    protected void SetAllStates(AdsStates state)
    {
        foreach (var element in Elements.Reverse())
            states.SetState(element.AdElementType, state);
    }

    private async Task<bool> TryShow(IAdsElement element, AdsShowPayload payload, CancellationToken cancellationToken)
    {
        if (!element.IsReady)
            return false;

        var needed = element.GetAdNeededAnalyticsParams(payload.Placement);
        // Goes by the element picked: an interstitial standing in for a rewarded advert is
        // reported as inter_needed.
        if (element == Rewarded)
            tracker.TrackRewardedNeeded(needed);
        else
            tracker.TrackInterNeeded(needed);

        // While this is set the session tracker ignores focus changes, so an advert covering the
        // game does not end the session.
        session.SetAdsState(true);
        try
        {
            return await element.ShowAsync(payload, cancellationToken);
        }
        finally
        {
            // Also runs when showing throws or is cancelled; a flag left on would keep sessions
            // from ending when the player leaves.
            session.SetAdsState(false);
        }
    }
}
