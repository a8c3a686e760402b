/*
 * Builds the route for one trigger class in a fluent chain: ThruState calls add passing states in
 * order, and ToState closes the route and registers it. States are not made here; the resolvers
 * make them when the machine runs the trigger.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velquor.Modules.StateMachines.Async;

/// <summary>Collects the road of one trigger class and registers it with the machine.</summary>
public sealed class StateBinder<TTrigger>(IAsyncStateMachine stateMachine, IStateFactory stateFactory) : IDisposable
    where TTrigger : BaseStateTrigger
{
    /// <summary>
    /// Runs parallel to stateCreations: the machine pairs entries of the two lists by index.
    /// </summary>
    private readonly List<StateResolver<ITransitionState>> stackOfThruResolvers = [];
    private readonly List<StateCreationType> stateCreations = [];
    private StateBindInfo? info;

    public StateBinder<TTrigger> ThruState<[DynamicallyAccessedMembers(Bindings.Constructed)] TState>(StateCreationType creationType)
        where TState : ITransitionState<TTrigger>
    {
        stateCreations.Add(creationType);
        stackOfThruResolvers.Add(Resolver(creation => stateFactory.CreateTransition<TTrigger>(typeof(TState), creation)));
        return this;
    }

    public void ToState<[DynamicallyAccessedMembers(Bindings.Constructed)] TState>(StateCreationType creationType)
        where TState : IState<TTrigger>
    {
        var target = Resolver(creation => stateFactory.Create<TTrigger>(typeof(TState), creation));
        // Copies both lists, so that clearing them in Dispose leaves the registered route intact.
        info = new StateBindInfo(typeof(TTrigger), [.. stateCreations], creationType, target, [.. stackOfThruResolvers]);
        // A trigger class can have one route per machine; a second one throws on the duplicate
        // key.
        stateMachine.AddStateInfo(info.Value);
    }

    public void Dispose()
    {
        stackOfThruResolvers.Clear();
        stateCreations.Clear();
        info = null;
    }

    /// <summary>
    /// Sets up the state on every entry, so a cached one also gets the current trigger and
    /// predecessor.
    /// </summary>
    private static StateResolver<TState> Resolver<TState>(Func<StateCreationType, TState> create)
        where TState : ITriggerableState<TTrigger> =>
        (trigger, previous, creation) => create(creation).With(state => state.SetupExternalInfo((TTrigger)trigger, previous));
}
