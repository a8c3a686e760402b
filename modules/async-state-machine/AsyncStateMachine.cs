namespace Velquor.Modules.StateMachines.Async;

/// <summary>A machine that finds its next state by the class of a trigger object.</summary>
public interface IAsyncStateMachine : IDisposable
{
    /// <summary>Starts the trigger's transition without waiting for it.</summary>
    void EnterStateBeTriggerType(BaseStateTrigger trigger);

    void AddStateInfo(StateBindInfo info);
}

/// <summary>The machine of one scope. A trigger that it does not know goes to the machine of the enclosing scope.</summary>
public sealed class AsyncStateMachine(IAsyncStateMachine? parent = null) : IAsyncStateMachine
{
    private readonly Dictionary<Type, StateBindInfo> statesInfo = [];
    private readonly Guid name = Guid.NewGuid();
    private IBaseState? currentState;
    private bool isDisposed;

    public void AddStateInfo(StateBindInfo info) => statesInfo.Add(info.TriggerType, info);

    public void EnterStateBeTriggerType(BaseStateTrigger trigger)
    {
        if (statesInfo.TryGetValue(trigger.GetType(), out var info))
        {
            EnterStateByInfo(info, trigger).Forget();
        }
        else if (parent is not null)
        {
            parent.EnterStateBeTriggerType(trigger);
        }
        else
        {
            throw new InvalidOperationException($"Trigger {trigger.GetType().Name} type not registered in State machine {name}");
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        statesInfo.Clear();
    }

    // The machine never cancels a step: once disposed, it only declines to take the next one.
    private async Task EnterStateByInfo(StateBindInfo info, BaseStateTrigger trigger)
    {
        IAbstractState? previous = currentState;
        if (currentState is not null)
        {
            await currentState.Exit(CancellationToken.None);
        }

        foreach (var resolve in info.ThruResolvers.TakeWhile(_ => !isDisposed))
        {
            var passing = resolve(trigger, previous?.GetType());
            previous = passing;
            await passing.Thru(CancellationToken.None);
        }

        if (!isDisposed)
        {
            currentState = info.TargetResolver(trigger, previous?.GetType());
            currentState.Enter();
        }
    }
}
