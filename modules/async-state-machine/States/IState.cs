namespace Velquor.Modules.StateMachines.Async;

/// <summary>Anything that the machine can hold.</summary>
public interface IAbstractState;

/// <summary>A state that is told when it becomes current.</summary>
public interface IEnterableState
{
    void Enter();
}

/// <summary>A state that the machine waits for before it moves on.</summary>
public interface IExitableState
{
    Task Exit(CancellationToken cancellationToken);
}

/// <summary>A state in which the machine stays, whatever led to it.</summary>
public interface IBaseState : IExitableState, IEnterableState, IAbstractState;

/// <summary>A state that is told how the machine got to it.</summary>
public interface ITriggerableState<in TTrigger>
{
    void SetupExternalInfo(TTrigger trigger, Type? previousStateType);
}

/// <summary>The target of a trigger.</summary>
public interface IState<in TTrigger> : IBaseState, ITriggerableState<TTrigger>;

/// <summary>A state that the machine passes through on its way to a target.</summary>
public interface ITransitionState : IAbstractState
{
    Task Thru(CancellationToken cancellationToken);
}

/// <summary>A pass-through state of one trigger.</summary>
public interface ITransitionState<in TTrigger> : ITransitionState, ITriggerableState<TTrigger>;
