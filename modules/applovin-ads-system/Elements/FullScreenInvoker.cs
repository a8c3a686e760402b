/*
 * Runs one full-screen advert from load to the end of its show, and leaves the choice of unit to
 * subclasses. Init registers this object with the mediation, Load asks for a unit, and the outcome
 * arrives through the event callbacks, which report to analytics and tell the listener. Three
 * flags carry the state: a load sets hasUnshownAd, the start of a show clears all three, and later
 * callbacks set the completion and success that ShowAsync returns. When a show ends, the listener
 * is asked to load again.
 */
namespace Velquor.Modules.Ads;

/// <summary>Shows an interstitial or a rewarded advert through the mediation, and hears how it went.</summary>
public abstract class FullScreenInvoker(
    FloorType floorType,
    IAdElementListener listener,
    IMaxSdk max,
    AdElementsAnalytics analytics,
    IClock clock,
    IAdsLogger logger) : IAdElementInvoker, IMaxAdListener
{
    private IDisposable? listening;
    /// <summary>
    /// Set by a load and cleared when a show starts, so one loaded advert cannot start two shows
    /// even if the mediation still answers ready.
    /// </summary>
    private bool hasUnshownAd;
    private bool isShowComplete;
    /// <summary>
    /// An interstitial succeeds once displayed, a rewarded advert only once the reward arrives.
    /// ShowAsync reads this after isShowComplete turns true.
    /// </summary>
    private bool isShowSuccess;

    public bool IsReady
    {
        get
        {
            // A waterfall has no unit id while it is still loading, so there is nothing to ask the
            // mediation about.
            if (UnitId.Length == 0)
                return false;

            var isAdReady = max.IsAdReady(Format, UnitId);
            logger.LogDebug(
                IsRewarded
                    ? "{Tag} IsRewardedAdReady with UnitId {UnitId} == {IsReady} and _loadingFlowFinish == {IsFinished}"
                    : "{Tag} IsInterstitialReady with UnitId {UnitId} == {IsReady} and _loadingFlowFinish == {IsFinished}",
                LogTag, UnitId, isAdReady, hasUnshownAd);
            return isAdReady && hasUnshownAd;
        }
    }

    public abstract string UnitId { get; }

    /// <summary>
    /// Null until the first load. It outlives the show, and the next load replaces it.
    /// </summary>
    public AdElementInfo? AdElementInfo { get; private set; }

    protected AdElementType Format => listener.AdElementType;

    protected IClock Clock => clock;

    protected IAdsLogger Logger => logger;

    /// <summary>The kind of floor and the format, such as <c>[LevelsFloorRewarded]</c>.</summary>
    protected string LogTag => floorType switch
    {
        FloorType.Levels => $"[LevelsFloor{Format}]",
        FloorType.Control => $"[ControlFloor{Format}]",
        _ => $"[NoFloor{Format}]",
    };

    private bool IsRewarded => Format == AdElementType.Rewarded;

    /// <summary>
    /// Must run before Load, or the callbacks of that load would not reach this object.
    /// </summary>
    public void Init() => listening = max.Listen(Format, this);

    public void Dispose() => listening?.Dispose();

    public Dictionary<string, object> GetAdNeededAnalyticsParams(string placement) =>
        analytics.TakeAdNeededParams(placement, AdElementInfo);

    public abstract IReadOnlyList<string> GetUnitIds();

    public abstract void Load();

    public void Show() => TryStartShow();

    public async Task<bool> ShowAsync(CancellationToken cancellationToken)
    {
        // With no show started, no callback would come to end the wait below.
        if (!TryStartShow())
            return false;

        await clock.WaitUntil(() => isShowComplete, cancellationToken);
        return isShowSuccess;
    }

    public virtual void OnAdLoadedEvent(string unitId, AdInfo adInfo)
    {
        AdElementInfo = analytics.ReportLoaded(Format, unitId, adInfo);
        logger.LogDebug("{Tag} {Format} loaded with revenue {Revenue}, network {Network}", LogTag, Format, adInfo.Revenue, adInfo.NetworkName);
        listener.AdElementLoadCompleted();
        hasUnshownAd = true;
    }

    /// <summary>
    /// Here one failure ends the attempt. The waterfall overrides this to try further units first.
    /// </summary>
    public virtual void OnAdLoadFailedEvent(string unitId, MaxErrorInfo error)
    {
        ReportFailedLoad(unitId, error);
        LogFailedLoad(error);
        GiveUpLoad();
    }

    public void OnAdDisplayedEvent(string unitId, AdInfo adInfo)
    {
        // Seeing a rewarded advert earns nothing yet, so success waits for the reward callback.
        if (IsRewarded)
        {
            logger.LogDebug("{Tag} Rewarded ad displayed", LogTag);
            return;
        }

        logger.LogDebug("{Tag} Interstitial displayed with revenue {Revenue}, network {Network}", LogTag, adInfo.Revenue, adInfo.NetworkName);
        isShowSuccess = true;
    }

    /// <summary>
    /// Ends the wait of ShowAsync with true while the advert may still be open. The later hide
    /// leaves the success as it is and asks for the next load.
    /// </summary>
    public void OnAdReceivedRewardEvent(string unitId, AdInfo adInfo)
    {
        logger.LogDebug("{Tag} Rewarded ad received reward", LogTag);
        (isShowComplete, isShowSuccess) = (true, true);
    }

    /// <summary>
    /// Leaves isShowSuccess alone: a displayed interstitial ends true, a rewarded advert closed
    /// without its reward ends false.
    /// </summary>
    public void OnAdHiddenEvent(string unitId, AdInfo adInfo)
    {
        logger.LogDebug(IsRewarded ? "{Tag} Rewarded ad hidden" : "{Tag} Interstitial dismissed", LogTag);
        FinishShow();
    }

    public void OnAdDisplayFailedEvent(string unitId, MaxErrorInfo error, AdInfo adInfo)
    {
        if (!IsExpected(error))
            analytics.ReportFailedDisplay(Format, unitId, error, adInfo);
        logger.LogDebug(
            IsRewarded ? "{Tag} Rewarded ad failed to display with error code: {Code}" : "{Tag} Interstitial failed to display with error code: {Code}",
            LogTag, error.Code);
        // Settled before FinishShow marks the show complete, because the waiter reads it from then
        // on.
        isShowSuccess = false;
        FinishShow();
    }

    /// <summary>A failure that belongs to the normal course of things is not reported.</summary>
    protected virtual bool IsExpected(MaxErrorInfo error) => false;

    protected void LoadUnit(string unitId) => max.LoadAd(Format, unitId);

    protected void ReportFailedLoad(string unitId, MaxErrorInfo error) => analytics.ReportFailedLoad(Format, unitId, error);

    protected void LogFailedLoad(MaxErrorInfo error) =>
        logger.LogDebug("{Tag} {Format} failed to load with error code: {Code}", LogTag, Format, error.Code);

    /// <summary>Hands over to the element's back-off.</summary>
    protected void GiveUpLoad() => listener.AdElementLoadFailed();

    /// <summary>
    /// Clears the flags before ShowAd, so that what the callbacks of this show set is not wiped,
    /// and no result of the previous show is taken for this one.
    /// </summary>
    private bool TryStartShow()
    {
        if (!IsReady || AdElementInfo is null)
            return false;

        (hasUnshownAd, isShowComplete, isShowSuccess) = (false, false, false);
        var payload = listener.GetPayload();
        var customData = analytics.CreateCustomData(payload, AdElementInfo);
        logger.LogDebug("{Tag} Custom data created : {CustomData}", LogTag, customData);
        max.ShowAd(Format, UnitId, payload.Placement, customData);
        return true;
    }

    private void FinishShow()
    {
        isShowComplete = true;
        listener.AdElementRetryLoad();
    }
}
