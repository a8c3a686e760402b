namespace Velquor.Modules.Ads;

/// <summary>Binds the pre-bidding network, or its null variant where the platform has no SDK for it.</summary>
public sealed class AmazonAdsServiceInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<AmazonAdsSettings>("amazon", SettingsJson.Default);
        builder.Construct<AmazonDependedNetwork>();
        builder.Construct<AmazonNullDependedNetwork>();
        builder.Register<IDependedNetwork>(context => context.IsRegistered<IAmazonSdk>()
            ? context.Resolve<AmazonDependedNetwork>()
            : context.Resolve<AmazonNullDependedNetwork>()).SingleInstance();
    }
}
