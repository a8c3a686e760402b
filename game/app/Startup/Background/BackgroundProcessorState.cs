namespace Velquor.Game.App;

/// <summary>Runs the steps that need the network, and waits for them only so long.</summary>
public sealed class BackgroundProcessorState(
    IReadOnlyList<IInitialSequenceStep> steps,
    BackgroundLoadingProvider provider,
    WebAddresses addresses,
    StartupFailures failures,
    IClock clock,
    ILogger<BackgroundProcessorState> logger) : IInitialSequenceStep
{
    public const double SyncWaitingTime = 5;

    public async Task Initialize(CancellationToken cancellationToken)
    {
        // The backend inside the process answers in a moment, and what it serves (a preset) belongs to this run. A server
        // elsewhere may take seconds or never answer: the first screen does not wait for it, and what it brings is applied
        // as the start-up of a slow network applies it.
        var work = InitializeSteps(cancellationToken);
        var wait = addresses.IsBackendInProcess ? clock.Delay(SyncWaitingTime, cancellationToken) : Task.CompletedTask;
        if (work.IsCompleted || await Task.WhenAny(work, wait) == work)
        {
            logger.LogInformation("All background steps completed before waiting time.");
        }
        else
        {
            logger.LogInformation("Waiting time for background steps finished. Some steps are still running in the background.");
            provider.SwitchStateToBackground();
        }

        provider.ProcessCompletedOrTimeout();
    }

    private async Task InitializeSteps(CancellationToken cancellationToken)
    {
        foreach (var step in steps)
            await failures.Survive(() => step.Initialize(cancellationToken));
    }
}
