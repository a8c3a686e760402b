namespace Velquor.Modules.StateMachines.Async;

/// <summary>A request for a transition. Its exact class selects the target; its members carry what the states need.</summary>
public abstract class BaseStateTrigger;

/// <summary>Remembers how the machine got to this state.</summary>
public abstract class BaseTriggerableState<TTrigger> : ITriggerableState<TTrigger>
{
    public TTrigger? TriggerInfo { get; private set; }

    public Type? PrevStateType { get; private set; }

    public virtual void SetupExternalInfo(TTrigger trigger, Type? previousStateType)
    {
        TriggerInfo = trigger;
        PrevStateType = previousStateType;
    }
}

/// <summary>The base of a target state.</summary>
public abstract class BaseGameState<TTrigger> : BaseTriggerableState<TTrigger>, IState<TTrigger>, IDisposable
{
    public abstract void Enter();

    public virtual Task Exit(CancellationToken cancellationToken) => Task.CompletedTask;

    public virtual void Dispose() => GC.SuppressFinalize(this);
}

/// <summary>The base of a pass-through state.</summary>
public abstract class TransitionState<TTrigger> : BaseTriggerableState<TTrigger>, ITransitionState<TTrigger>
{
    public abstract Task Thru(CancellationToken cancellationToken);
}
