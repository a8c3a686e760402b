/*
 * Registers the service, its logger and both processors, and lets the settings pick which
 * processor starts the SDK.
 */
namespace Velquor.Modules.Analytics;

/// <summary>The log of the AppsFlyer service.</summary>
public sealed class AppsflyerLogger(ILogger<AppsflyerLogger> inner, AppsflyerModuleSettings settings)
    : ModuleLogger(inner, () => settings.IsDebugging);

/// <summary>Binds the AppsFlyer service. <see cref="IDeeplinkListener"/> hears links only when the settings enable them.</summary>
public sealed class AppsflyerServiceInstaller : ModuleInstaller
{
    public override bool IsInstallOnProjectContext => true;

    public override int Order => 0;

    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<AppsflyerModuleSettings>("appsflyer", SettingsJson.Default);
        builder.Construct<AppsflyerCommonProcessor>().SingleInstance();
        // One registration serves both types, so the listener that others subscribe to is the very
        // processor that may be started. With deep links disabled it can still be resolved, but is
        // never initialized and stays silent.
        builder.Construct<AppsflyerDeeplinkProcessor>().AsSelf().As<IDeeplinkListener>().SingleInstance();
        // The chosen processor is already owned by its own registration; ExternallyOwned keeps
        // this alias from disposing it a second time.
        builder.Register<IAppsflyerProcessor>(context => context.Resolve<AppsflyerModuleSettings>().IsEnableDeeplink
            ? context.Resolve<AppsflyerDeeplinkProcessor>()
            : context.Resolve<AppsflyerCommonProcessor>()).SingleInstance().ExternallyOwned();
        builder.Construct<AppsflyerLogger>().SingleInstance();
        builder.Bind<AppsflyerService>();
        builder.Bind<AppsFlyerConversionListener>();
    }
}
