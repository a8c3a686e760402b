namespace Velquor.Game.App;

/// <summary>Has the old state left only behind an opaque cover, which lifts by itself once the new one is there.</summary>
public abstract class CoverHook : IStateMachineHook
{
    /// <summary>Still true after a transition that broke off half way.</summary>
    public bool IsCovering { get; private set; }

    public Task OnBeforeExit(HookExitPayload payload, CancellationToken cancellationToken)
    {
        IsCovering = true;
        return Show(cancellationToken);
    }

    public Task OnAfterExit(HookExitPayload payload, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task OnBeforeEnter(HookEnterPayload payload, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task OnAfterEnter(HookEnterPayload payload, CancellationToken cancellationToken)
    {
        IsCovering = false;
        WhileCovered();
        Hide(cancellationToken).Forget();
        return Task.CompletedTask;
    }

    /// <summary>The new state is up and nothing of it shows yet.</summary>
    protected virtual void WhileCovered()
    {
    }

    protected abstract Task Show(CancellationToken cancellationToken);

    protected abstract Task Hide(CancellationToken cancellationToken);
}

/// <summary>Covers the transitions that the game asks for.</summary>
public sealed class FadeScreenStateMachineHook(IInstanceContainer<FadeScreen> fade, Application application) : CoverHook
{
    // The screen left behind is garbage now. Start-up is spared the pause: it wants its first screen soonest.
    protected override void WhileCovered() => application.ReleaseUnusedMemory();

    protected override Task Show(CancellationToken cancellationToken) => fade.Instance!.ShowFade(cancellationToken);

    protected override Task Hide(CancellationToken cancellationToken) => fade.Instance!.HideFade(cancellationToken);
}

/// <summary>Covers the transitions that complete a start-up.</summary>
public sealed class LoadingStateMachineHook(IInstanceContainer<LoadingScreen> loading) : CoverHook
{
    protected override Task Show(CancellationToken cancellationToken) => loading.Instance!.Show(cancellationToken);

    protected override Task Hide(CancellationToken cancellationToken) => loading.Instance!.Hide(cancellationToken);
}
