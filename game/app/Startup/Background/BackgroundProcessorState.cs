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

    /// <summary>
    /// Seconds in which a backend elsewhere must have answered the first step, the login, for start-up to wait for the rest.
    /// A server that answers takes far less; one that is silent or crawling would otherwise hold the first screen for
    /// <see cref="SyncWaitingTime"/>, where the backend inside the process cannot be either.
    /// </summary>
    public const double ServerPatience = 1;

    public async Task Initialize(CancellationToken cancellationToken)
    {
        var firstStep = new TaskCompletionSource();
        var work = InitializeSteps(firstStep, cancellationToken);
        var waitingTime = clock.Delay(SyncWaitingTime, cancellationToken);
        if (await IsAnswering(firstStep.Task, cancellationToken) && await Task.WhenAny(work, waitingTime) == work)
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

    private async Task<bool> IsAnswering(Task firstStep, CancellationToken cancellationToken) =>
        addresses.IsBackendInProcess || await Task.WhenAny(firstStep, clock.Delay(ServerPatience, cancellationToken)) == firstStep;

    private async Task InitializeSteps(TaskCompletionSource firstStep, CancellationToken cancellationToken)
    {
        foreach (var step in steps)
        {
            await failures.Survive(() => step.Initialize(cancellationToken));
            firstStep.TrySetResult();
        }

        firstStep.TrySetResult();
    }
}
