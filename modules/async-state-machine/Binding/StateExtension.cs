namespace Velquor.Modules.StateMachines.Async;

/// <summary>Begins the binding of a trigger to the machine of a scope.</summary>
public static class StateExtension
{
    public static StateBinder<TTransition> BindStateTrigger<TTransition>(this IComponentContext container)
        where TTransition : BaseStateTrigger => new(container.Resolve<IAsyncStateMachine>(), container.Resolve<IStateFactory>());
}
