namespace Velquor.Modules.Http;

/// <summary>The route of the ping, and the longest answer time of each quality in milliseconds.</summary>
public sealed record NetworkHealthSettings(
    string ConfigRoute = "/api/health/ping",
    int UltraThreshold = 60,
    int HighThreshold = 120,
    int MediumThreshold = 400,
    int LowThreshold = 900)
{
    public bool Verbose { get; init; }
}

/// <summary>The logger of the network-quality module.</summary>
public sealed class NetworkQualityLogger(ILogger<NetworkQualityLogger> inner, NetworkHealthSettings settings)
    : ModuleLogger(inner, () => settings.Verbose);

/// <summary>Binds the measurement of the connection and the time-outs that follow from it.</summary>
public sealed class NetworkQualityInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<NetworkHealthSettings>("networkHealth", SettingsJson.Default);
        builder.Construct<NetworkQualityLogger>().SingleInstance();
        builder.Bind<NetworkQualityService>();
        builder.Bind<HttpServiceProvider>();
    }
}
