namespace Velquor.Modules.Ads;

/// <summary>Stands for a network's tracker on a platform without its SDK: it registers, and only logs.</summary>
public abstract class NullRevenueTracker(string network, IRevenueTrackerCollector collector, IAdsLogger logger) : IRevenueTracker
{
    public void Initialize() => logger.LogDebug(
        "[{Tag}] {Network} revenue tracker not support this platform. Will be initialized editor mode", GetType().Name, network);

    public void ProcessTracker()
    {
        collector.AddRevenueTracker(this);
        logger.LogDebug("[{Tag}] Processed {Network} tracker.", GetType().Name, network.ToLowerInvariant());
    }

    public void Track(IReadOnlyDictionary<string, object> impression) => logger.LogDebug(
        "[{Tag}] Test {Network} revenue tracker executed with data {Data}", GetType().Name, network.ToLowerInvariant(), RevenueTrackerText.Of(impression));
}

/// <summary>How a tracker map is written into a log line.</summary>
public static class RevenueTrackerText
{
    /// <summary>The entries as key-value pairs, joined by ", ".</summary>
    public static string Of(IReadOnlyDictionary<string, object> impression) => string.Join(", ", impression);
}
