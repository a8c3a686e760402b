namespace Velquor.Modules.Ui;

/// <summary>Binds the screen service. The screens themselves come from every <see cref="ScreenRegistry"/> in the container.</summary>
public sealed class UICoreInstaller : ModuleInstaller
{
    public override bool IsInstallOnProjectContext => true;

    public override int Order => 2;

    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<UiScreenFactory>();
        builder.Bind<ScreenResourcesResolver>();
        builder.Bind<UiService>().NonLazy();
    }
}
