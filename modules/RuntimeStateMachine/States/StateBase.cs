namespace Velquor.Modules.StateMachines;

/// <summary>The base of the states that <see cref="StateContainerExtensions"/> binds.</summary>
public abstract class StateBase : IPureState
{
    public abstract Task OnEnter(CancellationToken cancellationToken);

    public abstract Task OnExit(CancellationToken cancellationToken);

    public abstract void Dispose();
}

/// <summary>A state that needs a payload; entered without one, it does nothing.</summary>
public abstract class StateBase<TPayload> : StateBase, IPayloadedState<TPayload>
{
    public sealed override Task OnEnter(CancellationToken cancellationToken) => Task.CompletedTask;

    public abstract Task OnEnter(TPayload payload, CancellationToken cancellationToken);
}
