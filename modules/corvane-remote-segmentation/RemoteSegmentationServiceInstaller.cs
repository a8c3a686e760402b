namespace Velquor.Modules.Accounts;

/// <summary>The route of the configuration.</summary>
public sealed record RemoteSegmentationSettings(string ConfigRoute = RemoteSegmentationSettings.DefaultConfigRoute)
{
    public const string DefaultConfigRoute = "api/configuration";

    public bool Verbose { get; init; }
}

/// <summary>The logger of the remote-configuration module.</summary>
public sealed class RemoteSegmentationLogger(ILogger<RemoteSegmentationLogger> inner, RemoteSegmentationSettings settings)
    : ModuleLogger(inner, () => settings.Verbose);

/// <summary>Binds the remote configuration, with its settings, for one type of document.</summary>
public sealed class RemoteSegmentationServiceInstaller<TConfig> : Module
    where TConfig : class
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<RemoteSegmentationSettings>("remoteSegmentation", SettingsJson.Default);
        builder.Construct<RemoteSegmentationLogger>().SingleInstance();
        builder.Bind<LocalFileStorageService>();
        builder.Bind<RemoteSegmentationRequestBuilder>();
        builder.Bind<RemoteSegmentationService<TConfig>>();
    }
}
