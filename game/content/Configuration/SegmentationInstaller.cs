namespace Velquor.Game.Content;

/// <summary>Binds the configuration document, its built-in defaults and the provider of every section.</summary>
public sealed class SegmentationInstaller : Module
{
    /// <summary>The providers alone, for whoever brings a document of their own.</summary>
    public static void BindProviders(ContainerBuilder builder) => builder
        .RegisterAssemblyTypes(typeof(RemoteConfigs).Assembly)
        .Where(type => type.IsClosedTypeOf(typeof(SegmentedConfig<,>)))
        .SingleInstance();

    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<RemoteSegmentationServiceInstaller<RemoteData<RemoteConfigs>>>();
        builder.BindAsset(DefaultRemoteConfigs.AssetKey, DefaultRemoteConfigs.Load);
        builder.RegisterType<RemoteConfigsAdapter>();
        BindProviders(builder);
    }
}
