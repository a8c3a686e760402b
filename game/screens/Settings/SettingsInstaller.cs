namespace Velquor.Game.Screens;

/// <summary>The services behind the settings, and the popups that the start-up checks load by key.</summary>
public sealed class SettingsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<GameSettingsService>();
        builder.Bind<LanguageChangePrompt>();
        builder.Bind<LanguageSwitch>();
        builder.Bind<UpdateChecker>();
        builder.BindTemplate<UpdatePopUp>();
        builder.BindTemplate<VersionNotSupportedPopUp>();
    }
}
