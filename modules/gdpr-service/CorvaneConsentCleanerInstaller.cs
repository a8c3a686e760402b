/*
 * Registers ConsentCleanerService with the container when the module is loaded.
 */
namespace Velquor.Modules.Accounts;

/// <summary>Binds the data-deletion request.</summary>
public sealed class CorvaneConsentCleanerInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.Bind<ConsentCleanerService>();
}
