/*
 * Registers the state machine services once per lifetime scope. The machine and the dispatcher
 * each receive their counterpart from the parent scope, so a trigger unknown to an inner machine
 * can climb outwards.
 */
namespace Velquor.Modules.StateMachines.Async;

/// <summary>Gives every scope its own machine, dispatcher and factory, chained to those of the scope around it.</summary>
public sealed class AsyncStateMachineInstaller : ModuleInstaller
{
    public override bool IsInstallOnProjectContext => true;

    public override int Order => 2;

    protected override void Load(ContainerBuilder builder)
    {
        // The builder's properties serve as a marker: a second install into the same builder finds
        // the key and throws.
        if (!builder.Properties.TryAdd(nameof(AsyncStateMachineInstaller), true))
        {
            throw new InvalidOperationException(
                "Detected multiple ContextStateMachine bindings.  StateMachineInstaller should only be installed once");
        }

        builder.Construct<StateFactory>().As<IStateFactory>().InstancePerLifetimeScope();
        builder.Register(context => new AsyncStateMachine(FromParent<IAsyncStateMachine>(context)))
            .As<IAsyncStateMachine>()
            .InstancePerLifetimeScope();
        builder.Register(context => new StateTriggerDispatcher(
                context.Resolve<IAsyncStateMachine>(), FromParent<IStateTriggerDispatcher>(context)))
            .As<IStateTriggerDispatcher>()
            .InstancePerLifetimeScope();
    }

    /// <summary>
    /// Null in the outermost scope, which ends the chain. Elsewhere, resolving from the parent
    /// creates its instance if needed, and so on outwards.
    /// </summary>
    private static T? FromParent<T>(IComponentContext context)
        where T : class => context.Resolve<ILifetimeScope>().Parent?.Resolve<T>();
}
