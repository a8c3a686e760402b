namespace Velquor.Game.Backend;

/// <summary>Binds the game's backend client and the synchronisation of progress.</summary>
public sealed class BackendInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<UserBackendService>();
        builder.Bind<DeviceProgress>();
        builder.Bind<BoosterReporter>();
        builder.Bind<BackendProgressWipe>();
        builder.Bind<ProgressInitService>();
    }
}
