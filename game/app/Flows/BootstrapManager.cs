namespace Velquor.Game.App;

/// <summary>The way from start-up to the first screen, for those who follow it or take it again.</summary>
public interface IBootstrapManager
{
    /// <summary>The first screen after the usual flow has been asked for.</summary>
    event Action? OnUsualFlowInited;

    /// <summary>Starts over in the language just accepted. With a scripted tutorial, ends when that has been played.</summary>
    Task ReloadApp();
}

/// <inheritdoc />
public sealed class BootstrapManager(
    Context context, Lazy<StartupFlows> flows, StartupAnalytics analytics, StartupFailures failures, IClock clock) : IBootstrapManager
{
    public event Action? OnUsualFlowInited;

    public Task Initialize() => failures.Require(async () =>
    {
        // The start-up steps after the one that calls this must have subscribed before anything happens.
        await clock.NextFrame();
        await flows.Value.LoadContent();
        await context.Create<VersionNotSupportedCheckCommand>().Execute();
        await context.Create<UpdateCheckerCommand>().Execute();
        await (await flows.Value.StartsWithScriptedTutorialAsync() ? flows.Value.FlowWithTutorial() : UsualFlow());
        analytics.SendAppLoginEvent();
    });

    public Task ReloadApp() => failures.Require(async () =>
    {
        await flows.Value.PrepareReload();
        await (flows.Value.IsGuidedTutorialOn ? UsualFlow() : flows.Value.ReplayTutorial());
        analytics.SendAppLoginEvent();
    });

    private async Task UsualFlow()
    {
        await flows.Value.UsualFlow();
        await failures.Survive(() =>
        {
            OnUsualFlowInited?.Invoke();
            return Task.CompletedTask;
        });
    }
}

/// <summary>Sets the way to the first screen going, beside the rest of the ordered steps.</summary>
public sealed class BootstrapManagerInitStep(BootstrapManager manager) : ImmediateStep
{
    protected override void Run() => manager.Initialize().Forget();
}
