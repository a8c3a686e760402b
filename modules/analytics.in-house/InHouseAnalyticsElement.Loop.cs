namespace Velquor.Modules.Analytics;

partial class InHouseAnalyticsElement
{
    /// <summary>Seconds. A broken disk would otherwise be tried, and logged, twenty times a second.</summary>
    private const double PauseAfterFailure = 5;

    private bool hasFailed;

    private async Task UpdatingEvents(CancellationToken cancellation)
    {
        while (true)
        {
            wake = new TaskCompletionSource();
            hasFailed = false;
            var hasMoreToDo = isInBackground ? await RunBackgroundCycle() : await RunForegroundCycle();

            // Asleep rather than polling, so that an idle game runs no frames for analytics.
            if (!hasMoreToDo && !hasFailed)
                await WaitForWake(cancellation);
            await clock.DelayRealtime(hasFailed ? PauseAfterFailure : settings.EventSystemUpdatePeriod / 1000.0, cancellation);
        }
    }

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
        return hadBatch || batches.HasQueuedEvents || batches.IsBufferFull(isAuthorized);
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

        if (await Survive(async () => await Upload(batch)))
            await Store(() => hasFailed |= !batches.RemoveBatches(batch));
        else
            await Store(batches.CacheBatches);
        return true;
    }

    private async Task<bool> Upload(SendingBatchesInfo batch)
    {
        var response = await requests.Request(() => signer.Build(bodies.BuildEvent(batch.Batches)));
        if (response.IsSuccess)
            logger.LogDebug("{Tag} Events send successfully", LogTag);
        else
            logger.LogDebug("{Tag} Events send error {Error}.", LogTag, response.ErrorType);
        return response.IsSuccess;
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
            Report(failure);
            hasFailed = true;
            return false;
        }
    }
}
