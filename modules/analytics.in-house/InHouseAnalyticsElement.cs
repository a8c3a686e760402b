namespace Velquor.Modules.Analytics;

/// <summary>The sink for our own backend. It only queues; a loop uploads each event at least once, or keeps it on disk.</summary>
public sealed partial class InHouseAnalyticsElement(
    IAuthorizedHttpRequestService requests,
    AuthorizedRequestBuilder signer,
    IUserService user,
    IApplicationEventsListenerCollector applicationEvents,
    InHouseAnalyticsRequestBuilder bodies,
    InHouseBatchesProvider batches,
    InHouseAnalyticsSettings settings,
    InHouseAnalyticsLogger logger,
    ILogger<InHouseAnalyticsElement> setAside,
    IClock clock) : AnalyticsElement, IInHouseAnalyticsInitializer, IApplicationEventsListener, IDisposable
{
    private const string LogTag = nameof(InHouseAnalyticsElement);
    private const string TimeEventFormat = "yyyy-MM-dd'T'HH:mm:ss.ffffff";

    private readonly CancellationTokenSource stop = new();

    /// <summary>Held while the buffer or the files are touched: the last spill may meet a worker that is still busy.</summary>
    private readonly Lock storage = new();

    private TaskCompletionSource wake = new();
    private bool isInBackground;
    private bool needCacheEvents;

    public override AnalyticsType AnalyticsType => AnalyticsType.InHouse;

    public void Initialize(BaseParams baseParams)
    {
        applicationEvents.AddListener(this, ListenerPriorityLevel.Low);
        user.Authorized += Wake;
        bodies.Initialize(baseParams);
        batches.Initialize(baseParams);
        UpdatingEvents(stop.Token).Forget();
    }

    public Task OnPause(bool isPause, CancellationToken cancellationToken)
    {
        SetBackground(isPause);
        logger.LogDebug("{Tag} Application pause changed to {Value}", LogTag, isPause);
        return Task.CompletedTask;
    }

    public Task OnFocus(bool isFocus, CancellationToken cancellationToken)
    {
        SetBackground(!isFocus);
        logger.LogDebug("{Tag} Application focus changed to {Value}", LogTag, isFocus);
        return Task.CompletedTask;
    }

    /// <summary>Stops the loop and saves every event still in memory.</summary>
    public void Dispose()
    {
        user.Authorized -= Wake;
        stop.Cancel();
        logger.LogDebug("{Tag} UpdatingEvents stopped work. Start saving batch events", LogTag);
        try
        {
            lock (storage)
                batches.CacheBufferAndPool();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Report(failure);
        }
    }

    protected override void InternalSendEvent(EventParams eventParams) => InternalSendEvent(eventParams.EventName, eventParams.Params);

    protected override void InternalSendEvent(string eventName, Dictionary<string, object>? customParams)
    {
        batches.AddEvent(eventName, customParams, clock.UtcNow.ToString(TimeEventFormat, CultureInfo.InvariantCulture));
        Wake();
    }

    private void SetBackground(bool isBackground)
    {
        needCacheEvents |= isBackground && !isInBackground;
        isInBackground = isBackground;
        Wake();
    }

    private void Wake() => wake.TrySetResult();

    private void Report(Exception failure) =>
        logger.LogError("{Tag} Updating events failed with exception {Reason}", LogTag, failure.Message);
}
