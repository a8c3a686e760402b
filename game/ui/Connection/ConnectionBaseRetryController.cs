namespace Velquor.Game.Ui;

/// <summary>The one retry of its kind that may wait at a time, shared by all controllers with the same type of id.</summary>
public sealed class CurrentRetry<TId>
{
    public CancellationTokenSource? Source { get; set; }
}

/// <summary>Runs an action that needs the network as soon as it can, or gives up after a few seconds and says so.</summary>
public abstract class ConnectionBaseRetryController<TId>(
    IUiService uiService, ConnectionErrorPlacement placement, CurrentRetry<TId> current, IClock clock)
{
    private const int MaxTryCount = 3;
    private const double SecondsBetweenTries = 1;

    /// <summary>True if the action ran. Cancelled if the caller, or a newer invocation, cancels the source while it waits.</summary>
    public async Task<bool> Invoke(TId id, CancellationTokenSource cancellationTokenSource)
    {
        current.Source?.Cancel();
        using var mine = CancellationTokenSource.CreateLinkedTokenSource(cancellationTokenSource.Token);
        current.Source = mine;
        try
        {
            return await InvokeWhenAvailable(id, mine.Token);
        }
        finally
        {
            if (current.Source == mine)
                current.Source = null;
        }
    }

    public abstract bool IsActionAvailable(TId id);

    protected abstract void InvokeAction(TId id);

    private async Task<bool> InvokeWhenAvailable(TId id, CancellationToken cancellation)
    {
        for (var retries = 0; !IsActionAvailable(id); retries++)
        {
            if (cancellation.IsCancellationRequested)
                return false;

            if (retries == MaxTryCount)
            {
                uiService.ShowScreen<LossOfConnectionPopUp, ConnectionErrorPlacement>(placement);
                return false;
            }

            await clock.DelayRealtime(SecondsBetweenTries, cancellation);
        }

        InvokeAction(id);
        return true;
    }
}
