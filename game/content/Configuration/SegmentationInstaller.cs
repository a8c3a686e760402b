namespace Velquor.Game.Content;

/// <summary>Binds the configuration document, its built-in defaults and the provider of every section.</summary>
public sealed class SegmentationInstaller : Module
{
    /// <summary>Every section's provider, in binding order. Listed: looking for them would load each type of the game at start-up.</summary>
    public static readonly IReadOnlyList<Type> Providers =
    [
        typeof(TutorialSkipConfigProvider),
        typeof(MovesModeConfigProvider),
        typeof(MistakesModeConfigProvider),
        typeof(ModeConfigProvider),
        typeof(FeatureConfigProvider),
        typeof(GeneralConfigProvider),
        typeof(ShopConfigProvider),
        typeof(CutWordsConfigProvider),
        typeof(FontConfigProvider),
        typeof(MigrationConfigProvider),
        typeof(AdsConfigProvider),
        typeof(RareLevelsConfigProvider),
        typeof(BoostersConfigProvider),
        typeof(DailyGoalsConfigProvider),
        typeof(RateUsConfigProvider),
        typeof(DailyChallengeConfigProvider),
        typeof(UpdateConfigProvider),
        typeof(HardLevelsConfigProvider),
        typeof(GameNameAndroidConfigProvider),
        typeof(AdBreakConfigProvider),
        typeof(BoosterCopyConfigProvider),
        typeof(LocalNotificationsConfigProvider),
        typeof(StaticLocalNotificationsConfigProvider),
        typeof(HapticConfigProvider),
        typeof(LevelMapFileNamesConfigProvider),
        typeof(OpenLettersSettingsConfigProvider),
        typeof(AnalyticsSendConfigProvider),
        typeof(WinStreakConfigProvider),
        typeof(TapZoneConfigProvider),
        typeof(LevelReGenConfigProvider),
        typeof(BlockersConfigProvider),
        typeof(NoInternetConfigProvider),
        typeof(AdsSettingsConfigProvider),
        typeof(MistakeKeyboardBlockConfigProvider),
        typeof(LivesConfigProvider),
        typeof(HiddenCipherModeConfigProvider),
    ];

    /// <summary>The providers alone, for whoever brings a document of their own.</summary>
    public static void BindProviders(ContainerBuilder builder)
    {
        foreach (var provider in Providers)
            builder.Construct(provider).SingleInstance();
    }

    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<RemoteSegmentationServiceInstaller<RemoteData<RemoteConfigs>>>();
        builder.BindAsset(DefaultRemoteConfigs.AssetKey, DefaultRemoteConfigs.Load);
        builder.Construct<RemoteConfigsAdapter>();
        BindProviders(builder);
    }
}
