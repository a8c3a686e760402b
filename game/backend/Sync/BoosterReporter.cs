namespace Velquor.Game.Backend;

/// <inheritdoc cref="IBoosterReporter"/>
public sealed class BoosterReporter(IUserBackendService backend, IDeviceProgress device) : IBoosterReporter
{
    private bool isReporting;
    private int acceptedReports;

    /// <summary>Changes whenever the backend's balances do; null while a report is on its way and nobody can tell.</summary>
    public int? Revision => isReporting ? null : acceptedReports;

    public Task<bool> ReportAsync(CancellationToken token = default) => ReportAsync(device.Unsent, token);

    /// <summary>
    /// Sends a change that includes everything unsent. Refused while an earlier report, which has part of that, is on its way.
    /// </summary>
    public async Task<bool> ReportAsync(BoosterCounts change, CancellationToken token)
    {
        if (isReporting)
            return false;

        isReporting = true;
        var included = device.Unsent;
        return await backend.TrySendBoosterInfo(change.Checks, change.Hints, token, isAccepted => Settle(isAccepted, included));
    }

    private void Settle(bool isAccepted, BoosterCounts included)
    {
        isReporting = false;
        if (!isAccepted)
            return;

        acceptedReports++;
        device.SubtractReported(included);
    }
}
