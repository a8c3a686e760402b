namespace Velquor.Game.Backend;

/// <summary>Tells the backend how the hints and checks have changed, so that each change is counted once.</summary>
public interface IBoosterReporter
{
    /// <summary>Sends the unsent changes, and takes them off the counters when the backend accepts them, however late.</summary>
    Task<bool> ReportAsync(CancellationToken token = default);
}
