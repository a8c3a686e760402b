namespace Velquor.Modules.StateMachines.Async;

/// <summary>Collects the road of one trigger class and registers it with the machine.</summary>
public sealed class StateBinder<TTrigger>(IAsyncStateMachine stateMachine, IStateFactory stateFactory) : IDisposable
    where TTrigger : BaseStateTrigger
{
    private readonly List<StateResolver<ITransitionState>> thruResolvers = [];

    public StateBinder<TTrigger> ThruState<TState>(StateCreationType creationType)
        where TState : ITransitionState<TTrigger>
    {
        thruResolvers.Add(Resolver(() => stateFactory.CreateTransition<TTrigger>(typeof(TState), creationType)));
        return this;
    }

    public void ToState<TState>(StateCreationType creationType)
        where TState : IState<TTrigger>
    {
        var target = Resolver(() => stateFactory.Create<TTrigger>(typeof(TState), creationType));
        stateMachine.AddStateInfo(new StateBindInfo(typeof(TTrigger), [.. thruResolvers], target));
    }

    public void Dispose() => thruResolvers.Clear();

    private static StateResolver<TState> Resolver<TState>(Func<TState> create)
        where TState : ITriggerableState<TTrigger> =>
        (trigger, previous) => create().With(state => state.SetupExternalInfo((TTrigger)trigger, previous));
}
