namespace Velquor.Modules.StateMachines;

/// <summary>Marks a state machine, whatever its triggers.</summary>
public interface IStateMachine;
