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
    private ITransitionState? currentTransitionState;
    private CancellationTokenSource? cancellation;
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
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        statesInfo.Clear();
        cancellation?.Dispose();
    }

    // The machine never cancels a step: once disposed, it only declines to take the next one. Each transition has a token
    // of its own, which only code that holds it could cancel.
    private async Task EnterStateByInfo(StateBindInfo info, BaseStateTrigger trigger)
    {
        if (isDisposed)
        {
            return;
        }

        cancellation?.Dispose();
        var source = cancellation = new CancellationTokenSource();
        var token = source.Token;
        IAbstractState? previous = currentState;
        if (currentState is not null)
        {
            await currentState.Exit(token);
        }

        for (var i = 0; i < info.ThruResolveFunc.Count && !isDisposed; i++)
        {
            var passing = info.ThruResolveFunc[i](trigger, previous?.GetType(), info.ThruStateCreations[i]);
            currentTransitionState = passing;
            previous = passing;
            await passing.Thru(token);
        }

        if (!isDisposed)
        {
            currentState = info.StateEnterResolveFunc(trigger, previous?.GetType(), info.StateCreationType);
            currentState.Enter();
            currentTransitionState = null;
            source.Dispose();
        }
    }
}
