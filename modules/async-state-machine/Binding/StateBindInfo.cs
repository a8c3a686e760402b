namespace Velquor.Modules.StateMachines.Async;

/// <summary>Whether a state is made for every entry, or once per class.</summary>
public enum StateCreationType
{
    AsNew = 0,
    AsCached = 1,
}

/// <summary>Gives a state that has been told its trigger and its predecessor.</summary>
public delegate TState StateResolver<out TState>(BaseStateTrigger trigger, Type? previousStateType);

/// <summary>Where one trigger class leads: through some states, in order, to a target.</summary>
public readonly record struct StateBindInfo(
    Type TriggerType,
    IReadOnlyList<StateResolver<ITransitionState>> ThruResolvers,
    StateResolver<IBaseState> TargetResolver);
