/*
 * Runs the load cycle that the formats share and leaves the network calls to the derived class.
 * Load waits for the pre-bid, then calls InternalLoad; the derived class answers through
 * OnLoadComplete or OnLoadFailed, and the latter may call InternalLoad again after a wait.
 * isLoadingStarted stays set from Load until OnLoadComplete, back-off included, so a Load in
 * between returns at once.
 */
namespace Velquor.Modules.Ads;

/// <summary>The load cycle of every format: one load at a time, a pre-bid before it, a back-off after it has failed.</summary>
public abstract class BaseAdElement(
    IDependedNetworkArbiter preBid,
    AdsStatesService states,
    AdElementRetryProvider retry,
    IAdsLogger logger) : IAdsElement, IDisposable
{
    private readonly CancellationTokenSource lifetime = new();
    private bool isLoadingStarted;

    public abstract bool IsReady { get; }

    public abstract AdElementType AdElementType { get; }

    public abstract AdElementInfo? AdElementInfo { get; }

    /// <summary>The element's configured unit, for which the pre-bid is made.</summary>
    protected abstract string BaseUnitId { get; }

    /// <summary>The payload of the current or last show.</summary>
    protected AdsShowPayload Payload { get; private set; }

    protected IAdsLogger Logger => logger;

    protected virtual string LogTag => $"[{GetType().Name}]";

    public virtual void PreInit(bool floorEnable)
    {
    }

    public abstract void Init();

    public abstract Dictionary<string, object> GetAdNeededAnalyticsParams(string placement);

    public abstract IReadOnlyList<string> GetUnitIds();

    public async Task Load()
    {
        logger.LogWarning("{Tag} Is loading started {IsStarted}", LogTag, isLoadingStarted);
        if (isLoadingStarted)
            return;

        // Set before the await, so that a second call made while the pre-bid is still pending
        // stops at the check above.
        isLoadingStarted = true;
        try
        {
            // Dispose cancels this token; a pre-bid that honours it throws here, and InternalLoad
            // is not reached.
            await preBid.LoadAdsElements(AdElementType, BaseUnitId, lifetime.Token);
            InternalLoad();
        }
        catch (OperationCanceledException)
        {
            logger.LogWarning("{Tag} Ads element initializing with type {Type} was canceled by canceled operation", LogTag, AdElementType);
        }
    }

    public Task<bool> ShowAsync(AdsShowPayload payload, CancellationToken cancellationToken)
    {
        // Stored before the hand-over, because InternalShowAsync receives only the token and has
        // to find the payload in the property.
        Payload = payload;
        return InternalShowAsync(cancellationToken);
    }

    public void Show(AdsShowPayload payload)
    {
        Payload = payload;
        InternalShow();
    }

    public virtual void Hide()
    {
    }

    public virtual void Dispose() => lifetime.Cancel();

    protected abstract void InternalLoad();

    protected abstract void InternalShow();

    protected abstract Task<bool> InternalShowAsync(CancellationToken cancellationToken);

    protected void SetState(AdsStates state) => states.SetState(AdElementType, state);

    protected void OnLoadComplete()
    {
        SetState(AdsStates.LoadedSuccess);
        isLoadingStarted = false;
        retry.ResetRetry();
    }

    protected async Task OnLoadFailed()
    {
        SetState(AdsStates.LoadedFailed);
        // A retry goes straight to InternalLoad: it makes no new pre-bid, and Load would turn it
        // away, since isLoadingStarted is still set.
        if (await retry.TryWaitRetryLoading(LogTag))
            InternalLoad();
    }
}
