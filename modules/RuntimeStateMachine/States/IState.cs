namespace Velquor.Modules.StateMachines;

/// <summary>One stay in a state: the object is made on entry, left once, then disposed.</summary>
public interface IState : IDisposable
{
    Task OnExit(CancellationToken cancellationToken);
}

/// <summary>A state that is entered without a payload.</summary>
public interface IPureState : IState
{
    Task OnEnter(CancellationToken cancellationToken);
}

/// <summary>A state that is entered with a payload.</summary>
public interface IPayloadedState<in TPayload> : IState
{
    Task OnEnter(TPayload payload, CancellationToken cancellationToken);
}
