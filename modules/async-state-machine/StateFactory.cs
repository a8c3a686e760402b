/*
 * Creates states for the resolvers of StateBinder, either afresh or from a cache. Both public
 * methods go through Get and differ only in the interface they cast to. The installer makes one
 * factory per lifetime scope, so cached states are shared within a scope and not between scopes.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velquor.Modules.StateMachines.Async;

/// <summary>Makes target and pass-through states.</summary>
public interface IStateFactory
{
    IState<TTrigger> Create<TTrigger>([DynamicallyAccessedMembers(Bindings.Constructed)] Type stateType, StateCreationType stateCreationType);

    ITransitionState<TTrigger> CreateTransition<TTrigger>([DynamicallyAccessedMembers(Bindings.Constructed)] Type stateType, StateCreationType stateCreationType);
}

/// <summary>Constructs states with the services of its scope, and keeps those that are bound as cached.</summary>
public sealed class StateFactory(Context context) : IStateFactory
{
    private readonly PlainClassFactory factory = new(context);
    /// <summary>
    /// Keyed by class alone: two triggers that lead to the same cached class get the same instance,
    /// including whatever it still holds from its last use.
    /// </summary>
    private readonly Dictionary<Type, IAbstractState> cachedStates = [];

    /// <summary>
    /// The cast throws if the class does not handle TTrigger; the constraints of StateBinder rule
    /// that out for bound states.
    /// </summary>
    public IState<TTrigger> Create<TTrigger>([DynamicallyAccessedMembers(Bindings.Constructed)] Type stateType, StateCreationType stateCreationType) =>
        (IState<TTrigger>)Get(stateType, stateCreationType);

    public ITransitionState<TTrigger> CreateTransition<TTrigger>([DynamicallyAccessedMembers(Bindings.Constructed)] Type stateType, StateCreationType stateCreationType) =>
        (ITransitionState<TTrigger>)Get(stateType, stateCreationType);

    private IAbstractState Get([DynamicallyAccessedMembers(Bindings.Constructed)] Type stateType, StateCreationType creationType)
    {
        // Neither reads nor fills the cache, so a class bound both ways keeps its cached instance
        // apart.
        if (creationType == StateCreationType.AsNew)
        {
            return factory.Create<IAbstractState>(stateType);
        }

        if (!cachedStates.TryGetValue(stateType, out var state))
        {
            cachedStates[stateType] = state = factory.Create<IAbstractState>(stateType);
        }

        return state;
    }
}
