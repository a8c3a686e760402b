namespace Velquor.Modules.Accounts;

/// <summary>The routes of the two logins.</summary>
public sealed record LoginSettings(string Route = LoginSettings.DefaultRoute, string RouteSocial = LoginSettings.DefaultRouteSocial)
{
    public const string DefaultRoute = "api/secure/login/device";
    public const string DefaultRouteSocial = "api/secure/login/facebook";

    public bool Verbose { get; init; }
}

/// <summary>The logger of the login module.</summary>
public sealed class UserLoginLogger(ILogger<UserLoginLogger> inner, LoginSettings settings) : ModuleLogger(inner, () => settings.Verbose);

/// <summary>Binds the login. The platform supplies the <see cref="IDeviceIdentity"/>.</summary>
public sealed class CorvaneLoginServiceInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<LoginSettings>("login", SettingsJson.Default);
        builder.Construct<UserLoginLogger>().SingleInstance();
        builder.Bind<InstallationTokenProvider>();
        builder.Bind<LoginRequestDataBuilder>();
        builder.Bind<LoginService>();
    }
}
