namespace Velquor.Modules.StateMachines;

/// <summary>Gives everyone who asks a machine of their own, over one shared state factory.</summary>
public sealed class RuntimeStateMachineInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Construct<StateFactory>().As<IStateFactory>().SingleInstance();
        builder.RegisterGeneric(typeof(StateMachine<>));
    }
}
