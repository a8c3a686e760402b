namespace Velquor.Modules.Ads;

/// <summary>An advert network that wants to hear of every paid impression.</summary>
public interface IRevenueTracker
{
    void Initialize();

    /// <summary>Registers the tracker.</summary>
    void ProcessTracker();

    void Track(IReadOnlyDictionary<string, object> impression);
}

/// <summary>All registered trackers as one.</summary>
public interface IRevenueTrackerArbiter
{
    void Initialize();

    void Track(IReadOnlyDictionary<string, object> impression);
}

/// <summary>Where a tracker registers.</summary>
public interface IRevenueTrackerCollector
{
    void AddRevenueTracker(IRevenueTracker tracker);
}

/// <summary>Calls the trackers in the order in which they registered. One that fails to track does not cost the next its report.</summary>
public sealed class RevenueTrackerProvider(IAdsLogger logger) : IRevenueTrackerArbiter, IRevenueTrackerCollector
{
    private readonly List<IRevenueTracker> trackers = [];

    public void AddRevenueTracker(IRevenueTracker tracker) => trackers.Add(tracker);

    public void Initialize() => trackers.ForEach(tracker => tracker.Initialize());

    public void Track(IReadOnlyDictionary<string, object> impression)
    {
        foreach (var tracker in trackers)
            RevenueReport.Send(() => tracker.Track(impression), logger);
    }
}
