/*
 * Runs the start in two halves around the mediation's SdkInitialized event. InternalInit prepares
 * everything the mediation needs and asks it to start; OnSdkInitialized then initialises the
 * elements and completes the service. The floor switch decides in which half the full-screen
 * elements choose their invokers.
 */
namespace Velquor.Modules.Ads;

/// <summary>Starts the mediation: consent, partner networks, user id and price floors first, the elements once it has answered.</summary>
public sealed class ApplovinAdsService(
    IReadOnlyList<IAdsElement> elements,
    AdsElementsComparer comparer,
    AdsAnalyticsTracker tracker,
    AdsSessionTracker session,
    IApplicationEventsListenerCollector applicationEvents,
    AdsStatesService states,
    IMaxSdk max,
    IAppsFlyerSdk appsFlyer,
    IConsentService consent,
    IDependedNetworkArbiter preBid,
    IRevenueTrackerArbiter revenueTrackers,
    IApplovinFloorService floors) : BaseAdsService(elements, comparer, tracker, session, applicationEvents, states)
{
    protected override void InternalInit()
    {
        SetAllStates(AdsStates.InitializingSDK);
        UpdateConsentStatus();
        preBid.InitializeNetworks();
        revenueTrackers.Initialize();
        var userId = appsFlyer.GetAppsFlyerId();
        // Subscribed before InitializeSdk, so an answer raised during that call is not missed.
        max.SdkInitialized += OnSdkInitialized;
        max.SetUserId(userId);
        max.InitializeSdk(AdsFloorLogicConfig.ActivateFloorLogic ? SetUpFloors() : []);
    }

    private void UpdateConsentStatus()
    {
        // With any other status the mediation's consent flag is left untouched.
        if (consent.ConsentFormStatus is ConsentFormStatus.NotRequired or ConsentFormStatus.Obtained)
            max.SetHasUserConsent(consent.IsAdsAllowed);
    }

    /// <returns>Every unit that will be loaded, which the mediation must know before it starts.</returns>
    private List<string> SetUpFloors()
    {
        floors.Initialize(AdsFloorLogicConfig);
        // Must precede GetUnitIds: until PreInit has run, a full-screen element still holds its
        // null invoker.
        PreInitElements(floorEnable: true);
        return [.. Elements.SelectMany(element => element.GetUnitIds())];
    }

    private void OnSdkInitialized()
    {
        // Only the first answer counts; a second would initialise the elements again.
        max.SdkInitialized -= OnSdkInitialized;
        SetAllStates(AdsStates.Initializing);
        if (AdsFloorLogicConfig.ActivateFloorLogic)
            floors.SetExtraParams();
        else
            PreInitElements(floorEnable: false);

        // Comes after PreInit on both paths, since a full-screen element passes Init to the
        // invoker chosen there.
        foreach (var element in Elements)
            element.Init();
        OnInitComplete();
    }

    private void PreInitElements(bool floorEnable)
    {
        Interstitial.PreInit(floorEnable);
        Rewarded.PreInit(floorEnable);
    }
}
