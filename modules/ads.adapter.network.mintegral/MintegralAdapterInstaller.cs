/*
 * Binds the settings section "mintegral" along with the tracker, whose constructor takes those
 * settings.
 */
namespace Velquor.Modules.Ads;

/// <summary>Binds the Mintegral revenue tracker.</summary>
public sealed class MintegralAdapterInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<MintegralSettings>("mintegral", SettingsJson.Default);
        builder.Bind<MintegralTracker>();
    }
}
