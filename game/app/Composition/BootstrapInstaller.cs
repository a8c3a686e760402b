namespace Velquor.Game.App;

/// <summary>The start-up steps, the services that take part in start-up, and the one place that says in which order they run.</summary>
public sealed class BootstrapInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<LocalizationInstaller>();
        BindFlows(builder);
        BindHelpers(builder);
        var order = OrderedSequence(new StartupOrder(builder));
        builder.Register((Context context) => order.Make(context));
    }

    // A service that is a step is bound where it is listed, so that none can be bound and left out of the order.
    private static StartupOrder OrderedSequence(StartupOrder steps) => steps
        .Step<SessionState>()
        .Step<GdprState>()
        .Step<FacebookInitState>()
        .Step<FirebaseInitState>()
        .Step<ByteBrewInitStep>()
        .Step<AppsflyerInitState>()
        .Step<AnalyticsStep>()
        .Step<RemoteConfigsInitState>()
        .Background(network => network
            .Bound<LoginStep>()
            .Step<RemoteConfigFetchState>()
            .Service<AppNameVariantsService>())
        .Step<AdsInitState>()
        .Step<AdvertisingSelectionInitConfigStep>()
        .Bound<LocalizationService>()
        .Service<PlayerProfile>()
        .Service<HardLevelsController>()
        .Service<DgSeasonHandler>()
        .Service<DgService>()
        .Service<DailyChallengeService>()
        .Service<HintSystem>()
        .Service<InAppShopService>()
        .Service<GameFeaturesHelper>()
        .Service<GameStatisticService>()
        .Service<MistakesCheckSystem>()
        .Bound<UserBackendService>()
        .Service<IAPButtonController>()
        .Service<TutorialService>()
        .Step<BootstrapManagerInitStep>()
        .Service<WordStorage>()
        .Service<ModeService>()
        .Step<NotificationsBootstrapStep>()
        .Service<WinStreakService>()
        .Service<OpenLettersService>()
        .Service<TapZoneService>()
        .Service<ChangeCipherService>()
        .Service<LockersService>()
        .Service<LivesService>()
        .Service<DailyChallengeV2Service>()
        .Service<HiddenCipherModeService>();

    private static void BindFlows(ContainerBuilder builder)
    {
        builder.Bind<BootstrapManager>();
        builder.Bind<StartupFlows>();
        builder.Bind<StartupAnalytics>();
        builder.Bind<BackendInitCommand>();
        builder.Bind<BackendServiceStarter>();
        builder.Bind<BackgroundLoadingProvider>();

        // The backend client also asks for one, to log in again.
        builder.Construct<LoginStep>();
    }

    // Services of the same features that are no steps of their own.
    private static void BindHelpers(ContainerBuilder builder)
    {
        builder.Bind<LevelSuccessRateHelper>();
        builder.Bind<IAPButtonStorage>();
        builder.Bind<DailyChallengeV2Controller>();
    }
}
