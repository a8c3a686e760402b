/*
 * Binds the settings section "pangle" along with the tracker, whose constructor takes those
 * settings.
 */
namespace Velquor.Modules.Ads;

/// <summary>Binds the Pangle revenue tracker.</summary>
public sealed class PangleInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<PangleSettings>("pangle", SettingsJson.Default);
        builder.Bind<AndroidPangleTracker>();
    }
}
