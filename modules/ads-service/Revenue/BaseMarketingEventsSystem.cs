/*
 * Buffers paid impressions between the threads that deliver them and the loop that reports them. A
 * derived class passes each RevenueInfo to AddNewPaidInfo; the loop started by Init calls
 * ProcessNewAdInfo after every delay, which empties the queue and sends each impression to the
 * tracker and to AppsFlyer. The queue is the state both sides share, and it is touched only under
 * its own lock.
 */
namespace Velquor.Modules.Ads;

/// <summary>The revenue queue, as start-up sees it.</summary>
public interface IBaseMarketingEventsSystem
{
    void Init();
}

/// <summary>Collects paid impressions, from any thread, and reports them once a second in the order of their arrival.</summary>
/// <remarks>Its course, and a destination that fails, go to the ads log.</remarks>
public abstract class BaseMarketingEventsSystem(
    AdsAnalyticsTracker tracker,
    IAppsFlyerSdk appsFlyer,
    IClock clock,
    IAdsLogger adsLogger) : IBaseMarketingEventsSystem, IDisposable
{
    private const double SecondsBetweenReports = 1;

    private readonly List<RevenueInfo> queue = [];
    private readonly CancellationTokenSource lifetime = new();

    protected IAdsLogger AdsLogger => adsLogger;

    public virtual void Init() => ReportEverySecond(lifetime.Token).Forget();

    public virtual void Dispose() => lifetime.Cancel();

    public void ProcessNewAdInfo()
    {
        RevenueInfo[] batch;
        lock (queue)
        {
            // Copy and clear share one lock, so an impression added meanwhile lands in the next
            // batch; reporting happens outside it, so a slow destination does not hold up
            // AddNewPaidInfo.
            batch = [.. queue];
            queue.Clear();
        }

        foreach (var impression in batch)
            Report(impression);
    }

    protected void AddNewPaidInfo(RevenueInfo info)
    {
        lock (queue)
        {
            // Compares only with what is still waiting: an impression repeated after its batch was
            // taken is queued again.
            if (!queue.Exists(queued => queued.IsEqual(info)))
                queue.Add(info);
        }
    }

    private async Task ReportEverySecond(CancellationToken cancellationToken)
    {
        try
        {
            while (!cancellationToken.IsCancellationRequested)
            {
                // Cancellation during the wait throws and ends the loop, so impressions still
                // queued then are not reported by it.
                await clock.Delay(SecondsBetweenReports, cancellationToken);
                ProcessNewAdInfo();
            }
        }
        catch (OperationCanceledException)
        {
            adsLogger.LogInformation("Operation ProcessNewAdInfo was canceled");
        }
    }

    private void Report(RevenueInfo info)
    {
        // Each call has its own Send, so an exception in one leaves the rest to run.
        Send(() => tracker.TrackAdRevenue(info.ADRevenuePaidParams));
        Send(() => tracker.TrackAdImpression(info.ADImpressionParams));
        Send(() => tracker.TrackAdImpressionFacebook(info.FacebookIapEventName, info.ADImpressionIapFacebook));
        Send(() => tracker.TrackAdImpressionFacebook(info.FacebookImpressionEventName, info.ADImpressionFacebook));
        Send(() => tracker.TrackRevenueToTracker(info.ADImpressionTrackers));
        Send(() => appsFlyer.LogAdRevenue(info.LogRevenueAppsflyer, info.AdParamRevenueAppsflyer));
    }

    private void Send(Action report) => RevenueReport.Send(report, adsLogger);
}
