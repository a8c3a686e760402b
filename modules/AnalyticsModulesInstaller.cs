namespace Velquor.Modules.Analytics;

/// <summary>Installs the analytics core with its sinks, and the services behind them.</summary>
public sealed class AnalyticsModulesInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<AnalyticsCoreInstaller>();
        builder.RegisterModule<AppsflyerServiceInstaller>();
        builder.RegisterModule<ByteBrewServiceInstaller>();

        // The in-house sink adds its session number to the shared map, so it comes after those that must not see it.
        builder.RegisterModule<FirebaseAnalyticsInstaller>();
        builder.RegisterModule<AppsflyerAnalyticsInstaller>();
        builder.RegisterModule<ByteBrewAnalyticsInstaller>();
        builder.RegisterModule<InHouseAnalyticsInstaller>();
    }
}
