/*
 * Holds the machine's transition table: one row per state type, mapping each trigger to the type
 * of the next state. Configure and AllowTransition fill the rows, and SetInitialState names the
 * first state. VerifyAndReturnStateType then resolves a trigger against the current state's row,
 * and throws when there is no current state, row or matching trigger.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velquor.Modules.StateMachines;

// Which trigger leads from which state to which.
public sealed partial class StateMachine<TTrigger>
{
    private readonly Dictionary<Type, StateConfiguration> configurations = [];
    private Type? initialStateType;

    /// <summary>
    /// Repeated calls for one type return the same row, so transitions add up.
    /// </summary>
    public StateConfiguration Configure<T>()
        where T : IState
    {
        if (!configurations.TryGetValue(typeof(T), out var configuration))
        {
            configurations[typeof(T)] = configuration = new StateConfiguration();
        }

        return configuration;
    }

    public StateMachine<TTrigger> SetInitialState<T>()
        where T : IState
    {
        // Gives the initial state a row even if it allows no transitions.
        Configure<T>();
        initialStateType = typeof(T);
        return this;
    }

    private static string Describe(TTrigger trigger) => $"{typeof(TTrigger).Name}.{Enum.GetName(trigger)}";

    private Type VerifyAndReturnStateType(TTrigger trigger)
    {
        // Rows are found by exact runtime type, so one configured under a base class or interface
        // does not match.
        var current = currentState?.GetType()
            ?? throw new RuntimeStateMachineException($"State Machine '{Name}' is not initialized. Use 'Start' method");
        if (!configurations.TryGetValue(current, out var configuration))
        {
            throw new ArgumentException($"State Machine '{Name}' has no configuration for '{current.Name}' state.");
        }

        return configuration.TryGetTargetStateType(trigger, out var target)
            ? target
            : throw new ArgumentException($"State '{current.Name}' is not configured for '{Describe(trigger)}' trigger.");
    }

    /// <summary>The transitions allowed from one state.</summary>
    public sealed class StateConfiguration
    {
        private readonly Dictionary<TTrigger, Type> stateTypeByTrigger = [];

        /// <summary>
        /// A second target for the same trigger throws, even if it repeats the first, and the first
        /// stays.
        /// </summary>
        public StateConfiguration AllowTransition<T>(TTrigger trigger)
            where T : IState =>
            stateTypeByTrigger.TryAdd(trigger, typeof(T))
                ? this
                : throw new ArgumentException($"State '{typeof(T).Name}' is already configured for '{Describe(trigger)}' trigger.");

        public bool TryGetTargetStateType(TTrigger trigger, [NotNullWhen(true)] out Type? stateType) =>
            stateTypeByTrigger.TryGetValue(trigger, out stateType);
    }
}
