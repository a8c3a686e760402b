/*
 * Registers with the container what the ads service is built from, and picks the floor service by
 * a setting. Load calls InstallFloorLogic for the floor types and then adds the settings,
 * trackers, elements and services itself.
 */
namespace Velquor.Modules.Ads;

/// <summary>Composes the ads service on the mediation, with its elements, analytics and price floors.</summary>
public sealed class ApplovinAdsServiceInstaller : Module
{
    /// <summary>
    /// Dependencies are matched by type when something is resolved, so a class may stand above
    /// those it needs, as ApplovinAdsService does above the adapters.
    /// </summary>
    protected override void Load(ContainerBuilder builder)
    {
        InstallFloorLogic(builder);
        builder.Construct<AdsLogger>().As<IAdsLogger>();
        builder.Construct<AdElementRetryProvider>();
        builder.BindSettings<AdsSettings>("ads", SettingsJson.Default);
        builder.BindSettings<ApplovinAdElementSettingsProvider>("applovin", SettingsJson.Default);
        builder.Bind<AdsSessionTracker>();
        builder.Bind<DependedNetworkProvider>();
        builder.Bind<RevenueTrackerProvider>();
        builder.Bind<AnalyticsEventIdProvider>();
        builder.Bind<AdsAnalyticsTracker>();
        builder.Bind<AdsElementsComparer>();
        builder.Bind<AdElementsAnalytics>();
        builder.Bind<ApplovinMarketingEventsSystem>();
        builder.Bind<ApplovinAdsService>();
        builder.Bind<AdElementInvokerFactory>();
        builder.Bind<ApplovinInterstitialAdapter>();
        builder.Bind<ApplovinRewardedAdapter>();
        builder.Bind<ApplovinBanner>();
        builder.Bind<AdsInitializingService>();
        builder.Bind<AdUnitNameBuilder>();
        builder.Bind<AdsStatesService>();
    }

    private static void InstallFloorLogic(ContainerBuilder builder)
    {
        builder.BindSettings<ApplovinFloorSettings>("applovinFloors", SettingsJson.Default);
        builder.Bind<ApplovinFloorLogger>();
        builder.Construct<ApplovinFloorService>();
        builder.Construct<NullFloorService>();
        // The choice is made when the interface is first resolved, and SingleInstance then keeps
        // it, so a later change of EnableFloorLogic has no effect. ApplovinAdsService checks a
        // switch of its own, ActivateFloorLogic, before it calls the service.
        builder.Register<IApplovinFloorService>(context => context.Resolve<ApplovinFloorSettings>().EnableFloorLogic
            ? context.Resolve<ApplovinFloorService>()
            : context.Resolve<NullFloorService>()).SingleInstance();
    }
}
