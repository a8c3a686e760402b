namespace Velquor.Modules.Ads;

/// <summary>Shows an interstitial or a rewarded advert through the mediation, and hears how it went.</summary>
public abstract class FullScreenInvoker(
    IAdElementListener listener,
    IMaxSdk max,
    AdElementsAnalytics analytics,
    IClock clock,
    IAdsLogger logger) : IAdElementInvoker, IMaxAdListener
{
    private IDisposable? listening;
    private bool hasUnshownAd;
    private bool isShowComplete;
    private bool isShowSuccess;

    public bool IsReady => hasUnshownAd && UnitId.Length > 0 && max.IsAdReady(Format, UnitId);

    public abstract string UnitId { get; }

    public AdElementInfo? AdElementInfo { get; private set; }

    protected AdElementType Format => listener.AdElementType;

    protected IClock Clock => clock;

    public void Init() => listening = max.Listen(Format, this);

    public void Dispose() => listening?.Dispose();

    public Dictionary<string, object> GetAdNeededAnalyticsParams(string placement) =>
        analytics.TakeAdNeededParams(placement, AdElementInfo);

    public abstract IReadOnlyList<string> GetUnitIds();

    public abstract void Load();

    public void Show() => TryStartShow();

    public async Task<bool> ShowAsync(CancellationToken cancellationToken)
    {
        if (!TryStartShow())
            return false;

        await clock.WaitUntil(() => isShowComplete, cancellationToken);
        return isShowSuccess;
    }

    public virtual void OnAdLoadedEvent(string unitId, AdInfo adInfo)
    {
        AdElementInfo = analytics.ReportLoaded(Format, unitId, adInfo);
        logger.LogDebug("{Format} loaded with revenue {Revenue}, network {Network}", Format, adInfo.Revenue, adInfo.NetworkName);
        listener.AdElementLoadCompleted();
        hasUnshownAd = true;
    }

    public virtual void OnAdLoadFailedEvent(string unitId, MaxErrorInfo error)
    {
        ReportFailedLoad(unitId, error);
        GiveUpLoad();
    }

    public void OnAdDisplayedEvent(string unitId, AdInfo adInfo) => isShowSuccess |= Format == AdElementType.Interstitial;

    public void OnAdReceivedRewardEvent(string unitId, AdInfo adInfo) => (isShowComplete, isShowSuccess) = (true, true);

    public void OnAdHiddenEvent(string unitId, AdInfo adInfo) => FinishShow();

    public void OnAdDisplayFailedEvent(string unitId, MaxErrorInfo error, AdInfo adInfo)
    {
        logger.LogDebug("{Format} failed to display with error code: {Code}", Format, error.Code);
        if (!IsExpected(error))
            analytics.ReportFailedDisplay(Format, unitId, error, adInfo);
        isShowSuccess = false;
        FinishShow();
    }

    /// <summary>A failure that belongs to the normal course of things is not reported.</summary>
    protected virtual bool IsExpected(MaxErrorInfo error) => false;

    protected void LoadUnit(string unitId)
    {
        logger.LogDebug("{Format} loads with key {Key}", Format, unitId);
        max.LoadAd(Format, unitId);
    }

    protected void ReportFailedLoad(string unitId, MaxErrorInfo error)
    {
        logger.LogDebug("{Format} failed to load with error code: {Code}", Format, error.Code);
        analytics.ReportFailedLoad(Format, unitId, error);
    }

    /// <summary>Hands over to the element's back-off.</summary>
    protected void GiveUpLoad() => listener.AdElementLoadFailed();

    private bool TryStartShow()
    {
        if (!IsReady || AdElementInfo is null)
            return false;

        (hasUnshownAd, isShowComplete, isShowSuccess) = (false, false, false);
        var payload = listener.GetPayload();
        max.ShowAd(Format, UnitId, payload.Placement, analytics.CreateCustomData(payload, AdElementInfo));
        return true;
    }

    private void FinishShow()
    {
        isShowComplete = true;
        listener.AdElementRetryLoad();
    }
}
