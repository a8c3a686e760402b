/*
 * Registers the analytics services with the container. Load binds the provider, the data that
 * events read and the AppsFlyer listener, then walks the Senders list and registers each type in
 * it as a single instance. A new sender class gets registered here by an entry in that list.
 */
namespace Velquor.Game.Analytics;

/// <summary>Binds the provider and the event senders.</summary>
public sealed class AnalyticsInstaller : Module
{
    private static readonly Makeable[] Senders =
    [
        new(typeof(TutorialAnalytics)), new(typeof(InLevelAnalytics)), new(typeof(DailyChallengeAnalytics)), new(typeof(LocalizationAnalytics)),
        new(typeof(InAppAnalytics)), new(typeof(FacebookAnalytics)), new(typeof(ProgressAnalytics)), new(typeof(RareLevelAnalytics)),
        new(typeof(DailyGoalsAnalytics)), new(typeof(UpdatePopUpAnalytics)), new(typeof(TechnicalAnalytics)), new(typeof(AdditionalAnalytics)),
        new(typeof(AdsAnalytics)), new(typeof(LoginAnalytics)), new(typeof(LocalNotificationsAnalytics)), new(typeof(AppsflyerAnalytics)),
        new(typeof(HapticAnalytics)), new(typeof(WinStreakAnalytics)), new(typeof(OpenLettersAnalytics)), new(typeof(LockersAnalytics)),
        new(typeof(LivesAnalytics)),
    ];

    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<AnalyticsServiceProvider>();
        builder.Bind<AnalyticsData>();
        builder.Bind<CurrentLevel>();
        builder.Bind<CurrentStage>();
        builder.Bind<LevelFacts>();
        builder.Bind<StaticFields>();
        builder.Bind<AppsflyerListenerService>();
        // One shared instance matters to InLevelAnalytics, which keeps the placement of the last
        // start in a field for the finish event; a second instance would report its own initial
        // "main".
        foreach (var sender in Senders)
            builder.Construct(sender).SingleInstance();
    }
}
