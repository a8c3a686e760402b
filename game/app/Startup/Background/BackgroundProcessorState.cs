namespace Velquor.Game.App;

/// <summary>Runs the steps that need the network, and waits for them only so long.</summary>
public sealed class BackgroundProcessorState(
    IReadOnlyList<IInitialSequenceStep> steps,
    BackgroundLoadingProvider provider,
    StartupFailures failures,
    IClock clock,
    ILogger<BackgroundProcessorState> logger) : IInitialSequenceStep
{
    public const double SyncWaitingTime = 5;

    public async Task Initialize(CancellationToken cancellationToken)
    {
        var work = InitializeSteps(cancellationToken);
        if (await Task.WhenAny(work, clock.Delay(SyncWaitingTime, cancellationToken)) == work)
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
