namespace Velquor.Modules.Accounts;

/// <summary>The pause between a failed login and the next attempt.</summary>
public sealed record LoginWatchdogSettings(int LoginDelaySec)
{
    public bool IsVerboseLogging { get; init; }
}

/// <summary>The logger of the login watchdog.</summary>
public sealed class LoginWatchdogLogger(ILoggerFactory loggers, LoginWatchdogSettings settings)
    : ModuleLogger(loggers.CreateLogger(Category), () => settings.IsVerboseLogging)
{
    public const string Category = "LoginWatchdog";
}

/// <summary>Binds the login watchdog.</summary>
public sealed class LoginWatchdogInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<LoginWatchdogSettings>("loginWatchdog", SettingsJson.Default);
        builder.Construct<LoginWatchdogLogger>().SingleInstance();
        builder.Bind<LoginWatchdog>();
    }
}
