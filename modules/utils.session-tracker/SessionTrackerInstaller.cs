namespace Velquor.Modules.Lifecycle;

/// <summary>Binds the counting of starts and foreground stretches.</summary>
public sealed class SessionTrackerInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.Bind<SessionService>();
}
