namespace Velquor.Modules.StateMachines.Async;

/// <summary>Where transitions are asked for.</summary>
public interface IStateTriggerDispatcher : IDisposable
{
    /// <summary>Dispatches the latest trigger again, or the enclosing scope's when there is none and that is allowed.</summary>
    void DispatchHistoryStepBack(bool includeParentStateMachine);

    void Dispatch<TBaseStateTrigger>()
        where TBaseStateTrigger : BaseStateTrigger, new();

    void Dispatch(BaseStateTrigger triggerInstance);
}

/// <summary>Hands triggers to the machine of its scope and keeps their history.</summary>
public sealed class StateTriggerDispatcher(IAsyncStateMachine stateMachine, IStateTriggerDispatcher? parent = null)
    : IStateTriggerDispatcher
{
    private readonly Stack<BaseStateTrigger> triggerHistory = new();
    private bool isDisposed;

    public void DispatchHistoryStepBack(bool includeParentStateMachine)
    {
        if (triggerHistory.TryPeek(out var latest))
        {
            Dispatch(latest);
        }
        else if (includeParentStateMachine)
        {
            parent?.DispatchHistoryStepBack(true);
        }
    }

    public void Dispatch<TBaseStateTrigger>()
        where TBaseStateTrigger : BaseStateTrigger, new() => Dispatch(new TBaseStateTrigger());

    public void Dispatch(BaseStateTrigger triggerInstance)
    {
        if (!isDisposed)
        {
            triggerHistory.Push(triggerInstance);
            stateMachine.EnterStateBeTriggerType(triggerInstance);
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        stateMachine.Dispose();
    }
}
