/*
 * Composes the application's container in layers: base modules, the root states with start-up,
 * eager services, the shell, the level environment and the features. ApplicationEntryPoint
 * registers this module before the outside world's, so bindings there can replace those made here.
 * The contexts of a level, the menu and the tutorial have installers of their own, which are not
 * registered here.
 */
namespace Velquor.Game.App;

/// <summary>Everything that lives as long as the application. Services are initialised in the order in which they are bound.</summary>
public sealed class ProjectInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        InstallModules(builder);
        // Brings in BootstrapInstaller, whose start-up list also binds services such as
        // PlayerProfile and WordStorage. They come before the eager services in binding order, so
        // moving this line changes the order of initialisation.
        builder.RegisterModule<MainInstaller>();
        builder.RegisterModule<LocalNotificationsInstaller>();
        builder.RegisterModule<HapticServiceInstaller>();
        BindEagerServices(builder);
        BindShell(builder);
        BindLevelEnvironment(builder);
        InstallFeatures(builder);
    }

    private static void InstallModules(ContainerBuilder builder)
    {
        builder.RegisterModule<LoggerInstaller>();
        builder.RegisterModule<FoundationInstaller>();
        builder.RegisterModule<InputCoreInstaller>();
        builder.RegisterModule<UICoreInstaller>();
        builder.RegisterModule<RuntimeStateMachineInstaller>();
        builder.RegisterModule<Modules.StateMachines.Async.AsyncStateMachineInstaller>();
        builder.RegisterModule<ApplicationEventSystemInstaller>();
        builder.RegisterModule<SessionTrackerInstaller>();
        builder.RegisterModule<BackendModulesInstaller>();
        builder.RegisterModule<AnalyticsModulesInstaller>();
        builder.RegisterModule<ConsentServiceInstaller>();
        builder.RegisterModule<LocalNotificationsServiceInstaller>();
        builder.RegisterModule<AdsModulesInstaller>();
    }

    private static void BindEagerServices(ContainerBuilder builder)
    {
        // The first three are made without waiting for a consumer. RareLevelsService is bound
        // without NonLazy, so standing in this group does not by itself bring it into being.
        builder.Bind<GameInitializer>().NonLazy();
        builder.Bind<RewardManager>().NonLazy();
        builder.Bind<LevelTypeHelper>().NonLazy();
        builder.Bind<RareLevelsService>();
    }

    private static void BindShell(ContainerBuilder builder)
    {
        builder.RegisterModule<UIScreens>();
        builder.RegisterModule<SettingsInstaller>();
        builder.Bind<SettingsBackButtonHandler>();
        builder.Bind<BackButtonHandler>();
        builder.Bind<ForegroundUIViewHandler>();
        builder.Bind<ProjectMessenger>();
        builder.Bind<RewardMessenger>();
        builder.Bind<NoInternetPrompt>();
        builder.Bind<CurrentRetry<string>>();
        builder.Bind<ConverterTaskMonospaceText>();
        builder.Bind<TextFormatter>();
        // The level and menu contexts bind an ObjectInjector and a ContextDisposable of their own;
        // these two serve the application's context.
        builder.Bind<ObjectInjector>();
        builder.Bind<ContextDisposable>();
        builder.Bind<SupportEmailSender>();
        builder.BindSettings<LinkSettings>("links", SettingsJson.Default);
    }

    private static void BindLevelEnvironment(ContainerBuilder builder)
    {
        builder.RegisterModule<BackendInstaller>();
        builder.RegisterModule<ProfileInstaller>();
        builder.RegisterModule<LevelSystemV2Installer>();
        builder.RegisterModule<SoundInstaller>();
        builder.Bind<TutorialMessenger>().NonLazy();
        builder.Bind<GeneralInputService>().NonLazy();
        builder.Bind<LevelMessenger>();
        builder.Bind<WordChecker>();
        builder.Bind<TutorialWaiter>();
        // DgData is a module in spite of its name: it adds bindings of its own and is not itself
        // bound as a service.
        builder.RegisterModule<DgData>();
        builder.Bind<GoalsRecorder>().NonLazy();
        builder.Bind<CompleteGoalsShowed>().NonLazy();
    }

    private static void InstallFeatures(ContainerBuilder builder)
    {
        builder.RegisterModule<ModesInstaller>();
        builder.RegisterModule<DailyChallengeInstaller>();
        builder.RegisterModule<AnalyticsInstaller>();
        builder.RegisterModule<AdsServiceFacadeInstaller>();
        builder.RegisterModule<DeveloperToolsInstaller>();
    }
}
