namespace Velquor.Modules.StateMachines;

/// <summary>Work that brackets every change of state, such as covering the screen.</summary>
public interface IStateMachineHook
{
    Task OnBeforeEnter(HookEnterPayload payload, CancellationToken cancellationToken);

    Task OnAfterEnter(HookEnterPayload payload, CancellationToken cancellationToken);

    Task OnBeforeExit(HookExitPayload payload, CancellationToken cancellationToken);

    Task OnAfterExit(HookExitPayload payload, CancellationToken cancellationToken);
}

/// <summary>The state being entered.</summary>
public readonly record struct HookEnterPayload(Type TargetType);

/// <summary>The state being left and the one that follows, which is null when the machine stops.</summary>
public readonly record struct HookExitPayload(Type CurrentType, Type? TargetType);
