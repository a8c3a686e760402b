/*
 * Runs start-up in three phases: the preparations all at once, then the ordered steps one after
 * another, then the initializers all at once. OnEnter only launches that run and returns, so the
 * state counts as entered while the steps are still going.
 */
namespace Velquor.Game.App;

/// <summary>The first root state: it sets the start-up run going. Leaving it stops nothing.</summary>
public sealed class InitializationState(
    IEnumerable<IPreparationStep> preparations,
    IReadOnlyList<IInitialSequenceStep> orderedSteps,
    IEnumerable<IBootstrapInitialize> initializers,
    StartupFailures failures,
    Application application) : StateBase
{
    public const int TargetFrameRate = 60;

    public override Task OnEnter(CancellationToken cancellationToken)
    {
        application.TargetFrameRate = TargetFrameRate;
        InitializeBootstrap().Forget();
        return Task.CompletedTask;
    }

    public override Task OnExit(CancellationToken cancellationToken) => Task.CompletedTask;

    public override void Dispose()
    {
    }

    private async Task InitializeBootstrap()
    {
        await Task.WhenAll(preparations.Select(step => Run(step.Initialize)));
        foreach (var step in orderedSteps)
            await Run(step.Initialize);
        await Task.WhenAll(initializers.Select(step => Run(step.Initialize)));
    }

    /// <summary>
    /// Survive turns a step's exception into a normal end, so one failing step does not keep the
    /// next from running. With CancellationToken.None, no change of state can cancel a step
    /// halfway.
    /// </summary>
    private Task Run(Func<CancellationToken, Task> step) => failures.Survive(() => step(CancellationToken.None));
}
