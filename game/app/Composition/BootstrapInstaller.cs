namespace Velquor.Game.App;

/// <summary>The start-up steps, the services that take part in start-up, and the one place that says in which order they run.</summary>
public sealed class BootstrapInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Register((Context context) => BindOrderedSequence(context));
        builder.Bind<BackgroundLoadingProvider>();
        builder.RegisterType<LoginStep>();
        BindFlows(builder);
        BindServices(builder);
    }

    private static IReadOnlyList<IInitialSequenceStep> BindOrderedSequence(Context context) =>
    [
        context.Create<SessionState>(),
        context.Create<GdprState>(),
        context.Create<FacebookInitState>(),
        context.Create<FirebaseInitState>(),
        context.Create<ByteBrewInitStep>(),
        context.Create<AppsflyerInitState>(),
        context.Create<AnalyticsStep>(),
        context.Create<RemoteConfigsInitState>(),
        CreateOrderedBackgroundStep(context),
        context.Create<AdsInitState>(),
        context.Create<AdvertisingSelectionInitConfigStep>(),
        context.Resolve<LocalizationService>(),
        context.Resolve<PlayerProfile>(),
        context.Resolve<HardLevelsController>(),
        context.Resolve<DgSeasonHandler>(),
        context.Resolve<DgService>(),
        context.Resolve<DailyChallengeService>(),
        context.Resolve<HintSystem>(),
        context.Resolve<InAppShopService>(),
        context.Resolve<GameFeaturesHelper>(),
        context.Resolve<GameStatisticService>(),
        context.Resolve<MistakesCheckSystem>(),
        context.Resolve<UserBackendService>(),
        context.Resolve<IAPButtonController>(),
        context.Resolve<TutorialService>(),
        context.Create<BootstrapManagerInitStep>(),
        context.Resolve<WordStorage>(),
        context.Resolve<ModeService>(),
        context.Create<NotificationsBootstrapStep>(),
        context.Resolve<WinStreakService>(),
        context.Resolve<OpenLettersService>(),
        context.Resolve<TapZoneService>(),
        context.Resolve<ChangeCipherService>(),
        context.Resolve<LockersService>(),
        context.Resolve<LivesService>(),
        context.Resolve<DailyChallengeV2Service>(),
        context.Resolve<HiddenCipherModeService>(),
    ];

    private static BackgroundProcessorState CreateOrderedBackgroundStep(Context context) => context.Create<BackgroundProcessorState>(
        new List<IInitialSequenceStep>
        {
            context.Resolve<LoginStep>(),
            context.Create<RemoteConfigFetchState>(),
            context.Resolve<AppNameVariantsService>(),
        });

    private static void BindFlows(ContainerBuilder builder)
    {
        builder.Bind<BootstrapManager>();
        builder.Bind<StartupFlows>();
        builder.Bind<StartupAnalytics>();
        builder.Bind<BackendInitCommand>();
        builder.Bind<BackendServiceStarter>();
    }

    private static void BindServices(ContainerBuilder builder)
    {
        builder.RegisterModule<LocalizationInstaller>();
        builder.Bind<PlayerProfile>();
        builder.Bind<HardLevelsController>();
        builder.Bind<DgSeasonHandler>();
        builder.Bind<DgService>();
        builder.Bind<DailyChallengeService>();
        builder.Bind<HintSystem>();
        builder.Bind<InAppShopService>();
        builder.Bind<GameFeaturesHelper>();
        builder.Bind<GameStatisticService>();
        builder.Bind<LevelSuccessRateHelper>();
        builder.Bind<MistakesCheckSystem>();
        builder.Bind<IAPButtonStorage>();
        builder.Bind<IAPButtonController>();
        builder.Bind<AppNameVariantsService>();
        builder.Bind<TutorialService>();
        builder.Bind<WordStorage>();
        builder.Bind<ModeService>();
        builder.Bind<WinStreakService>();
        builder.Bind<OpenLettersService>();
        builder.Bind<TapZoneService>();
        builder.Bind<ChangeCipherService>();
        builder.Bind<LockersService>();
        builder.Bind<DailyChallengeV2Service>();
        builder.Bind<DailyChallengeV2Controller>();
        builder.Bind<LivesService>();
        builder.Bind<HiddenCipherModeService>();
    }
}
