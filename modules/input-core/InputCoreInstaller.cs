/*
 * Registers EventSystemHandler as a NonLazy binding, in a module meant for the project context
 * with order 0.
 */
namespace Velquor.Modules.Ui;

/// <summary>Binds the input switch.</summary>
public sealed class InputCoreInstaller : ModuleInstaller
{
    public override bool IsInstallOnProjectContext => true;

    public override int Order => 0;

    protected override void Load(ContainerBuilder builder) => builder.Bind<EventSystemHandler>().NonLazy();
}
