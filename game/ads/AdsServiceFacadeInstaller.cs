/*
 * Registers the facade with the container, along with the screens and banner check its constructor
 * takes.
 */
namespace Velquor.Game.Ads;

/// <summary>Binds the game's door to adverts.</summary>
public sealed class AdsServiceFacadeInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<AdsScreens>();
        builder.Bind<BannerFirewall>();
        builder.Bind<AdsServiceFacade>();
    }
}
