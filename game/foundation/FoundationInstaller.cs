namespace Velquor.Game.Foundation;

/// <summary>Binds the helpers of the whole application that have no module, and so no installer, of their own.</summary>
public sealed class FoundationInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<Saves>();
        builder.Bind<LocalDataManger>();
        builder.Bind<AssetProvider>();
        builder.Bind<NetworkConnectionChecker>();

        // One for the whole game, so its named templates are looked up once; what it makes is given the game's services.
        builder.Bind<SceneObjectFactory>();
        builder.RegisterGeneric(typeof(InstanceContainer<>)).AsSelf().As(typeof(IInstanceContainer<>)).SingleInstance();

        // One for each context, so that what a level makes is given the level's services.
        builder.Construct<PlainClassFactory>().InstancePerLifetimeScope();
        builder.Construct<SimpleComponentFactory>().InstancePerLifetimeScope();
        builder.RegisterGeneric(typeof(SimpleComponentFactory<,>)).InstancePerLifetimeScope();
        builder.RegisterGeneric(typeof(SimpleComponentFactory<,,>)).InstancePerLifetimeScope();
    }
}
