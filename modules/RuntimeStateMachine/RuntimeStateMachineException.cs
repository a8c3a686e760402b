namespace Velquor.Modules.StateMachines;

/// <summary>A machine was started twice, or fired before it was started.</summary>
public sealed class RuntimeStateMachineException(string message) : Exception(message);
