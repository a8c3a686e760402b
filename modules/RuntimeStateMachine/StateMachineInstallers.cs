namespace Velquor.Modules.StateMachines;

/// <summary>The state machines' installer as a node carries it, for the context that a piece of the scene composes.</summary>
public sealed class ComponentRuntimeStateMachineInstaller : Component
{
    public void InstallBindings(ContainerBuilder builder) => builder.RegisterModule<RuntimeStateMachineInstaller>();
}

/// <summary>The state machines' installer as the asset catalog keeps it.</summary>
public sealed class AssetRuntimeStateMachineInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.RegisterModule<RuntimeStateMachineInstaller>();
}
