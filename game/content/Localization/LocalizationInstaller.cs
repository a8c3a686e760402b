namespace Velquor.Game.Content;

/// <summary>Binds the translation tables and the services that follow the language.</summary>
public sealed class LocalizationInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterInstance(UILanguagesSettings.BuiltIn());
        builder.Bind<LocalizationService>();
        builder.Bind<DiacriticalCharactersChecker>();
    }
}
