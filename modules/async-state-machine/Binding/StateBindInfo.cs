namespace Velquor.Modules.StateMachines.Async;

/// <summary>Whether a state is made for every entry, or once per class.</summary>
public enum StateCreationType
{
    AsNew = 0,
    AsCached = 1,
}

/// <summary>Gives a state, made as the creation type says, that has been told its trigger and its predecessor.</summary>
public delegate TState StateResolver<out TState>(
    BaseStateTrigger trigger, Type? previousStateType, StateCreationType stateCreationType);

/// <summary>Where one trigger class leads: through some states, in order, to a target, each made as its creation type says.</summary>
public readonly record struct StateBindInfo(
    Type TriggerType,
    IReadOnlyList<StateCreationType> ThruStateCreations,
    StateCreationType StateCreationType,
    StateResolver<IBaseState> StateEnterResolveFunc,
    IReadOnlyList<StateResolver<ITransitionState>> ThruResolveFunc);
