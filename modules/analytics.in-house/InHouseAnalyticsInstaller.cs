namespace Velquor.Modules.Analytics;

/// <summary>The log of the in-house pipeline.</summary>
public sealed class InHouseAnalyticsLogger(ILogger<InHouseAnalyticsLogger> inner, InHouseAnalyticsSettings settings)
    : ModuleLogger(inner, () => settings.IsVerboseLogging);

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
