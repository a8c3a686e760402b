namespace Velquor.Game.Analytics;

/// <summary>Binds the provider and the event senders.</summary>
public sealed class AnalyticsInstaller : Module
{
    private static readonly Type[] Senders =
    [
        typeof(TutorialAnalytics), typeof(InLevelAnalytics), typeof(DailyChallengeAnalytics), typeof(LocalizationAnalytics),
        typeof(InAppAnalytics), typeof(FacebookAnalytics), typeof(ProgressAnalytics), typeof(RareLevelAnalytics),
        typeof(DailyGoalsAnalytics), typeof(UpdatePopUpAnalytics), typeof(TechnicalAnalytics), typeof(AdditionalAnalytics),
        typeof(AdsAnalytics), typeof(LoginAnalytics), typeof(LocalNotificationsAnalytics), typeof(AppsflyerAnalytics),
        typeof(HapticAnalytics), typeof(WinStreakAnalytics), typeof(OpenLettersAnalytics), typeof(LockersAnalytics),
        typeof(LivesAnalytics),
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
        foreach (var sender in Senders)
            builder.Construct(sender).SingleInstance();
    }
}
