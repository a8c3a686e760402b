using System.Collections.Concurrent;

namespace Velquor.Modules.Analytics;

/// <summary>Holds the unsent events in a queue, then a buffer, then the batch files, and picks the next batch from them.</summary>
/// <remarks><see cref="AddEvent"/> is safe on any thread; the other operations must take turns.</remarks>
public sealed class InHouseBatchesProvider(InHouseAnalyticsSettings settings, InHouseFileProvider files, InHouseAnalyticsLogger logger)
{
    private const string LogTag = nameof(InHouseBatchesProvider);
    private const string SessionIdKey = "session_id";

    private readonly ConcurrentQueue<PoolEventInfo> eventsPool = new();
    private readonly List<EventInfo> buffer = [];
    private readonly List<EventInfo> sendingEvents = new(settings.EventCacheSendSize);
    private readonly List<string> corruptedEvents = [];
    private int sessionId;

    /// <summary>The most events that the next batch takes; lowered to find the one event of a batch that the server refuses.</summary>
    public int MostEventsPerBatch { get; set => field = Math.Clamp(value, 1, settings.EventCacheSendSize); } = settings.EventCacheSendSize;

    public bool HasQueuedEvents => !eventsPool.IsEmpty;

    public bool HasBufferedEvents => buffer.Count > 0;

    public void Initialize(BaseParams baseParams)
    {
        files.Initialize();
        sessionId = baseParams.SessionId;
    }

    public bool IsBufferFull(bool isAuthorized) =>
        buffer.Count >= (isAuthorized ? settings.MaxEventsBufferSize : settings.NonAuthorizedMaxEventsBufferSize);

    /// <summary>Puts the session number into the caller's own map, where later sinks see it, and queues a copy.</summary>
    public void AddEvent(string eventName, Dictionary<string, object>? customParams, string eventTime)
    {
        customParams ??= [];
        customParams.TryAdd(SessionIdKey, sessionId);
        var copy = new EventParams(eventName);
        foreach (var (key, value) in customParams)
            copy.Add(key, value);

        eventsPool.Enqueue(new PoolEventInfo(copy, eventTime));
        logger.LogDebug("{Tag} Added event to the pool : name {Name} with time {Time}", LogTag, eventName, eventTime);
    }

    /// <summary>Spills a full buffer, then fills the buffer from the queue.</summary>
    public void FetchEventsFromQueue(bool isAuthorized)
    {
        if (IsBufferFull(isAuthorized))
            CacheBatches();

        while (!IsBufferFull(isAuthorized) && eventsPool.TryDequeue(out var queued))
        {
            logger.LogDebug("{Tag} Fetch events from queue with name {Name}", LogTag, queued.Event.EventName);
            buffer.Add(ConstructEventInfo(queued));
        }
    }

    /// <summary>The files go before the buffer, so that the oldest events arrive first. The batch is valid until the next call.</summary>
    public SendingBatchesInfo GetBatch()
    {
        LoadFromFiles();
        if (sendingEvents.Count > 0)
        {
            logger.LogDebug("{Tag} Loaded {Count} events from file", LogTag, sendingEvents.Count);
            return BatchFrom(BatchesSource.File);
        }

        if (corruptedEvents.Count > 0)
        {
            logger.LogDebug("{Tag} Remove corrupted events {Count}", LogTag, corruptedEvents.Count);
            RemoveBatches(BatchFrom(BatchesSource.File));
            corruptedEvents.Clear();
            return BatchFrom(BatchesSource.Empty);
        }

        if (buffer.Count == 0)
            return BatchFrom(BatchesSource.Empty);

        sendingEvents.AddRange(buffer.Take(MostEventsPerBatch));
        logger.LogDebug("{Tag} Loaded {Count} events from the buffer", LogTag, sendingEvents.Count);
        return BatchFrom(BatchesSource.Buffer);
    }

    /// <summary>Forgets a batch that the backend accepted. False if its lines could not yet leave the files; it is not sent again.</summary>
    public bool RemoveBatches(SendingBatchesInfo info)
    {
        logger.LogDebug("{Tag} Start batch removing from {Source} with count {Count}", LogTag, info.Source, info.Batches.Count);
        if (info.Source == BatchesSource.File)
            return files.RemoveBatchFromFile(info);

        buffer.RemoveRange(0, info.LineCount);
        return true;
    }

    /// <summary>Moves the buffer to the files. What could not be written stays in the buffer.</summary>
    public void CacheBatches() => files.CacheBatches(buffer);

    /// <summary>Moves every event in memory to the files.</summary>
    public void CacheBufferAndPool()
    {
        logger.LogDebug("{Tag} Cache all events. Pool events count {Queued}, Buffer events count {Count}",
            LogTag, eventsPool.Count, buffer.Count);
        while (eventsPool.TryDequeue(out var queued))
            buffer.Add(ConstructEventInfo(queued));
        CacheBatches();
    }

    private static EventInfo ConstructEventInfo(PoolEventInfo queued)
    {
        var texts = queued.Event.Params.ToDictionary(pair => pair.Key, pair => ParameterText.WithDecimalPoint(pair.Value));
        queued.Event.Release();
        return new EventInfo(queued.Event.EventName, WireJson.Write(texts), queued.Time);
    }

    private SendingBatchesInfo BatchFrom(BatchesSource source) => new(source, sendingEvents, corruptedEvents);

    private void LoadFromFiles()
    {
        corruptedEvents.Clear();
        try
        {
            files.LoadEventsFromFileToList(MostEventsPerBatch, sendingEvents, corruptedEvents);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What was read up to here is still a run from the front, and the buffer need not wait for the rest.
            logger.LogWarning("{Tag} A batch file cannot be read: {Reason}", LogTag, failure.Message);
        }
    }

    private readonly record struct PoolEventInfo(EventParams Event, string Time);
}
