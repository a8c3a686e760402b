namespace Velquor.Game.Foundation;

/// <summary>Binds the helpers of the whole application that have no module, and so no installer, of their own.</summary>
public sealed class FoundationInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<Saves>();
        builder.Bind<LocalDataManger>();
        builder.RegisterType<PlainClassFactory>().InstancePerLifetimeScope();
    }
}
