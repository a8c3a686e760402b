/*
 * Registers HapticProvider with the container when the module loads.
 */
namespace Velquor.Game.Ui;

/// <summary>Binds the vibration service.</summary>
public sealed class HapticServiceInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.Bind<HapticProvider>();
}
