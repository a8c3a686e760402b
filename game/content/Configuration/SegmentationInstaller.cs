namespace Velquor.Game.Content;

/// <summary>Binds the configuration document, its built-in defaults and the provider of every section.</summary>
public sealed class SegmentationInstaller : Module
{
    /// <summary>Every section's provider. Listed, because looking for them would load each type of the game at start-up.</summary>
    public static readonly IReadOnlyList<Type> Providers =
    [
        typeof(AdBreakConfigProvider),
        typeof(AdsConfigProvider),
        typeof(AdsSettingsConfigProvider),
        typeof(AnalyticsSendConfigProvider),
        typeof(BlockersConfigProvider),
        typeof(BoosterCopyConfigProvider),
        typeof(BoostersConfigProvider),
        typeof(CutWordsConfigProvider),
        typeof(DailyChallengeConfigProvider),
        typeof(DailyGoalsConfigProvider),
        typeof(FeatureConfigProvider),
        typeof(FontConfigProvider),
        typeof(GameNameAndroidConfigProvider),
        typeof(GeneralConfigProvider),
        typeof(HapticConfigProvider),
        typeof(HardLevelsConfigProvider),
        typeof(HiddenCipherModeConfigProvider),
        typeof(LevelReGenConfigProvider),
        typeof(LivesConfigProvider),
        typeof(LocalNotificationsConfigProvider),
        typeof(MigrationConfigProvider),
        typeof(MistakeKeyboardBlockConfigProvider),
        typeof(MistakesModeConfigProvider),
        typeof(ModeConfigProvider),
        typeof(MovesModeConfigProvider),
        typeof(OpenLettersSettingsConfigProvider),
        typeof(RareLevelsConfigProvider),
        typeof(RateUsConfigProvider),
        typeof(ShopConfigProvider),
        typeof(StaticLocalNotificationsConfigProvider),
        typeof(TapZoneConfigProvider),
        typeof(TutorialSkipConfigProvider),
        typeof(UpdateConfigProvider),
        typeof(WinStreakConfigProvider),
        typeof(NoInternetConfigProvider),
        typeof(LevelMapFileNamesConfigProvider),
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
