namespace Velquor.Modules.Lifecycle;

/// <summary>Binds the fan-out of pause and focus changes.</summary>
public sealed class ApplicationEventSystemInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<ObjectEventsListener>();
        builder.Bind<ApplicationEventsInvoker>();
    }
}
