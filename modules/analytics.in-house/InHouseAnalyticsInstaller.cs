namespace Velquor.Modules.Analytics;

/// <summary>The log of the in-house pipeline, written under the name of the element that sends the events.</summary>
public sealed class InHouseAnalyticsLogger(ILoggerFactory loggers, InHouseAnalyticsSettings settings)
    : ModuleLogger(loggers.CreateLogger(Category), () => settings.IsVerboseLogging)
{
    public const string Category = "InHouseAnalyticsElement";
}

/// <summary>Binds the in-house pipeline.</summary>
public sealed class InHouseAnalyticsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<InHouseAnalyticsSettings>("inHouseAnalytics", SettingsJson.Default);
        builder.Construct<InHouseAnalyticsLogger>().SingleInstance();
        builder.Bind<InHouseFileProvider>();
        builder.Bind<InHouseBatchesProvider>();
        builder.Bind<InHouseAnalyticsRequestBuilder>();
        builder.Bind<InHouseAnalyticsElement>();
    }
}
