namespace Velquor.Modules.Analytics;

partial class InHouseAnalyticsElement
{
    /// <summary>Seconds. A broken disk would otherwise be tried, and logged, twenty times a second.</summary>
    private const double PauseAfterFailure = 5;

    /// <summary>Seconds before the first upload after a failed one; the pause doubles with each failure in a row.</summary>
    private const double FirstPauseAfterFailedUpload = 1;

    /// <summary>How often the server may refuse one event as malformed before it is set aside, so that newer events go on.</summary>
    private const int MostRejections = 3;

    private bool hasFailed;

    /// <summary>What the failures of the cycles in a row so far say: a broken or full disk fails every try, and is told of once.</summary>
    private string? ongoingFailure;
    private int failedUploads;
    private int rejections;

    private async Task UpdatingEvents(CancellationToken cancellation)
    {
        while (true)
        {
            wake = new TaskCompletionSource();
            hasFailed = false;
            var hasMoreToDo = isInBackground ? await RunBackgroundCycle() : await RunForegroundCycle();
            if (!hasFailed)
                ongoingFailure = null;

            // Asleep rather than polling, so that an idle game runs no frames for analytics.
            if (!hasMoreToDo && !hasFailed)
                await WaitForWake(cancellation);
            await clock.DelayRealtime(PauseBeforeNextCycle(), cancellation);
        }
    }

    private double PauseBeforeNextCycle() =>
        failedUploads > 0 ? Backoff.Seconds(failedUploads, FirstPauseAfterFailedUpload)
        : hasFailed ? PauseAfterFailure
        : settings.EventSystemUpdatePeriod / 1000.0;

    private async Task WaitForWake(CancellationToken cancellation)
    {
        using var registration = cancellation.Register(Wake);
        await wake.Task;
    }

    private async Task<bool> RunForegroundCycle()
    {
        var isAuthorized = user.IsAuthorized();
        await Store(() => batches.FetchEventsFromQueue(isAuthorized));
        var hadBatch = isAuthorized && await TrySendEvents();
        return hadBatch || batches.HasQueuedEvents || batches.IsBufferFull(isAuthorized) || (isAuthorized && batches.HasBufferedEvents);
    }

    private async Task<bool> RunBackgroundCycle()
    {
        if (!needCacheEvents)
            return false;

        needCacheEvents = !await Store(batches.CacheBufferAndPool);
        if (settings.ForceBackgroundSend && user.IsAuthorized())
        {
            await Store(() => batches.FetchEventsFromQueue(isAuthorized: true));
            logger.LogDebug("{Tag} OnBackground send attempt", LogTag);
            await TrySendEvents();
        }

        return false;
    }

    /// <returns>Whether there was a batch, sent or not.</returns>
    private async Task<bool> TrySendEvents()
    {
        SendingBatchesInfo batch = default;
        await Store(() => batch = batches.GetBatch());
        if (batch.Source == BatchesSource.Empty)
            return false;

        HttpResponse<string>? response = null;
        await Survive(async () => (response = await Upload(batch)).IsSuccess);
        if (response is { IsSuccess: true })
        {
            (failedUploads, rejections) = (0, 0);
            batches.MostEventsPerBatch *= 2;
            await Store(() => hasFailed |= !batches.RemoveBatches(batch));
        }
        else if (response is { IsRejectedByServer: true })
        {
            await Refused(batch);
        }
        else
        {
            failedUploads++;
            await Store(batches.CacheBatches);
        }

        return true;
    }

    // One malformed event has the whole batch refused, and the events queued meanwhile join it at each try: the batch is
    // halved until the refused event is alone, and only that one is set aside.
    private async Task Refused(SendingBatchesInfo batch)
    {
        if (batch.Batches.Count > 1 || ++rejections < MostRejections)
        {
            // A smaller batch is tried at once; the same event alone again only after the pause, which grows.
            failedUploads = batch.Batches.Count > 1 ? 0 : failedUploads + 1;
            batches.MostEventsPerBatch = batch.Batches.Count / 2;
            await Store(batches.CacheBatches);
            return;
        }

        // Past the module's switch: events that will never arrive are worth a line however quiet the module is.
        setAside.LogWarning(
            "{Tag} The server refused the event {Name} as malformed {Times} times; it is set aside",
            LogTag, batch.Batches is [var refused] ? refused.EventName : "", rejections);
        (failedUploads, rejections) = (0, 0);
        batches.MostEventsPerBatch = int.MaxValue;
        await Store(() => hasFailed |= !batches.RemoveBatches(batch));
    }

    private async Task<HttpResponse<string>> Upload(SendingBatchesInfo batch)
    {
        var response = await requests.Request(() => signer.Build(bodies.BuildEvent(batch.Batches)));
        if (response.IsSuccess)
            logger.LogDebug("{Tag} Events send successfully", LogTag);
        else
            logger.LogDebug("{Tag} Events send error {Error}.", LogTag, response.ErrorType);
        return response;
    }

    /// <summary>Runs one operation on the buffer and the files, off the frame loop if the settings allow. False if it failed.</summary>
    private Task<bool> Store(Action operation)
    {
        return Survive(() => settings.UseMultiThread ? clock.RunOnWorker(RunLocked) : Task.FromResult(RunLocked()));

        bool RunLocked()
        {
            lock (storage)
            {
                if (!stop.IsCancellationRequested)
                    operation();
                return true;
            }
        }
    }

    /// <summary>No single failure may end the loop, or the queue would grow for the rest of the run.</summary>
    private async Task<bool> Survive(Func<Task<bool>> step)
    {
        try
        {
            return await step();
        }
        catch (Exception failure)
        {
            if (failure.Message != ongoingFailure)
                Report(failure);
            ongoingFailure = failure.Message;
            hasFailed = true;
            return false;
        }
    }
}
