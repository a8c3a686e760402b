/*
 * Moves from one state object to the next, one transition at a time. Start, Fire and Stop hand
 * their work to InTurn, which queues it behind the transition asked for before. Enter then leaves
 * and disposes the current state, makes the new one, and runs the hooks, OnEnter and the change
 * callbacks around it. Dispose does not queue: it sets isDisposed, which the remaining steps of a
 * running transition check before each call.
 */
namespace Velquor.Modules.StateMachines;

/// <summary>A machine whose states are classes, made anew on every entry. A transition asked for during another waits its turn.</summary>
public sealed partial class StateMachine<TTrigger>(IStateFactory plainClassFactory, ILogger<StateMachine<TTrigger>> logger)
    : IStateMachine, IDisposable
    where TTrigger : struct, Enum
{
    private const string Name = nameof(StateMachine<>);

    private readonly List<IStateMachineHook> hooks = [];
    /// <summary>
    /// The end of the queue. It completes when the transition last asked for is over, even if that
    /// one failed, and never faults itself.
    /// </summary>
    private Task lastTransition = Task.CompletedTask;
    private Action<IState>? stateChanged;
    private IState? currentState;
    private bool isStarted;
    private bool isDisposed;

    private delegate Func<Task> EntryStep(IState state);

    public Task Start(CancellationToken cancellationToken = default) => StartInternal(PlainEntry(cancellationToken), cancellationToken);

    public Task Start<TPayload>(TPayload payload, CancellationToken cancellationToken = default) =>
        StartInternal(PayloadEntry(payload, cancellationToken), cancellationToken);

    public Task Fire(TTrigger trigger, CancellationToken cancellationToken = default) =>
        FireInternal(trigger, PlainEntry(cancellationToken), cancellationToken);

    public Task Fire<TPayload>(TTrigger trigger, TPayload payload, CancellationToken cancellationToken = default) =>
        FireInternal(trigger, PayloadEntry(payload, cancellationToken), cancellationToken);

    public Task Stop(CancellationToken cancellationToken = default) => InTurn(async () =>
    {
        await ExitCurrentState(null, cancellationToken);
        isStarted = false;
    });

    public void AddHook(IStateMachineHook hook)
    {
        if (hooks.Contains(hook, ReferenceEqualityComparer.Instance))
        {
            throw new InvalidOperationException($"This hook already attached to the state machine {hook.GetType().FullName}");
        }

        hooks.Add(hook);
    }

    public void RemoveHook(IStateMachineHook hook) => hooks.RemoveAll(attached => ReferenceEquals(attached, hook));

    public void SubscribeOnStateChanged(Action<IState> callback) => stateChanged += callback;

    public void UnsubscribeOnStateChanged(Action<IState> callback) => stateChanged -= callback;

    /// <summary>Disposes the current state without leaving it. A transition under way goes no further.</summary>
    public void Dispose()
    {
        isDisposed = true;
        DisposeCurrentState();
    }

    // The cast is made apart from the call so that a state of the wrong kind fails before any hook has run.
    private static EntryStep PlainEntry(CancellationToken token) => state =>
    {
        var pure = (IPureState)state;
        return () => pure.OnEnter(token);
    };

    private static EntryStep PayloadEntry<TPayload>(TPayload payload, CancellationToken token) => state =>
    {
        var payloaded = (IPayloadedState<TPayload>)state;
        return () => payloaded.OnEnter(payload, token);
    };

    private Task StartInternal(EntryStep entry, CancellationToken token) => InTurn(() =>
    {
        if (isStarted)
        {
            throw new RuntimeStateMachineException($"'{Name}' is already started.");
        }

        logger.LogDebug("State machine with trigger type: {Trigger} has been started", typeof(TTrigger).Name);
        // Set before entry, so a Start whose entry fails still counts as started, and a second one
        // throws until Stop has run.
        isStarted = true;

        // With no initial state the factory is asked for no class, and its refusal is the start's failure.
        return Enter(initialStateType!, entry, token);
    });

    private Task FireInternal(TTrigger trigger, EntryStep entry, CancellationToken token) => InTurn(() =>
    {
        // Looked up only when the turn comes, after the transitions queued before this one have
        // ended.
        var target = VerifyAndReturnStateType(trigger);
        logger.LogDebug(
            "For state machine with trigger type: {Trigger} triggered transition to the state: {State}",
            typeof(TTrigger).Name,
            target.Name);
        return Enter(target, entry, token);
    });

    /// <summary>
    /// Everything up to the first await runs in the caller, so turns follow the order of calls.
    /// With A running, B awaits A's task and C awaits B's. A state or hook must not await a Start,
    /// Fire or Stop that it makes during a transition, as that call waits for the same transition
    /// to end.
    /// </summary>
    private async Task InTurn(Func<Task> transition)
    {
        var previous = lastTransition;
        var finished = new TaskCompletionSource();
        lastTransition = finished.Task;
        try
        {
            await previous;
            await transition();
        }
        finally
        {
            // Runs on failure too, so that the next in line still gets its turn; the exception
            // goes to the caller of the failed transition.
            finished.SetResult();
        }
    }

    private async Task Enter(Type stateType, EntryStep entry, CancellationToken token)
    {
        await ExitCurrentState(stateType, token);
        // Dispose may have come during the exit. A state made now would have nobody left to
        // dispose it.
        if (isDisposed)
        {
            return;
        }

        // Stored before the cast in entry, so an object of the wrong kind is still held, and a
        // later exit or Dispose disposes it.
        var state = currentState = (IState)plainClassFactory.Create(stateType);
        var enter = entry(state);
        var payload = new HookEnterPayload(stateType);
        await RunHooks(hook => hook.OnBeforeEnter(payload, token));
        await UnlessDisposed(enter);
        await RunHooks(hook => hook.OnAfterEnter(payload, token));
        if (!isDisposed)
        {
            stateChanged?.Invoke(state);
        }
    }

    private async Task ExitCurrentState(Type? targetType, CancellationToken token)
    {
        if (currentState is not { } state)
        {
            return;
        }

        var payload = new HookExitPayload(state.GetType(), targetType);
        await RunHooks(hook => hook.OnBeforeExit(payload, token));
        await UnlessDisposed(() => state.OnExit(token));
        await RunHooks(hook => hook.OnAfterExit(payload, token));
        DisposeCurrentState();
    }

    // A copy is walked: the owner swaps hooks before each Fire, which may come while a hook is still at work.
    private async Task RunHooks(Func<IStateMachineHook, Task> step)
    {
        foreach (var hook in hooks.ToArray())
        {
            await UnlessDisposed(() => step(hook));
        }
    }

    private Task UnlessDisposed(Func<Task> step) => isDisposed ? Task.CompletedTask : step();

    private void DisposeCurrentState()
    {
        var state = currentState;
        // Cleared first, so a second call, such as the one that ends an exit during which Dispose
        // ran, finds nothing to dispose again.
        currentState = null;
        state?.Dispose();
    }
}
