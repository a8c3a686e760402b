namespace Velquor.Modules.Accounts;

/// <summary>Installs every module between a caller and the backend, from the transport up to the login.</summary>
public sealed class BackendModulesInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<HttpServiceInstaller>();
        builder.RegisterModule<UserServiceInstaller>();
        builder.RegisterModule<AuthorizedHttpServiceInstaller>();
        builder.RegisterModule<NetworkQualityInstaller>();
        builder.RegisterModule<NativeStorageInstaller>();
        builder.RegisterModule<CorvaneLoginServiceInstaller>();
        builder.RegisterModule<LoginWatchdogInstaller>();
        builder.RegisterModule<CorvaneConsentCleanerInstaller>();
    }
}
