namespace Velquor.Platform;

/// <summary>Binds what stands on a desktop for everything outside the game.</summary>
/// <param name="preset">What the local backend lays over the default configuration.</param>
public sealed class PlatformModule(Preset? preset = null) : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule(new NetworkModule(preset ?? Preset.None));
        builder.RegisterModule<AdvertsModule>();
        builder.Bind<SystemLinkOpener>();
        builder.Bind<LocalReviewManager>();
        builder.Bind<DesktopAdTracking>();
        builder.Bind<LocalVibrator>();
        builder.Bind<LocalStore>();
        builder.RegisterModule<LocalAnalyticsInstaller>();
    }
}
