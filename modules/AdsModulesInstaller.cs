namespace Velquor.Modules.Ads;

/// <summary>Installs the ads service with its pre-bidding network and its revenue trackers.</summary>
public sealed class AdsModulesInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<ApplovinAdsServiceInstaller>();
        builder.RegisterModule<AmazonAdsServiceInstaller>();
        builder.RegisterModule<PangleInstaller>();
        builder.RegisterModule<MintegralAdapterInstaller>();
    }
}
