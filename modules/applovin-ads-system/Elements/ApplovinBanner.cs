namespace Velquor.Modules.Ads;

/// <summary>The banner. One that is asked for before it has loaded appears as soon as it has.</summary>
public sealed class ApplovinBanner(
    IMaxSdk max,
    ApplovinAdElementSettingsProvider settings,
    AdElementsAnalytics analytics,
    IDependedNetworkArbiter preBid,
    AdsStatesService states,
    AdElementRetryProvider retry,
    IAdsLogger logger) : BaseAdElement(preBid, states, retry, logger), IMaxAdListener
{
    private IDisposable? listening;
    private AdElementInfo? loadedAd;
    private bool isBannerReady;
    private bool isWanted;

    public override bool IsReady => isBannerReady;

    public override AdElementType AdElementType => AdElementType.Banner;

    public override AdElementInfo? AdElementInfo => loadedAd;

    protected override string BaseUnitId => settings.BannerSettings.ElementId.GetId();

    protected override string LogTag => "[ApplovinBannerAdSettings]";

    public override void Init() => listening = max.Listen(AdElementType, this);

    public override Dictionary<string, object> GetAdNeededAnalyticsParams(string placement) =>
        analytics.TakeAdNeededParams(placement, loadedAd);

    public override IReadOnlyList<string> GetUnitIds() => [BaseUnitId];

    public override void Hide()
    {
        isWanted = false;
        max.HideBanner(BaseUnitId);
    }

    public override void Dispose() => listening?.Dispose();

    // The mediation refreshes a banner by itself, so its load never counts as finished and is never started again.
    public void OnAdLoadedEvent(string unitId, AdInfo adInfo)
    {
        SetState(AdsStates.LoadedSuccess);
        loadedAd = analytics.ReportLoaded(AdElementType, unitId, adInfo);
        Logger.LogDebug("{Tag} Banner ad loaded loaded with network {Network}", LogTag, adInfo.NetworkName);
        isBannerReady = true;
        if (isWanted)
            max.ShowBanner(BaseUnitId);
    }

    public void OnAdLoadFailedEvent(string unitId, MaxErrorInfo error)
    {
        Logger.LogDebug(">>>>Banner ad failed to load with error code: {Code}", error.Code);
        isBannerReady = false;
        OnLoadFailed().Forget();
    }

    public void OnAdClickedEvent(string unitId, AdInfo adInfo) => Logger.LogDebug(">>>>Banner ad clicked");

    protected override void InternalLoad()
    {
        SetState(AdsStates.Loading);
        max.CreateBanner(BaseUnitId, settings.BannerSettings.BannerPosition);
        max.SetExtraParameter(AdElementType, BaseUnitId, "adaptive_banner", "true");
    }

    protected override void InternalShow()
    {
        isWanted = true;
        max.ShowBanner(BaseUnitId);
    }

    // A banner has no outcome to wait for, so it offers no awaited show; the service asks it up with Show instead.
    protected override Task<bool> InternalShowAsync(CancellationToken cancellationToken) =>
        Task.FromException<bool>(new NotSupportedException("A banner is shown with Show; it has no outcome to await."));
}
