/*
 * Builds the tutorial as a level with extra parts: LevelInstaller in tutorial mode, then a
 * scenario chosen by locale, then the classes that work with it. The locale is read while the
 * container is filled, so a later change of language does not swap the script of a running
 * tutorial.
 */
namespace Velquor.Game.App;

/// <summary>The context of the scripted tutorial: a level's, and the script in the player's language.</summary>
public sealed class TutorialInstaller(ILocalizationService localization, FeatureConfigProvider features, ILogger<TutorialInstaller> logger)
    : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        logger.LogInformation("Start tutorial locale {Locale}", localization.CurrentLocale);
        builder.RegisterModule(new LevelInstaller(features, isTutorial: true));
        // One scenario instance answers for its own class, for TutorialScenario and for its
        // interfaces, so their consumers share its state.
        builder.Construct(ScenarioOf(localization.CurrentLocale))
            .AsSelf().As<TutorialScenario>().AsImplementedInterfaces().SingleInstance();
        builder.Construct<ScenarioServices>();
        builder.Bind<TutorialStage>();
        builder.Bind<TutorialBoard>();
        builder.Bind<TutorialSteps>();
        builder.Bind<TutorialSkipCountdown>();
        builder.Bind<TutorialUserInteraction>();
        builder.Bind<UiElementsManager>();
        builder.Bind<TutorialKeyHelper>();
        builder.Bind<TutorialForegroundController>();
        builder.Bind<TutorialSkipContainer>();
        builder.Bind<TutorialNotifier>();
    }

    /// <summary>
    /// A locale without an arm here gets the English script instead of failing.
    /// </summary>
    private static Makeable ScenarioOf(LocaleCode locale) => locale switch
    {
        LocaleCode.DE => new(typeof(GermanTutorialScenario)),
        LocaleCode.ES => new(typeof(SpanishTutorialScenario)),
        LocaleCode.FR => new(typeof(FrenchTutorialScenario)),
        LocaleCode.PT => new(typeof(PortugueseTutorialScenario)),
        LocaleCode.IT => new(typeof(ItalianTutorialScenario)),
        LocaleCode.RU => new(typeof(RussianTutorialScenario)),
        _ => new(typeof(EnglishTutorialScenario)),
    };
}
