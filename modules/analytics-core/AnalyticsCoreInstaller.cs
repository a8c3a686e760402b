namespace Velquor.Modules.Analytics;

/// <summary>The settings of the analytics core.</summary>
public sealed record AnalyticsCoreSettings
{
    /// <summary>Whether observers are told of each event.</summary>
    public bool InvokedEventInfo { get; init; }

    public bool Verbose { get; init; }
}

/// <summary>The log of the analytics core.</summary>
public sealed class AnalyticsCoreLogger(ILogger<AnalyticsCoreLogger> inner, AnalyticsCoreSettings settings)
    : ModuleLogger(inner, () => settings.Verbose);

/// <summary>Binds the core. The sinks receive events in the order in which their own installers ran.</summary>
public sealed class AnalyticsCoreInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<AnalyticsCoreSettings>("analytics", SettingsJson.Default);
        builder.Construct<AnalyticsCoreLogger>().SingleInstance();
        builder.Bind<AnalyticsService>();
    }
}
